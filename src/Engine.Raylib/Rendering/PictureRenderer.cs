using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Draws a context's frame (world, world text, UI; renderers on a UI canvas belong to the UI, not
/// to the world) and shows it in the window. When the picture fills the window exactly it is
/// drawn straight into the window; otherwise into a render texture of the picture's size that is
/// then shown letterboxed. Main thread only, with a window open.
/// </summary>
public sealed class PictureRenderer : IDisposable
{
    const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;
    const float ReadoutSize = 15f, ReadoutMargin = 6f;
    static readonly Color ReadoutColor = new(1f, 1f, 0.85f), ReadoutOutline = new(0f, 0f, 0f, 0.85f);

    readonly TextureCache _textures = new();
    readonly MeshCache _meshes = new();
    readonly WorldPass _world;
    readonly TextPainter _text;
    readonly TextMeshPass _worldText;
    readonly UiPass _ui;
    RenderTexture2D _target;
    bool _hasTarget;

    public PictureRenderer(Log log)
    {
        var particles = new ParticlePainter(_textures);
        _world = new WorldPass(_textures, _meshes, particles, GlFlush.Find(log));
        _text = new TextPainter(_textures);
        _worldText = new TextMeshPass(_text);
        _ui = new UiPass(_textures, _text, particles);
    }

    /// <summary>Draws the frame and shows it, with <paramref name="readout"/> over its top-left corner when given (never part of a screenshot).</summary>
    public void Draw(EngineContext context, PictureLayout layout, int windowWidth, int windowHeight, string? readout)
    {
        if (FillsWindow(layout, windowWidth, windowHeight))
        {
            BeginDrawing();
            DrawPicture(context, layout.PictureWidth, layout.PictureHeight);
        }
        else
        {
            RenderToTarget(context, layout);
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
            var dest = new Rectangle(layout.OffsetX, layout.OffsetY, layout.PictureWidth, layout.PictureHeight);
            DrawTexturePro(_target.Texture, source, dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        if (readout is not null) DrawReadout(readout, layout, windowHeight);
        EndDrawing();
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
        if (FillsWindow(layout, windowWidth, windowHeight))
        {
            BeginDrawing();
            DrawPicture(context, layout.PictureWidth, layout.PictureHeight);
            image = LoadImageFromScreen();
            EndDrawing();
        }
        else
        {
            RenderToTarget(context, layout);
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

    void RenderToTarget(EngineContext context, PictureLayout layout)
    {
        EnsureTarget(layout.PictureWidth, layout.PictureHeight);
        BeginTextureMode(_target);
        DrawPicture(context, layout.PictureWidth, layout.PictureHeight);
        EndTextureMode();
    }

    void DrawPicture(EngineContext context, int width, int height)
    {
        var camera = context.Rendering.MainCamera;
        var renderers = context.Rendering.Renderers;
        // Alpha is composed as "over" so the picture stays opaque wherever something was drawn on the background.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        ClearBackground((camera?.BackgroundColor ?? Color.Black).WithAlpha(1f).ToRaylib());
        var items = context.Ui.BuildDrawList();
        // A screen that hides the whole world behind an opaque picture (the music box's stage) spares drawing it.
        int cover = _ui.LastCover(items, width, height);
        if (camera is not null && cover < 0)
        {
            _world.Draw(renderers, camera, width, height, CanvasOrder.IsOnCanvas);
            Rlgl.DisableBackfaceCulling();
            _worldText.Draw(renderers, camera, height, CanvasOrder.IsOnCanvas);
            Rlgl.EnableBackfaceCulling();
        }
        _ui.Draw(items, Math.Max(cover, 0), context.Rendering.ParticleSystems, height);
        EndBlendMode();
    }

    /// <summary>The readout on a dark strip, so it reads over any picture.</summary>
    void DrawReadout(string text, PictureLayout layout, int windowHeight)
    {
        float width = _text.Font.MeasureWidth(text, ReadoutSize) + 2 * ReadoutMargin;
        DrawRectangle(layout.OffsetX, layout.OffsetY, (int)MathF.Ceiling(width), (int)(ReadoutSize + 2 * ReadoutMargin), new Raylib_cs.Color(0, 0, 0, 150));
        Rlgl.DisableBackfaceCulling();
        _text.Begin();
        var topLeft = new Vector2(layout.OffsetX + ReadoutMargin, windowHeight - layout.OffsetY - ReadoutMargin);
        _text.DrawLine(text, topLeft, ReadoutSize, ReadoutColor, ReadoutOutline, 2f, ScreenPlacement.Upright(windowHeight));
        _text.End();
        Rlgl.EnableBackfaceCulling();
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
        if (_hasTarget) UnloadRenderTexture(_target);
        _hasTarget = false;
        _world.Dispose();
        _text.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }
}
