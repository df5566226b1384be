namespace Zorbel.Engine.Raylib;

/// <summary>
/// Turns window focus and minimising into the app's pause state: paused while minimised, or
/// while unfocused after having had focus once (a window that never gets focus, as under a
/// display without a window manager, is not paused).
/// </summary>
public sealed class FocusPauseTracker
{
    bool _hadFocus;

    public bool Paused { get; private set; }

    /// <summary>Feeds this frame's window state; returns true when the pause state changed.</summary>
    public bool Update(bool focused, bool minimised)
    {
        _hadFocus |= focused;
        bool paused = minimised || (_hadFocus && !focused);
        if (paused == Paused) return false;
        Paused = paused;
        return true;
    }
}
