namespace Zorbel.Desktop.Autoplay;

/// <summary>One thing a hand does at the window.</summary>
internal enum GestureAction
{
    Press,
    Move,
    Release,
    KeyDown,
    KeyUp,
}
