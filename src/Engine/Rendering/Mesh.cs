using System.Numerics;

namespace Zorbel.Engine;

/// <summary>
/// Triangles in the object's local space. Front faces wind clockwise seen from outside.
/// Each entry of <see cref="SubMeshes"/> is a list of vertex indices, three per triangle.
/// </summary>
public sealed class Mesh : Asset
{
    public Vector3[] Vertices { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];
    public List<int[]> SubMeshes { get; } = new();

    /// <summary>Bumped by <see cref="Apply"/> so that the renderer uploads the mesh again.</summary>
    public int Version { get; private set; }
    public void Apply() => Version++;

    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (Vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
            var min = Vertices[0];
            var max = Vertices[0];
            foreach (var v in Vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
            return (min, max);
        }
    }
}
