using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// The picture up to a veil (see <see cref="PictureCover.LastVeil"/>), drawn once into a texture
/// when the veil has settled and shown from it while the veil stays with the same colour, the
/// camera where it was and the picture the same size: behind a dimmer the world may as well
/// stand still, and the rasteriser is spared drawing it again every frame. Main thread only,
/// with a window open.
/// </summary>
internal sealed class VeiledBackdrop : IDisposable
{
    RenderTexture2D _target;
    bool _hasTarget;
    readonly BackdropKeeping _keeping = new();

    /// <summary>
    /// True when the picture under the veil at <paramref name="index"/> is kept and may be drawn
    /// with <see cref="Draw"/>: it was kept before, or the veil, the camera and the size are as
    /// they were the frame before, and it is kept now by drawing it with <paramref name="draw"/>.
    /// False while any of them still changes (a veil fading in, a camera moving): the caller draws
    /// the whole picture.
    /// </summary>
    public bool TryKeep(UI.UiDrawItem veil, int index, Camera? camera, int width, int height, Action draw)
    {
        switch (_keeping.Next(VeilState.Of(veil, index, camera, width, height)))
        {
            case BackdropStep.Live:
                return false;
            case BackdropStep.Keep:
                Capture(width, height, draw);
                return true;
            default:
                return true;
        }
    }

    void Capture(int width, int height, Action draw)
    {
        if (!_hasTarget || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_hasTarget) UnloadRenderTexture(_target);
            _target = LoadRenderTexture(width, height);
            // Shown texel for pixel, so the copy is exact.
            SetTextureFilter(_target.Texture, TextureFilter.Point);
            _hasTarget = true;
        }
        RenderState.BeginTarget(_target);
        draw();
        RenderState.EndTarget();
    }

    /// <summary>The kept picture over the whole picture, replacing what is there: nothing shows through it.</summary>
    public void Draw(int width, int height)
    {
        RenderState.ColorBlend(false);
        // The target's rows run bottom-up, so its texture is read upside down.
        QuadPainter.Draw(_target.Texture, new Vector3(0f, height, 0f), new Vector3(width, height, 0f), new Vector3(width, 0f, 0f), Vector3.Zero,
            new Vector2(0f, 1f), new Vector2(1f, 0f), Raylib_cs.Color.White);
        RenderState.ColorBlend(true);
    }

    /// <summary>Forgets the kept picture, so that a veil coming back is drawn anew.</summary>
    public void Forget() => _keeping.Forget();

    public void Dispose()
    {
        if (_hasTarget) UnloadRenderTexture(_target);
        _hasTarget = false;
        Forget();
    }
}
