using System.Numerics;

namespace Zorbel.Engine;

/// <summary>A pointer, key or wheel event waiting for the next frame.</summary>
internal readonly record struct QueuedInput(QueuedInputKind Kind, PointerEventKind PointerKind, Vector2 Position, KeyCode KeyCode, bool KeyPressed, float WheelSteps)
{
    public static QueuedInput Pointer(PointerEventKind kind, Vector2 position) => new(QueuedInputKind.Pointer, kind, position, KeyCode.None, false, 0f);
    public static QueuedInput Key(KeyCode key, bool pressed) => new(QueuedInputKind.Key, default, default, key, pressed, 0f);
    public static QueuedInput Wheel(float steps) => new(QueuedInputKind.Wheel, default, default, KeyCode.None, false, steps);
}
