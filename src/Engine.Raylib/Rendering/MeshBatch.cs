using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Opaque meshes gathered into few draws: each sub-mesh is put into world space here, with its
/// material colour on its vertices, and the sub-meshes of one run (see <see cref="MeshRunPlan"/>:
/// one per texture and lighting for solid textures, drawn first; see-through ones after them in
/// the order they came) are drawn at once from a vertex buffer refilled every frame.
/// A run whose texture has no see-through texel is drawn without blending: it replaces what lies
/// behind it anyway, and the rasteriser is spared reading every pixel back.
/// Main thread only, with a window open.
/// </summary>
internal sealed class MeshBatch : IDisposable
{
    const int FirstCapacity = 4096;

    /// <summary>Groups are kept from frame to frame with their vertex buffers; a frame uses one per run, by the run's index.</summary>
    readonly List<Group> _groups = new();
    readonly MeshRunPlan _plan = new();

    sealed class Group
    {
        public Raylib_cs.Texture2D Texture;
        public bool Unlit;
        public bool Solid;
        public Vector3[] Positions = new Vector3[FirstCapacity];
        public Vector3[] Normals = new Vector3[FirstCapacity];
        public Vector2[] Uvs = new Vector2[FirstCapacity];
        public Raylib_cs.Color[] Colors = new Raylib_cs.Color[FirstCapacity];
        public int Count;
        public Raylib_cs.Mesh Gpu;
        public int GpuCapacity;

        public void Reserve(int more)
        {
            if (Count + more <= Positions.Length) return;
            int size = Math.Max(Positions.Length * 2, Count + more);
            Array.Resize(ref Positions, size);
            Array.Resize(ref Normals, size);
            Array.Resize(ref Uvs, size);
            Array.Resize(ref Colors, size);
        }
    }

    /// <summary>Adds an uploaded sub-mesh (see <see cref="MeshCache"/>) placed by <paramref name="model"/>; <paramref name="solid"/> when every texel of <paramref name="texture"/> is opaque.</summary>
    public unsafe void Add(Raylib_cs.Mesh subMesh, Matrix4x4 model, Color color, Raylib_cs.Texture2D texture, bool solid, bool unlit)
    {
        int runs = _plan.Count;
        int run = _plan.RunFor(texture.Id, unlit, solid);
        var group = run < runs ? _groups[run] : NextGroup(run, texture, solid, unlit);
        int n = subMesh.VertexCount;
        group.Reserve(n);
        var normalMatrix = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model;
        var tint = color.ToRaylib();
        var positions = subMesh.VerticesAs<Vector3>();
        var normals = subMesh.NormalsAs<Vector3>();
        var uvs = subMesh.TexCoordsAs<Vector2>();
        for (int i = 0; i < n; i++)
        {
            int at = group.Count + i;
            group.Positions[at] = Vector3.Transform(positions[i], model);
            var normal = Vector3.TransformNormal(normals[i], normalMatrix);
            group.Normals[at] = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : normal;
            group.Uvs[at] = uvs[i];
            group.Colors[at] = tint;
        }
        group.Count += n;
    }

    Group NextGroup(int run, Raylib_cs.Texture2D texture, bool solid, bool unlit)
    {
        if (run == _groups.Count) _groups.Add(new Group());
        var group = _groups[run];
        group.Texture = texture;
        group.Solid = solid;
        group.Unlit = unlit;
        group.Count = 0;
        return group;
    }

    /// <summary>Draws the runs in the plan's order, with the material's shader, and empties the batch.</summary>
    public unsafe void Draw(Raylib_cs.Material material, LitShader shader)
    {
        foreach (int run in _plan.DrawOrder())
        {
            var group = _groups[run];
            if (group.Count == 0) continue;
            EnsureCapacity(group);
            UpdateMeshBuffer(group.Gpu, 0, group.Positions.AsSpan(0, group.Count), 0);
            UpdateMeshBuffer(group.Gpu, 1, group.Uvs.AsSpan(0, group.Count), 0);
            UpdateMeshBuffer(group.Gpu, 2, group.Normals.AsSpan(0, group.Count), 0);
            UpdateMeshBuffer(group.Gpu, 3, group.Colors.AsSpan(0, group.Count), 0);
            material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = group.Texture;
            shader.SetUnlit(group.Unlit);
            RenderState.ColorBlend(!group.Solid);
            var gpu = group.Gpu;
            gpu.VertexCount = group.Count;
            gpu.TriangleCount = group.Count / 3;
            RenderState.Mesh(gpu, material, Matrix4x4.Identity);
            group.Count = 0;
        }
        RenderState.ColorBlend(true);
        _plan.Clear();
    }

    static unsafe void EnsureCapacity(Group group)
    {
        if (group.GpuCapacity >= group.Count) return;
        if (group.GpuCapacity > 0) UnloadMesh(group.Gpu);
        int capacity = Math.Max(FirstCapacity, group.Positions.Length);
        var gpu = new Raylib_cs.Mesh { VertexCount = capacity, TriangleCount = capacity / 3 };
        gpu.AllocVertices();
        gpu.AllocTexCoords();
        gpu.AllocNormals();
        gpu.AllocColors();
        UploadMesh(&gpu, true);
        group.Gpu = gpu;
        group.GpuCapacity = capacity;
    }

    public void Dispose()
    {
        foreach (var group in _groups)
            if (group.GpuCapacity > 0) UnloadMesh(group.Gpu);
        _groups.Clear();
        _plan.Clear();
    }
}
