using System.Numerics;

namespace Zorbel.Engine;

/// <summary>A pointer or key event waiting for the next frame.</summary>
internal readonly record struct QueuedInput(bool IsPointer, PointerEventKind PointerKind, Vector2 Position, KeyCode KeyCode, bool KeyPressed)
{
    public static QueuedInput Pointer(PointerEventKind kind, Vector2 position) => new(true, kind, position, KeyCode.None, false);
    public static QueuedInput Key(KeyCode key, bool pressed) => new(false, default, default, key, pressed);
}
