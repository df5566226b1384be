using System.Numerics;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// GPU copies of engine meshes, one Raylib mesh per sub-mesh, uploaded on first use and again
/// when the mesh's version changes; idle copies are unloaded like textures. Triangles are
/// expanded (no index buffer) and wound the other way round for GL, so a mesh of any size fits;
/// a mesh without normals gets the flat normals of its triangles. Main thread only, with a window open.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    const int IdleFramesBeforeUnload = 600;

    /// <summary>
    /// Where corner k of a triangle goes. The engine's front faces wind clockwise on screen; GL's
    /// wind counter-clockwise, and mirroring z in the view matrix does not change screen winding.
    /// </summary>
    static readonly int[] WindingFlip = [0, 2, 1];

    readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    int _frame;

    sealed class Entry
    {
        public Raylib_cs.Mesh[] SubMeshes = [];
        public (Vector3 Min, Vector3 Max) Bounds;
        public int Version;
        public int LastUsed;
    }

    /// <summary>The uploaded sub-meshes; an entry is empty when the sub-mesh has no triangles.</summary>
    public IReadOnlyList<Raylib_cs.Mesh> Get(Mesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { SubMeshes = Upload(mesh), Version = mesh.Version };
            entry.Bounds = Enclose(entry.SubMeshes);
            _entries[mesh] = entry;
        }
        else if (entry.Version != mesh.Version)
        {
            Unload(entry);
            entry.SubMeshes = Upload(mesh);
            entry.Bounds = Enclose(entry.SubMeshes);
            entry.Version = mesh.Version;
        }
        entry.LastUsed = _frame;
        return entry.SubMeshes;
    }

    /// <summary>The box around the vertices drawn of a mesh that <see cref="Get"/> has uploaded, in the mesh's own space.</summary>
    public (Vector3 Min, Vector3 Max) BoundsOf(Mesh mesh) => _entries[mesh].Bounds;

    static (Vector3 Min, Vector3 Max) Enclose(Raylib_cs.Mesh[] subMeshes)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var subMesh in subMeshes)
        {
            if (subMesh.VertexCount == 0) continue;
            foreach (var position in subMesh.VerticesAs<Vector3>()[..subMesh.VertexCount])
            {
                min = Vector3.Min(min, position);
                max = Vector3.Max(max, position);
            }
        }
        return (min, max);
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (mesh, entry) in _entries.Where(e => _frame - e.Value.LastUsed > IdleFramesBeforeUnload).ToList())
        {
            Unload(entry);
            _entries.Remove(mesh);
        }
    }

    static Raylib_cs.Mesh[] Upload(Mesh mesh) => mesh.SubMeshes.Select(tris => UploadSubMesh(mesh, tris)).ToArray();

    static unsafe Raylib_cs.Mesh UploadSubMesh(Mesh mesh, int[] tris)
    {
        int count = tris.Length - tris.Length % 3;
        var gpu = new Raylib_cs.Mesh { VertexCount = count, TriangleCount = count / 3 };
        if (count == 0) return gpu;
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        bool hasNormals = mesh.Normals.Length == mesh.Vertices.Length;
        bool hasUvs = mesh.Uvs.Length == mesh.Vertices.Length;
        for (int t = 0; t < count; t += 3)
        {
            var flat = FlatNormal(Vertex(mesh.Vertices, tris[t]), Vertex(mesh.Vertices, tris[t + 1]), Vertex(mesh.Vertices, tris[t + 2]));
            for (int k = 0; k < 3; k++)
            {
                int index = tris[t + k];
                int slot = t + WindingFlip[k];
                positions[slot] = Vertex(mesh.Vertices, index);
                normals[slot] = hasNormals && (uint)index < mesh.Normals.Length ? mesh.Normals[index] : flat;
                uvs[slot] = hasUvs && (uint)index < mesh.Uvs.Length ? mesh.Uvs[index] : Vector2.Zero;
            }
        }
        UploadMesh(&gpu, false);
        return gpu;
    }

    /// <summary>An index outside the vertices reads as the origin, so damaged content draws a degenerate triangle instead of failing.</summary>
    static Vector3 Vertex(Vector3[] vertices, int index) => (uint)index < vertices.Length ? vertices[index] : Vector3.Zero;

    /// <summary>The outward normal of a triangle wound clockwise seen from outside, in the engine's left-handed space.</summary>
    static Vector3 FlatNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    static void Unload(Entry entry)
    {
        foreach (var gpu in entry.SubMeshes)
            if (gpu.VertexCount > 0) UnloadMesh(gpu);
        entry.SubMeshes = [];
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
    }
}
