using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Draws a context's frame (world, world text, UI; renderers on a UI canvas belong to the UI, not
/// to the world) and shows it in the window; under a veil, what lies below it comes from a
/// picture kept while the veil stays (see <see cref="VeiledBackdrop"/>). When the picture fills the window exactly it is
/// drawn straight into the window; otherwise into a render texture of the picture's size that is
/// then shown letterboxed. Main thread only, with a window open.
/// </summary>
public sealed class PictureRenderer : IDisposable
{
    const float ReadoutSize = 15f, ReadoutMargin = 6f;
    static readonly Color ReadoutColor = new(1f, 1f, 0.85f), ReadoutOutline = new(0f, 0f, 0f, 0.85f);

    readonly TextureCache _textures = new();
    readonly MeshCache _meshes = new();
    readonly WorldPass _world;
    readonly TextPainter _text;
    readonly TextMeshPass _worldText;
    readonly UiPass _ui;
    readonly CanvasMembership _canvases = new();
    readonly VeiledBackdrop _backdrop = new();
    readonly Func<Renderer, bool> _onCanvas;
    RenderTexture2D _target;
    bool _hasTarget;

    /// <summary>A renderer whose letters come from <paramref name="fontAtlas"/>, the atlas of <see cref="StrokeFont.Default"/>.</summary>
    public PictureRenderer(SdfAtlas fontAtlas)
    {
        var particles = new ParticlePainter(_textures);
        _world = new WorldPass(_textures, _meshes, particles);
        _text = new TextPainter(_textures, fontAtlas);
        _worldText = new TextMeshPass(_text);
        _ui = new UiPass(_textures, _text, particles, _canvases);
        _onCanvas = _canvases.IsOnCanvas;
    }

    /// <summary>Draws the frame and shows it, with <paramref name="readout"/> over its top-left corner when given (never part of a screenshot).</summary>
    public void Draw(EngineContext context, PictureLayout layout, int windowWidth, int windowHeight, string? readout)
    {
        var plan = Plan(context, layout.PictureWidth, layout.PictureHeight);
        if (FillsWindow(layout, windowWidth, windowHeight))
        {
            RenderState.BeginFrame();
            DrawPicture(context, plan, layout.PictureWidth, layout.PictureHeight);
        }
        else
        {
            RenderToTarget(context, plan, layout);
            RenderState.BeginFrame();
            RenderState.Clear(Raylib_cs.Color.Black);
            // The target's rows run bottom-up, so its texture is read upside down.
            DrawWindowRect(_target.Texture, layout.OffsetX, layout.OffsetY, layout.PictureWidth, layout.PictureHeight, new Vector2(0f, 1f), new Vector2(1f, 0f), Raylib_cs.Color.White);
        }
        if (readout is not null) DrawReadout(readout, layout, windowHeight);
        RenderState.EndFrame();
        _textures.EndFrame();
        _meshes.EndFrame();
    }

    /// <summary>
    /// Draws the context's current frame once more the way <see cref="Draw"/> does, without the
    /// readout, and writes it as an opaque PNG; false when the file cannot be written.
    /// </summary>
    public unsafe bool SaveScreenshot(EngineContext context, PictureLayout layout, int windowWidth, int windowHeight, string path)
    {
        Image image;
        var plan = Plan(context, layout.PictureWidth, layout.PictureHeight);
        if (FillsWindow(layout, windowWidth, windowHeight))
        {
            RenderState.BeginFrame();
            DrawPicture(context, plan, layout.PictureWidth, layout.PictureHeight);
            image = RenderState.ReadScreen();
            RenderState.EndFrame();
        }
        else
        {
            RenderToTarget(context, plan, layout);
            image = LoadImageFromTexture(_target.Texture);
            ImageFlipVertical(&image);
        }
        ImageFormat(&image, PixelFormat.UncompressedR8G8B8);
        bool written = ExportImage(image, path);
        UnloadImage(image);
        return written;
    }

    /// <summary>A picture exactly the window's size goes straight into the window, saving a copy of every pixel each frame.</summary>
    static bool FillsWindow(PictureLayout layout, int windowWidth, int windowHeight) =>
        layout.OffsetX == 0 && layout.OffsetY == 0 && layout.PictureWidth == windowWidth && layout.PictureHeight == windowHeight;

    void RenderToTarget(EngineContext context, PicturePlan plan, PictureLayout layout)
    {
        EnsureTarget(layout.PictureWidth, layout.PictureHeight);
        RenderState.BeginTarget(_target);
        DrawPicture(context, plan, layout.PictureWidth, layout.PictureHeight);
        RenderState.EndTarget();
    }

