namespace Zorbel.Engine.Raylib;

/// <summary>
/// Turns the window's state into the app's: minimised is the background, as a phone's home
/// button is (the game stops and its sound pauses); an unfocused window is still in the
/// foreground but reports that it lost the focus, once it had it (a window that never gets
/// focus, as under a display without a window manager, counts as focused).
/// </summary>
public sealed class FocusPauseTracker
{
    bool _hadFocus;

    /// <summary>In the background: minimised.</summary>
    public bool Paused { get; private set; }

    /// <summary>Has the focus, or never had it.</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>Feeds this frame's window state; returns true when the background state changed.</summary>
    public bool Update(bool focused, bool minimised)
    {
        _hadFocus |= focused;
        Focused = !_hadFocus || focused;
        if (minimised == Paused) return false;
        Paused = minimised;
        return true;
    }
}
