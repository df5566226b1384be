/*
 * Builds a horizontal grid mesh by walking z and then x in steps of one tile, adding four vertices
 * and two triangles of its own for each tile.
 */
using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Game.Content;

/// <summary>A flat rectangle facing up at height <c>y</c>, made of square tiles that each show the whole texture once, so a seamless tile repeats.</summary>
internal static class TiledSurface
{
    public static Mesh Build(float xMin, float xMax, float zMin, float zMax, float tile, float y = 0f)
    {
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        // The tile size must be above zero or the loop never advances; the small slack stops
        // rounding from adding a sliver at the far edge.
        for (float z = zMin; z < zMax - 1e-3f; z += tile)
        {
            float z1 = MathF.Min(z + tile, zMax);
            for (float x = xMin; x < xMax - 1e-3f; x += tile)
            {
                float x1 = MathF.Min(x + tile, xMax);
                int b = vertices.Count;
                vertices.AddRange([new(x, y, z), new(x, y, z1), new(x1, y, z1), new(x1, y, z)]);
                // An edge tile is cut, not squeezed: x from 0 to 5 with tile 2 ends in a tile 1
                // wide, so u is 0.5.
                float u = (x1 - x) / tile, v = (z1 - z) / tile;
                uvs.AddRange([new(0, 1), new(0, 1 - v), new(u, 1 - v), new(u, 1)]);
                triangles.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
            }
        }
        var normals = Enumerable.Repeat(Vector3.UnitY, vertices.Count).ToArray();
        var mesh = new Mesh { Name = "Tiles", Vertices = vertices.ToArray(), Normals = normals, Uvs = uvs.ToArray() };
        mesh.SubMeshes.Add(triangles.ToArray());
        return mesh;
    }
}
