using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Turns the window's primary-button presses and releases, each with the window point it came
/// at, into the engine's pointer events in picture pixels. A press in the letterbox bars is
/// ignored together with its release; a release without a press is ignored. Main thread only.
/// </summary>
public sealed class PointerButtonFeed
{
    bool _held;

    /// <summary>The event to queue for one press or release, or null when it is ignored.</summary>
    public PointerEvent? Take(bool pressed, Vector2 window, PictureLayout layout)
    {
        var picture = layout.WindowToPicture(window);
        if (pressed)
        {
            if (!layout.Contains(picture)) return null;
            _held = true;
            return new PointerEvent(PointerEventKind.Press, layout.Clamp(picture));
        }
        if (!_held) return null;
        _held = false;
        return new PointerEvent(PointerEventKind.Release, layout.Clamp(picture));
    }
}
