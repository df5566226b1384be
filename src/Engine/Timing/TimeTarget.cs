namespace Zorbel.Engine;

/// <summary>
/// When a timed wait is over. Every timed wait (a coroutine's, a delayed destroy) stores the clock
/// reading it ends at, in double precision, and ends in the first frame that reaches it, so that
/// waits of the same length started in the same frame end in the same frame.
/// </summary>
internal static class TimeTarget
{
    // Absorbs the float rounding of the frame times summed into the clock.
    const double Tolerance = 1e-6;

    public static bool IsReached(double now, double target) => now >= target - Tolerance;
}
