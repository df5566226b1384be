namespace Zorbel.Engine.UI;

/// <summary>
/// A place the keyboard and pad focus can stand on, in screen pixels from the bottom-left: a UI
/// object that takes clicks (<see cref="Source"/> null, <see cref="Key"/> its object), or one a
/// game-side source offers, such as a board slot drawn in the world. <see cref="IsDefault"/>
/// marks where the focus goes first when its screen comes up.
/// </summary>
public readonly record struct FocusTarget(object Key, Rect ScreenRect, IFocusTargetSource? Source = null, bool IsDefault = false)
{
    public bool IsSame(FocusTarget other) => ReferenceEquals(Key, other.Key) && ReferenceEquals(Source, other.Source);
}