    /// <summary>
    /// The UI's draw list and where drawing it starts. Under a veil the picture up to it comes
    /// from the backdrop, drawn into it here when it is not current, before the frame's own
    /// target is bound.
    /// </summary>
    PicturePlan Plan(EngineContext context, int width, int height)
    {
        var camera = context.Rendering.MainCamera;
        var items = context.Ui.BuildDrawList();
        int cover = _ui.LastCover(items, width, height);
        int veil = PictureCover.LastVeil(items, width, height, cover);
        if (veil < 0 || SparksUnder(context.Rendering.ParticleSystems, items[veil]))
        {
            _backdrop.Forget();
            return new PicturePlan(items, Math.Max(cover, 0), cover < 0, false);
        }
        if (!_backdrop.TryKeep(items[veil], veil, camera, width, height, () => DrawLayers(context, items, cover < 0, Math.Max(cover, 0), veil + 1, width, height)))
            return new PicturePlan(items, Math.Max(cover, 0), cover < 0, false);
        return new PicturePlan(items, veil + 1, false, true);
    }

    /// <summary>Particles live under the veil (in the world, or on a canvas below it): a burst that would freeze in mid-air, so the picture is not kept until they are gone.</summary>
    bool SparksUnder(IReadOnlyList<ParticleSystem> systems, UI.UiDrawItem veil)
    {
        int? veilOrder = null;
        foreach (var system in systems)
        {
            if (system.ParticleCount == 0) continue;
            if (!_canvases.IsOnCanvas(system)) return true;
            veilOrder ??= CanvasOrder.SortingOrderOf(veil.Graphic);
            if (CanvasOrder.SortingOrderOf(system) < veilOrder) return true;
        }
        return false;
    }

    void DrawPicture(EngineContext context, PicturePlan plan, int width, int height)
    {
        if (plan.Backdrop)
        {
            RenderState.BeginBlendOver();
            _backdrop.Draw(width, height);
            _ui.Draw(plan.Items, plan.First, plan.Items.Count, context.Rendering.ParticleSystems, height);
            RenderState.EndBlend();
            return;
        }
        DrawLayers(context, plan.Items, plan.World, plan.First, plan.Items.Count, width, height);
    }

    /// <summary>The background, the world when it shows, and the UI items from <paramref name="first"/> to <paramref name="end"/>.</summary>
    void DrawLayers(EngineContext context, IReadOnlyList<UI.UiDrawItem> items, bool world, int first, int end, int width, int height)
    {
        var camera = context.Rendering.MainCamera;
        var renderers = context.Rendering.Renderers;
        RenderState.BeginBlendOver();
        RenderState.Clear((camera?.BackgroundColor ?? Color.Black).WithAlpha(1f).ToRaylib());
        // A screen that hides the whole world behind an opaque picture (the music box's stage) spares drawing it.
        if (camera is not null && world)
        {
            _world.Draw(renderers, camera, width, height, _onCanvas);
            RenderState.BackfaceCulling(false);
            _worldText.Draw(renderers, camera, height, _onCanvas);
            RenderState.BackfaceCulling(true);
        }
        _ui.Draw(items, first, end, context.Rendering.ParticleSystems, height);
        RenderState.EndBlend();
    }

    /// <summary>The readout on a dark strip, so it reads over any picture.</summary>
    void DrawReadout(string text, PictureLayout layout, int windowHeight)
    {
        float width = _text.Font.MeasureWidth(text, ReadoutSize) + 2 * ReadoutMargin;
        DrawWindowRect(WhiteTexture.Get(), layout.OffsetX, layout.OffsetY, MathF.Ceiling(width), (int)(ReadoutSize + 2 * ReadoutMargin), Vector2.Zero, Vector2.One, new Raylib_cs.Color(0, 0, 0, 150));
        RenderState.BackfaceCulling(false);
        _text.Begin();
        var topLeft = new Vector2(layout.OffsetX + ReadoutMargin, windowHeight - layout.OffsetY - ReadoutMargin);
        _text.DrawLine(text, topLeft, ReadoutSize, ReadoutColor, ReadoutOutline, 2f, ScreenPlacement.Upright(windowHeight));
        _text.End();
        RenderState.BackfaceCulling(true);
    }

    /// <summary>A rectangle of window pixels from the top-left, through the quad batch like everything else.</summary>
    static void DrawWindowRect(Raylib_cs.Texture2D texture, float left, float top, float width, float height, Vector2 uvTopLeft, Vector2 uvBottomRight, Raylib_cs.Color color)
    {
        float right = left + width, bottom = top + height;
        QuadPainter.Draw(texture, new Vector3(left, bottom, 0f), new Vector3(right, bottom, 0f), new Vector3(right, top, 0f), new Vector3(left, top, 0f), uvTopLeft, uvBottomRight, color);
    }

    void EnsureTarget(int width, int height)
    {
        if (_hasTarget && _target.Texture.Width == width && _target.Texture.Height == height) return;
        if (_hasTarget) UnloadRenderTexture(_target);
        _target = LoadRenderTexture(width, height);
        SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _hasTarget = true;
    }

    public void Dispose()
    {
        QuadPainter.Unload();
        if (_hasTarget) UnloadRenderTexture(_target);
        _hasTarget = false;
        _backdrop.Dispose();
        _world.Dispose();
        _text.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }
}
