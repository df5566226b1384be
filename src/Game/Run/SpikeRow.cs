using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Run;

/// <summary>A row of metal spikes along x, standing on a block's top; drawn as one mesh of four-sided pyramids.</summary>
internal static class SpikeRow
{
    const float Spacing = 0.4f;
    const float Height = 0.45f;

    /// <summary>Adds the spikes as a child "Spikes" of <paramref name="block"/>, across <paramref name="width"/>, their bases at local height <paramref name="baseY"/>.</summary>
    public static void Add(Transform block, float width, float baseY)
    {
        int count = Math.Max(1, (int)(width / Spacing));
        WorldParts.Mesh("Spikes", block, Build(count), WorldParts.Paint("C9CED6"), new Vector3(0f, baseY, 0f));
    }

    static Mesh Build(int count)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        float h = Spacing * 0.45f;
        float start = -(count - 1) * Spacing / 2f;
        for (int i = 0; i < count; i++)
        {
            var c = new Vector3(start + i * Spacing, 0f, 0f);
            var tip = c + new Vector3(0f, Height, 0f);
            Vector3[] corners = [c + new Vector3(-h, 0, -h), c + new Vector3(h, 0, -h), c + new Vector3(h, 0, h), c + new Vector3(-h, 0, h)];
            for (int side = 0; side < 4; side++)
            {
                var a = corners[side];
                var b = corners[(side + 1) % 4];
                var normal = Vector3.Normalize(Vector3.Cross(tip - a, b - a));
                int first = vertices.Count;
                vertices.AddRange([a, tip, b]);
                normals.AddRange([normal, normal, normal]);
                uvs.AddRange([new(0, 1), new(0.5f, 0), new(1, 1)]);
                triangles.AddRange([first, first + 1, first + 2]);
            }
        }
        var mesh = new Mesh { Name = "Spikes", Vertices = vertices.ToArray(), Normals = normals.ToArray(), Uvs = uvs.ToArray() };
        mesh.SubMeshes.Add(triangles.ToArray());
        return mesh;
    }
}
