using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Opaque meshes gathered into few draws: the sub-meshes of one run (see <see cref="MeshRunPlan"/>:
/// one per texture, lighting and anchor for solid textures, drawn first; see-through ones after
/// them in the order they came) are put into the space of their anchor, the root object they
/// move with, with their material colour on their vertices, and drawn at once from a vertex
/// buffer placed by the anchor. The buffer is filled again only when what the run holds has
/// changed, and only the parts placed or tinted anew when they alone have: a road that moves
/// toward the camera moves its draw, not its vertices. A run whose texture has no see-through texel is drawn without
/// blending: it replaces what lies behind it anyway, and the rasteriser is spared reading every
/// pixel back. Main thread only, with a window open.
/// </summary>
internal sealed class MeshBatch : IDisposable
{
    const int FirstCapacity = 4096;

    /// <summary>Groups are kept from frame to frame with their vertex buffers; a frame uses one per run, by the run's index.</summary>
    readonly List<Group> _groups = new();
    readonly MeshRunPlan _plan = new();

    /// <summary>A sub-mesh of a run: the same ones in the same places as when the buffer was filled leave it as it is.</summary>
    readonly struct Part(Raylib_cs.Mesh subMesh, Matrix4x4 placement, Raylib_cs.Color tint)
    {
        public readonly Raylib_cs.Mesh SubMesh = subMesh;
        public readonly Matrix4x4 Placement = placement;
        public readonly Raylib_cs.Color Tint = tint;

        public unsafe bool SameMeshAs(in Part other) =>
            SubMesh.VaoId == other.SubMesh.VaoId && SubMesh.Vertices == other.SubMesh.Vertices && SubMesh.VertexCount == other.SubMesh.VertexCount;

        public bool SameAs(in Part other) =>
            SameMeshAs(other) && Placement == other.Placement && Tint.R == other.Tint.R && Tint.G == other.Tint.G && Tint.B == other.Tint.B && Tint.A == other.Tint.A;
    }

    sealed class Group
    {
        public Raylib_cs.Texture2D Texture;
        public bool Unlit;
        public bool Solid;
        public Transform Anchor = null!;
        public readonly List<Part> Parts = new();
        public Part[] Filled = [];
        public int FilledCount = -1;
        public Vector3[] Positions = new Vector3[FirstCapacity];
        public Vector3[] Normals = new Vector3[FirstCapacity];
        public Vector2[] Uvs = new Vector2[FirstCapacity];
        public Raylib_cs.Color[] Colors = new Raylib_cs.Color[FirstCapacity];
        public int Count;
        public Raylib_cs.Mesh Gpu;
        public int GpuCapacity;

        public bool HoldsParts()
        {
            if (FilledCount != Parts.Count) return false;
            for (int i = 0; i < Parts.Count; i++)
                if (!Parts[i].SameAs(Filled[i])) return false;
            return true;
        }

        public void Reserve(int total)
        {
            if (total <= Positions.Length) return;
            int size = Math.Max(Positions.Length * 2, total);
            Array.Resize(ref Positions, size);
            Array.Resize(ref Normals, size);
            Array.Resize(ref Uvs, size);
            Array.Resize(ref Colors, size);
        }
    }

    /// <summary>
    /// Adds an uploaded sub-mesh (see <see cref="MeshCache"/>) placed by <paramref name="placement"/>
    /// on <paramref name="anchor"/>, whose number this frame is <paramref name="anchorId"/>;
    /// <paramref name="solid"/> when every texel of <paramref name="texture"/> is opaque.
    /// </summary>
    public void Add(Raylib_cs.Mesh subMesh, Matrix4x4 placement, Transform anchor, int anchorId, Color color, Raylib_cs.Texture2D texture, bool solid, bool unlit)
    {
        int runs = _plan.Count;
        int run = _plan.RunFor(texture.Id, unlit, solid, anchorId);
        var group = run < runs ? _groups[run] : NextGroup(run, texture, solid, unlit, anchor);
        group.Parts.Add(new Part(subMesh, placement, color.ToRaylib()));
    }

    Group NextGroup(int run, Raylib_cs.Texture2D texture, bool solid, bool unlit, Transform anchor)
    {
        if (run == _groups.Count) _groups.Add(new Group());
        var group = _groups[run];
        group.Texture = texture;
        group.Solid = solid;
        group.Unlit = unlit;
        group.Anchor = anchor;
        group.Parts.Clear();
        return group;
    }

    /// <summary>Draws the runs in the plan's order, with the material's shader, and empties the batch.</summary>
    public unsafe void Draw(Raylib_cs.Material material, LitShader shader)
    {
        foreach (int run in _plan.DrawOrder())
        {
            var group = _groups[run];
            if (group.Parts.Count == 0) continue;
            if (!group.HoldsParts() && !Refresh(group)) Fill(group);
            if (group.Count == 0) continue;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = group.Texture;
            shader.SetUnlit(group.Unlit);
            RenderState.ColorBlend(!group.Solid);
            var gpu = group.Gpu;
            gpu.VertexCount = group.Count;
            gpu.TriangleCount = group.Count / 3;
            RenderState.Mesh(gpu, material, CameraMatrices.ToRaylib(group.Anchor.LocalToWorld));
        }
        RenderState.ColorBlend(true);
        foreach (var group in _groups) group.Parts.Clear();
        _plan.Clear();
    }

    /// <summary>Puts every part's vertices into the anchor's space and hands them to the group's vertex buffer.</summary>
    static void Fill(Group group)
    {
        int total = 0;
        foreach (var part in group.Parts) total += part.SubMesh.VertexCount;
        group.Reserve(total);
        int at = 0;
        foreach (var part in group.Parts)
        {
            Write(group, part, at);
            at += part.SubMesh.VertexCount;
        }
        group.Count = total;
        if (group.Filled.Length < group.Parts.Count) group.Filled = new Part[Math.Max(group.Parts.Count, group.Filled.Length * 2)];
        group.Parts.CopyTo(group.Filled);
        group.FilledCount = group.Parts.Count;
        if (total == 0) return;
        EnsureCapacity(group);
        Upload(group, 0, total);
    }

    /// <summary>
    /// The same meshes as the buffer holds, some of them placed or tinted anew (a gate that
    /// bounces as the crowd passes): only those are written and handed over; false when the
    /// meshes themselves differ, or most of them moved, and the whole buffer is filled instead.
    /// </summary>
    static bool Refresh(Group group)
    {
        if (group.FilledCount != group.Parts.Count || group.GpuCapacity < group.Count) return false;
        int changed = 0;
        for (int i = 0; i < group.Parts.Count; i++)
        {
            if (!group.Parts[i].SameMeshAs(group.Filled[i])) return false;
            if (!group.Parts[i].SameAs(group.Filled[i])) changed++;
        }
        if (changed * 2 > group.Parts.Count) return false;
        int at = 0;
        for (int i = 0; i < group.Parts.Count; i++)
        {
            var part = group.Parts[i];
            int count = part.SubMesh.VertexCount;
            if (!part.SameAs(group.Filled[i]))
            {
                Write(group, part, at);
                Upload(group, at, count);
                group.Filled[i] = part;
            }
            at += count;
        }
        return true;
    }

    /// <summary>One part's vertices in the anchor's space, from <paramref name="at"/> on in the group's arrays.</summary>
    static void Write(Group group, in Part part, int at)
    {
        var placement = part.Placement;
        var normalMatrix = Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : placement;
        var subMesh = part.SubMesh;
        var positions = subMesh.VerticesAs<Vector3>();
        var normals = subMesh.NormalsAs<Vector3>();
        var uvs = subMesh.TexCoordsAs<Vector2>();
        for (int i = 0; i < subMesh.VertexCount; i++, at++)
        {
            group.Positions[at] = Vector3.Transform(positions[i], placement);
            var normal = Vector3.TransformNormal(normals[i], normalMatrix);
            group.Normals[at] = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : normal;
            group.Uvs[at] = uvs[i];
            group.Colors[at] = part.Tint;
        }
    }

    /// <summary>Vertices <paramref name="first"/> to <paramref name="first"/> + <paramref name="count"/> of the arrays into the same place of the vertex buffer.</summary>
    static unsafe void Upload(Group group, int first, int count)
    {
        UpdateMeshBuffer(group.Gpu, 0, group.Positions.AsSpan(first, count), first * sizeof(Vector3));
        UpdateMeshBuffer(group.Gpu, 1, group.Uvs.AsSpan(first, count), first * sizeof(Vector2));
        UpdateMeshBuffer(group.Gpu, 2, group.Normals.AsSpan(first, count), first * sizeof(Vector3));
        UpdateMeshBuffer(group.Gpu, 3, group.Colors.AsSpan(first, count), first * sizeof(Raylib_cs.Color));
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
