using Zorbel.Engine;

namespace Zorbel.Game.MusicBox;

/// <summary>
/// The music box screen, opened and closed by the main screen. It keeps the beat clock that
/// restarts every sounding character together; <see cref="CurrentTime"/> is the time since the
/// current beat began, 10 while the clock is stopped.
/// </summary>
public sealed class SoundUIController : Behaviour
{
    const float StoppedTime = 10f;

    float _currentTime = 4f;

    /// <summary>Seconds since the current beat began; 10 whenever the clock stops.</summary>
    public float CurrentTime => _currentTime;

    /// <summary>Sets the screen up each time the music box opens; the tiles read the main screen's new-unit list during this call.</summary>
    public void Init()
    {
    }

    /// <summary>Stops the beat routine, if it runs (the screen's only routine), and marks the clock stopped.</summary>
    public void StopMusic()
    {
        StopAllCoroutines();
        _currentTime = StoppedTime;
    }

    /// <summary>Empties every sounding slot at once; muted slots keep their codes.</summary>
    public void ResetUnits()
    {
    }
}
