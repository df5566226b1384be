using System.Globalization;

namespace Zorbel.Engine;

/// <summary>
/// Frames per second and the average logic and drawing milliseconds of the frames that ended in
/// the last second of real time. Fed once per frame by the frame loop, read by the on-screen
/// readout; the caller passes the time, so a test can drive it.
/// </summary>
public sealed class FrameReadout
{
    const double WindowSeconds = 1.0;
    readonly Queue<(double At, FrameTiming Timing)> _recent = new();
    double _logicSum, _drawSum;

    /// <summary>Frames per second over the window; 0 until two frames have ended.</summary>
    public double FramesPerSecond { get; private set; }

    public double LogicMs => _recent.Count == 0 ? 0 : _logicSum / _recent.Count;
    public double DrawMs => _recent.Count == 0 ? 0 : _drawSum / _recent.Count;

    /// <summary>Records a frame that ended at <paramref name="atSeconds"/> (any steady clock) and forgets frames older than a second.</summary>
    public void Add(FrameTiming timing, double atSeconds)
    {
        _recent.Enqueue((atSeconds, timing));
        _logicSum += timing.LogicMs;
        _drawSum += timing.DrawMs;
        while (_recent.Count > 1 && _recent.Peek().At < atSeconds - WindowSeconds)
        {
            var (_, old) = _recent.Dequeue();
            _logicSum -= old.LogicMs;
            _drawSum -= old.DrawMs;
        }
        double span = atSeconds - _recent.Peek().At;
        FramesPerSecond = _recent.Count > 1 && span > 0 ? (_recent.Count - 1) / span : 0;
    }

    /// <summary>One line for the screen, as "60 fps  logic 0.25 ms  draw 3.10 ms".</summary>
    public string Text => string.Create(CultureInfo.InvariantCulture, $"{FramesPerSecond:0} fps  logic {LogicMs:0.00} ms  draw {DrawMs:0.00} ms");
}
