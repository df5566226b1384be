using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Draws a context's frame into a render texture of the picture's size (world, world text, UI;
/// renderers on a UI canvas belong to the UI, not to the world)
/// and shows it letterboxed in the window. Main thread only, with a window open.
/// </summary>
public sealed class PictureRenderer : IDisposable
{
    const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    readonly TextureCache _textures = new();
    readonly MeshCache _meshes = new();
    readonly WorldPass _world;
    readonly TextPainter _text;
    readonly TextMeshPass _worldText;
    readonly UiPass _ui;
    RenderTexture2D _target;
    bool _hasTarget;

    public PictureRenderer()
    {
        var particles = new ParticlePainter(_textures);
        _world = new WorldPass(_textures, _meshes, particles);
        _text = new TextPainter(_textures);
        _worldText = new TextMeshPass(_text);
        _ui = new UiPass(_textures, _text, particles);
    }

    /// <summary>Draws the frame into the picture, resizing the picture to the layout first.</summary>
    public void Render(EngineContext context, PictureLayout layout)
    {
        EnsureTarget(layout.PictureWidth, layout.PictureHeight);
        int width = layout.PictureWidth, height = layout.PictureHeight;
        var camera = context.Rendering.MainCamera;
        var renderers = context.Rendering.Renderers;

        BeginTextureMode(_target);
        // Alpha is composed as "over" so the picture stays opaque wherever something was drawn on the background.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        ClearBackground((camera?.BackgroundColor ?? Color.Black).WithAlpha(1f).ToRaylib());
        if (camera is not null)
        {
            _world.Draw(renderers, camera, width, height, CanvasOrder.IsOnCanvas);
            Rlgl.DisableBackfaceCulling();
            _worldText.Draw(renderers, camera, height, CanvasOrder.IsOnCanvas);
            Rlgl.EnableBackfaceCulling();
        }
        _ui.Draw(context.Ui.BuildDrawList(), context.Rendering.ParticleSystems, height);
        EndBlendMode();
        EndTextureMode();
        _textures.EndFrame();
        _meshes.EndFrame();
    }

    /// <summary>Shows the picture in the window between black bars.</summary>
    public void Present(PictureLayout layout)
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        if (_hasTarget)
        {
            var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
            var dest = new Rectangle(layout.OffsetX, layout.OffsetY, layout.PictureWidth, layout.PictureHeight);
            DrawTexturePro(_target.Texture, source, dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        EndDrawing();
    }

    /// <summary>Writes the last picture as an opaque PNG; false when there is none or the file cannot be written.</summary>
    public unsafe bool SaveScreenshot(string path)
    {
        if (!_hasTarget) return false;
        var image = LoadImageFromTexture(_target.Texture);
        ImageFlipVertical(&image);
        ImageFormat(&image, PixelFormat.UncompressedR8G8B8);
        bool written = ExportImage(image, path);
        UnloadImage(image);
        return written;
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
