/*
 * Reads and sets the clock of the context current on the calling thread, looked up at each access.
 */
namespace Zorbel.Engine;

/// <summary>The current context's clock, for game code.</summary>
public static class Time
{
    static GameClock Clock => EngineContext.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    /// <summary>
    /// Narrowed to float, so long runs lose precision: past 131072 seconds, neighbouring values lie
    /// 1/64 second apart.
    /// </summary>
    public static float TimeSinceStart => (float)Clock.Time;
    public static float RealtimeSinceStartup => (float)Clock.UnscaledTime;
    public static int FrameCount => Clock.FrameCount;

    /// <inheritdoc cref="GameClock.IsHeld"/>
    public static bool IsHeld
    {
        get => Clock.IsHeld;
        set => Clock.IsHeld = value;
    }

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
