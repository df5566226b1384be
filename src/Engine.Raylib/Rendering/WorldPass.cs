/*
 * Draws a frame's renderers in 3D through one camera. Draw sorts them into two groups in a single
 * walk: solid meshes go through BatchMeshRenderer into a shared batch, while the rest are queued,
 * sorted and drawn one at a time. The batch is drawn first, so its depth is in place when the
 * blended items follow. The clip matrix and anchor ids are renewed per Draw, and the material is
 * shared by both groups, so its albedo is set before each see-through submesh.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// The 3D part of the picture as the main camera sees it: opaque meshes first with depth, then
/// everything blended (sprites, particles, see-through meshes) layer by layer and from far to
/// near within a layer, without writing depth.
/// </summary>
internal sealed class WorldPass : IDisposable
{
    readonly TextureCache _textures;
    readonly MeshCache _meshes;
    readonly LitShader _shader = new();
    readonly Raylib_cs.Material _material;
    readonly Raylib_cs.Texture2D _white;
    readonly List<TransparentItem> _blended = new();
    readonly MeshBatch _opaque = new();
    /// <summary>
    /// Numbers each root transform in the order it is first met in a frame; keys are compared by
    /// reference.
    /// </summary>
    readonly Dictionary<Transform, int> _anchors = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Set by Draw before the walk over the renderers, because BatchMeshRenderer culls with it.
    /// </summary>
    Matrix4x4 _toClip;

    readonly ParticlePainter _particles;

    public WorldPass(TextureCache textures, MeshCache meshes, ParticlePainter particles)
    {
        _textures = textures;
        _meshes = meshes;
        _particles = particles;
        _material = LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _white = WhiteTexture.Get();
    }

    public void Draw(IReadOnlyList<Renderer> renderers, Camera camera, int width, int height, Func<Renderer, bool> skip)
    {
        var position = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        var forward = Rotations.Forward(rotation);
        var view = CameraMatrices.View(position, rotation);
        var projection = CameraMatrices.Projection(camera.FieldOfView, (float)width / height, camera.NearClip, camera.FarClip);
        RenderState.BeginCamera(projection, view);
        // System.Numerics multiplies row vectors from the left, so the view comes first and the
        // projection second.
        _toClip = view * projection;

        _blended.Clear();
        _anchors.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer is TextMesh || skip(renderer)) continue;
            if (renderer is MeshRenderer mesh && !IsSeeThrough(mesh)) { BatchMeshRenderer(mesh); continue; }
            // Depth is measured along the viewing direction, not as straight distance: an object 3
            // to the side and 4 ahead has depth 4, not 5.
            float depth = Vector3.Dot(renderer.Transform.Position - position, forward);
            _blended.Add(new TransparentItem(renderer.SortingLayer, depth, renderer.SortingOrder, i, renderer));
        }
        _blended.Sort();
        _opaque.Draw(_material, _shader);

        // The blended items leave the depth buffer as the opaque meshes made it, so one cannot cut
        // out another. With culling off, quads and meshes show from behind too. Both states are
        // put back after the loop.
        RenderState.DepthMask(false);
        RenderState.BackfaceCulling(false);
        foreach (var item in _blended)
        {
            switch (item.Renderer)
            {
                case MeshRenderer mesh:
                    DrawMeshRenderer(mesh);
                    break;
                case SpriteRenderer sprite:
                    DrawSprite(sprite);
                    break;
                case ParticleSystem particles:
                    _particles.Draw(particles, Rotations.Right(rotation), Rotations.Up(rotation), static p => p);
                    break;
            }
        }
        RenderState.BackfaceCulling(true);
        RenderState.DepthMask(true);
        RenderState.EndCamera();
    }

    /// <summary>
    /// One material with alpha below 0.999 sends the whole mesh to the blended group; a mesh
    /// without materials counts as solid. Texture alpha plays no part here: BatchMeshRenderer
    /// passes it on as its solid flag.
    /// </summary>
    static bool IsSeeThrough(MeshRenderer mesh)
    {
        foreach (var material in mesh.Materials)
            if (material.Color.A < 0.999f) return true;
        return false;
    }

    void DrawMeshRenderer(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh) return;
        var subMeshes = _meshes.Get(mesh);
        var model = CameraMatrices.ToRaylib(renderer.Transform.LocalToWorld);
        for (int i = 0; i < subMeshes.Count; i++)
        {
            // Empty submeshes are skipped, not removed, since the index also picks the material.
            if (subMeshes[i].VertexCount == 0) continue;
            var material = renderer.MaterialFor(i);
            SetAlbedo(material?.Color ?? Color.White, material?.Texture is { } texture ? _textures.Get(texture) : _white);
            _shader.SetUnlit(material?.Unlit ?? false);
            RenderState.Mesh(subMeshes[i], _material, model);
        }
    }

    void BatchMeshRenderer(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh) return;
        var subMeshes = _meshes.Get(mesh);
        var model = renderer.Transform.LocalToWorld;
        // Road objects left behind the camera, or not yet in sight, cost the rasteriser's main thread their vertices all the same.
        var (min, max) = _meshes.BoundsOf(mesh);
        // The bounds are in the mesh's own space, so the model matrix goes in front to take their
        // corners straight to clip space.
        if (ViewVolume.IsOutside(min, max, model * _toClip)) return;
        var anchor = renderer.Transform.Root;
        // The count is read before the entry is added, so ids run 0, 1, 2 and so on.
        if (!_anchors.TryGetValue(anchor, out int anchorId)) _anchors[anchor] = anchorId = _anchors.Count;
        var placement = AnchorPlacement.Of(renderer.Transform, anchor);
        for (int i = 0; i < subMeshes.Count; i++)
        {
            if (subMeshes[i].VertexCount == 0) continue;
            var material = renderer.MaterialFor(i);
            var texture = material?.Texture is { } t ? _textures.Get(t) : _white;
            bool solid = material?.Texture is not { } drawn || _textures.IsOpaque(drawn);
            _opaque.Add(subMeshes[i], placement, anchor, anchorId, material?.Color ?? Color.White, texture, solid, material?.Unlit ?? false);
        }
    }

    /// <summary>
    /// Maps is a pointer, so these writes reach the shared material although its field is readonly.
    /// </summary>
    unsafe void SetAlbedo(Color color, Raylib_cs.Texture2D texture)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    /// <summary>The sprite's quad, cut down to the inked part of its region.</summary>
    void DrawSprite(SpriteRenderer renderer)
    {
        if (renderer.Sprite is not { } sprite) return;
        var view = _textures.View(sprite.Texture);
        var region = sprite.Region;
        var drawn = InkBounds.Clip(region, _textures.InkOf(sprite.Texture));
        if (drawn.Width <= 0 || drawn.Height <= 0) return;
        var size = sprite.WorldSize;
        // The pivot lies at the local origin: with pivot (0.5, 0.5) and size 2 x 1, left is -1 and
        // top is 0.5.
        float left = -sprite.Pivot.X * size.X, top = (1f - sprite.Pivot.Y) * size.Y;
        // The inked part as fractions of the region's width: region X 10, width 20 and ink from 10
        // to 15 give 0 to 0.25. Flipped, that becomes 0.75 to 1, so trimmed ink lands on the
        // mirrored side.
        float from = (drawn.X - region.X) / region.Width, to = (drawn.XMax - region.X) / region.Width;
        if (renderer.FlipX) (from, to) = (1f - to, 1f - from);
        float x0 = left + from * size.X, x1 = left + to * size.X;
        // Region Y grows downward and local Y upward, hence the subtraction from top.
        float y1 = top - (drawn.Y - region.Y) / region.Height * size.Y, y0 = top - (drawn.YMax - region.Y) / region.Height * size.Y;
        var toWorld = renderer.Transform.LocalToWorld;
        Vector3 At(float x, float y) => Vector3.Transform(new Vector3(x, y, 0f), toWorld);
        var uvTopLeft = view.TexelUv(new Vector2(drawn.X, drawn.Y));
        var uvBottomRight = view.TexelUv(new Vector2(drawn.XMax, drawn.YMax));
        // The flip above moved only the quad; swapping the U coordinates mirrors the picture
        // inside it.
        if (renderer.FlipX) (uvTopLeft.X, uvBottomRight.X) = (uvBottomRight.X, uvTopLeft.X);
        QuadPainter.Draw(view.Gpu, At(x0, y0), At(x1, y0), At(x1, y1), At(x0, y1), uvTopLeft, uvBottomRight, renderer.Color.ToRaylib());
    }

    /// <summary>Hands the material back with Raylib's own shader and texture, so unloading it frees only the material itself.</summary>
    public void Dispose()
    {
        SetAlbedo(Color.White, _white);
        // The shader is swapped on a copy because the field is readonly; the copy shares the Maps
        // that SetAlbedo has just reset.
        var material = _material;
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        UnloadMaterial(material);
        _shader.Dispose();
        _opaque.Dispose();
    }
}
