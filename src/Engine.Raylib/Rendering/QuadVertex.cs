using System.Numerics;
using System.Runtime.InteropServices;

namespace Zorbel.Engine.Raylib;

/// <summary>One corner of a batched quad, laid out as the vertex buffer holds it (24 bytes).</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, Raylib_cs.Color Color)
{
    public const int Bytes = 24;
}
