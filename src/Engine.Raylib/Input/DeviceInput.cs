using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Queues the window's mouse and keys into the engine's input once per frame, in picture pixels.
/// A press in the letterbox bars is ignored together with its release; while the button is held,
/// the pointer follows the mouse to the picture's edge. Main thread only.
/// </summary>
internal sealed class DeviceInput
{
    Vector2? _last;
    bool _held;

    public void Poll(InputState input, PictureLayout layout)
    {
        var picture = layout.WindowToPicture(GetMousePosition());
        var clamped = layout.Clamp(picture);
        if (_last != clamped)
        {
            input.QueuePointerMove(clamped);
            _last = clamped;
        }
        if (IsMouseButtonPressed(MouseButton.Left) && layout.Contains(picture))
        {
            input.QueuePointerPress(clamped);
            _held = true;
        }
        if (_held && IsMouseButtonReleased(MouseButton.Left))
        {
            input.QueuePointerRelease(clamped);
            _held = false;
        }
        foreach (var (key, raylib) in KeyMap.All)
        {
            if (IsKeyPressed(raylib)) input.QueueKeyDown(key);
            if (IsKeyReleased(raylib)) input.QueueKeyUp(key);
        }
    }
}
