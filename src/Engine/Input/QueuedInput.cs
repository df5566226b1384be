/*
 * Holds any input event as one flat value: each factory fills the fields its kind uses and puts
 * fillers in the rest, and InputState.BeginFrame switches on Kind to pick which to read.
 */
using System.Numerics;

namespace Zorbel.Engine;

/// <summary>A pointer, key, wheel, pad button or stick event waiting for the next frame.</summary>
internal readonly record struct QueuedInput(QueuedInputKind Kind, PointerEventKind PointerKind, Vector2 Value, KeyCode KeyCode, PadButton PadButton, bool Pressed, float WheelSteps)
{
    public static QueuedInput Pointer(PointerEventKind kind, Vector2 position) => new(QueuedInputKind.Pointer, kind, position, KeyCode.None, default, false, 0f);
    /// <summary>
    /// The filler PointerKind equals Press, so it means nothing unless Kind is Pointer.
    /// </summary>
    public static QueuedInput Key(KeyCode key, bool pressed) => new(QueuedInputKind.Key, default, default, key, default, pressed, 0f);
    public static QueuedInput Wheel(float steps) => new(QueuedInputKind.Wheel, default, default, KeyCode.None, default, false, steps);
    public static QueuedInput Pad(PadButton button, bool pressed) => new(QueuedInputKind.PadButton, default, default, KeyCode.None, button, pressed, 0f);
    /// <summary>
    /// Kept raw here; InputState clamps the axes and zeroes NaN on applying it.
    /// </summary>
    public static QueuedInput Stick(Vector2 value) => new(QueuedInputKind.Stick, default, value, KeyCode.None, default, false, 0f);
}
