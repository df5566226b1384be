using System.Numerics;
using System.Runtime.InteropServices;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// One corner of a batched quad, laid out as the vertex buffer holds it (48 bytes). Letters of
/// the distance-field font carry their outline too (colour, and the distance value where it
/// ends), so that labels with different outlines still go to the GPU together; other quads leave
/// them empty.
/// </summary>
[StructLayout(LayoutKind.Sequential, Size = Bytes)]
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, Raylib_cs.Color Color, Vector4 Outline = default, float OutlineEdge = 0f)
{
    public const int Bytes = 48;
    public const int OutlineOffset = 24, OutlineEdgeOffset = 40;
}
