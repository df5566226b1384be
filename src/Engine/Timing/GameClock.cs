namespace Zorbel.Engine;

/// <summary>
/// The frame clock of one context. Game time is real time multiplied by <see cref="TimeScale"/>;
/// a scale of 0, or holding the clock, freezes game time while real time runs on.
/// </summary>
public sealed class GameClock
{
    float _timeScale = 1f;
    double _slipped;

    /// <summary>Game seconds of this frame (real seconds × time scale).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>
    /// Real seconds since start as the wall clock tells them: <see cref="UnscaledTime"/> and the
    /// time it did not count (<see cref="Slip"/>). What keeps time with the sound card, such as
    /// the music box's beat.
    /// </summary>
    public double WallTime => UnscaledTime + _slipped;

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>
    /// While held, game time stands still whatever the time scale, and real time runs on. For a
    /// pause that must outlast whoever sets the time scale each frame.
    /// </summary>
    public bool IsHeld { get; set; }

    /// <summary>Real time that passed beyond what the frames counted (a host counts a stalled frame as a short one): only <see cref="WallTime"/> takes it.</summary>
    public void Slip(double seconds)
    {
        if (seconds > 0) _slipped += seconds;
    }

    /// <summary>Begins a frame that lasted <paramref name="realSeconds"/> of real time.</summary>
    internal void Advance(float realSeconds)
    {
        if (realSeconds < 0f || float.IsNaN(realSeconds)) realSeconds = 0f;
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = IsHeld ? 0f : realSeconds * _timeScale;
        UnscaledTime += realSeconds;
        Time += DeltaTime;
    }
}
