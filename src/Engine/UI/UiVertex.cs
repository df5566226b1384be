using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>A corner of a drawn shape: screen pixels (y up, rotation applied) and texture coordinates from 0 to 1 with v down.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
