using System.Globalization;
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Caching;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>
/// How one generated picture is made: its size in pixels, its drawing units, its world size and
/// pivot, and its painter. The painting is deterministic, so its pixels are kept once per
/// process, and between runs in the <see cref="ContentCache"/> when there is one; every load
/// (every engine context) gets a fresh texture copied from them.
/// </summary>
public sealed record SpriteRecipe(string Path, int Width, int Height, float UnitsWide, float PixelsPerUnit, Vector2 Pivot, Action<Canvas> Paint)
{
    readonly Lazy<byte[]> _pixels = new(() => PixelsVia(ContentCache.Current, Path, Width, Height, UnitsWide, Paint), LazyThreadSafetyMode.ExecutionAndPublication);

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

    /// <summary>The pixels from <paramref name="cache"/>, painted and kept there when it has none; painted when there is no cache.</summary>
    public byte[] PixelsVia(GeneratedCache? cache) => PixelsVia(cache, Path, Width, Height, UnitsWide, Paint);

    /// <summary>What the pixels depend on besides the code: the pivot and world size do not change a pixel.</summary>
    static byte[] PixelsVia(GeneratedCache? cache, string path, int width, int height, float unitsWide, Action<Canvas> paint)
    {
        if (cache is null) return Render(width, height, unitsWide, paint).Pixels;
        var recipe = string.Create(CultureInfo.InvariantCulture, $"picture {path} {width}x{height} {unitsWide:R} {ContentCache.CodeVersion}");
        return cache.GetOrMake(path, recipe, width * height * 4, () => Render(width, height, unitsWide, paint).Pixels);
    }

    static Texture2D Render(int width, int height, float unitsWide, Action<Canvas> paint)
    {
        var canvas = new Canvas(width, height, unitsWide);
        paint(canvas);
        return canvas.ToTexture();
    }
}
