using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Game.Content.Art;

/// <summary>
/// How one generated picture is made: its size in pixels, its drawing units, its world size and
/// pivot, and its painter. The painting is deterministic, so its pixels are kept once per
/// process and every load (every engine context) gets a fresh texture copied from them.
/// </summary>
public sealed record SpriteRecipe(string Path, int Width, int Height, float UnitsWide, float PixelsPerUnit, Vector2 Pivot, Action<Canvas> Paint)
{
    readonly Lazy<byte[]> _pixels = new(() => Render(Width, Height, UnitsWide, Paint).Pixels, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A new sprite with a texture of its own.</summary>
    public Sprite Build()
    {
        var texture = new Texture2D(Width, Height);
        _pixels.Value.CopyTo(texture.Pixels, 0);
        texture.Apply();
        return new Sprite(texture, pivot: Pivot, pixelsPerUnit: PixelsPerUnit);
    }

    /// <summary>Paints and keeps the pixels now, so the first load costs nothing; safe from any thread.</summary>
    public void Prepare() => _ = _pixels.Value;

    /// <summary>Paints the picture anew, without the kept pixels.</summary>
    public Texture2D Render() => Render(Width, Height, UnitsWide, Paint);

    static Texture2D Render(int width, int height, float unitsWide, Action<Canvas> paint)
    {
        var canvas = new Canvas(width, height, unitsWide);
        paint(canvas);
        return canvas.ToTexture();
    }
}
