namespace Zorbel.Engine.Raylib;

/// <summary>
/// Holds frames to a rate by waiting before each one starts, so the drawing that ends a frame is
/// measured without the wait. Frames keep their cadence after a short delay; after a stall of
/// more than a frame the cadence starts again from now instead of rushing to catch up.
/// </summary>
public sealed class FramePacer(Func<double> clockSeconds, Action<double> wait)
{
    double _next = double.NaN;

    /// <summary>Waits until the next frame is due at <paramref name="framesPerSecond"/>; 0 or less means no cap, no wait.</summary>
    public void WaitForNextFrame(int framesPerSecond)
    {
        double now = clockSeconds();
        if (framesPerSecond <= 0)
        {
            _next = double.NaN;
            return;
        }
        double period = 1.0 / framesPerSecond;
        if (double.IsNaN(_next) || now > _next + period) _next = now;
        if (now < _next)
        {
            wait(_next - now);
            now = _next;
        }
        _next += period;
    }
}
