using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Game.Kit;

/// <summary>
/// A flat rectangle facing up at height <c>y</c>, tiled with a seamless texture: one quad whose
/// texture coordinates run one unit per <c>tile</c>, so a repeating texture (see
/// <see cref="WorldParts.Tiled"/>) shows once per tile from the (xMin, zMin) corner and the
/// last tiles are cut where the rectangle ends. One quad keeps the vertex count, which the
/// software rasteriser pays for, at four however large the surface.
/// </summary>
internal static class TiledSurface
{
    public static Mesh Build(float xMin, float xMax, float zMin, float zMax, float tile, float y = 0f)
    {
        float u = (xMax - xMin) / tile, v = (zMax - zMin) / tile;
        var mesh = new Mesh
        {
            Name = "Tiles",
            Vertices = [new(xMin, y, zMin), new(xMin, y, zMax), new(xMax, y, zMax), new(xMax, y, zMin)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Uvs = [new(0, 1), new(0, 1 - v), new(u, 1 - v), new(u, 1)],
        };
        mesh.SubMeshes.Add([0, 1, 2, 0, 2, 3]);
        return mesh;
    }
}
