using System.Numerics;

namespace Zorbel.Engine;

/// <summary>One pointer event of a frame, at a screen position in pixels from the bottom-left, y up.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
