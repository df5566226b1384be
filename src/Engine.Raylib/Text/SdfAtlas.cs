using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// The stroke font rendered once as a signed distance field: each glyph gets a cell whose alpha
/// is 0.5 on the edge of the ink, more inside and less outside, falling to 0 at
/// <see cref="Spread"/> pixels out. Sampled smoothly, one atlas draws sharp letters and
/// outlines at any size. Pure C#; the renderer uploads <see cref="Texture"/>.
/// </summary>
public sealed class SdfAtlas
{
    public const float PixelsPerUnit = 5f;
    public const float Spread = 8f;
    const int Width = 1024;
    const float CellBottom = -3.2f, CellTop = 8.4f;
    const float Margin = Spread / PixelsPerUnit;

    readonly Dictionary<char, Cell> _cells = new();

    /// <summary>Where a glyph sits in the atlas (pixels from its top-left) and the area that cell covers in the glyph's units.</summary>
    public readonly record struct Cell(Rect Source, Vector2 UnitsMin, Vector2 UnitsMax);

    SdfAtlas(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }

    public bool TryGetCell(char c, out Cell cell) => _cells.TryGetValue(c, out cell);

    /// <summary>A distance value as the shader reads it: how many pixels of the atlas a value step stands for.</summary>
    public static float ValuePerAtlasPixel => 0.5f / Spread;

    public static SdfAtlas Build(StrokeFont font)
    {
        var glyphs = font.Glyphs.Where(g => g.HasInk).OrderBy(g => g.Character).ToList();
        int cellHeight = (int)MathF.Ceiling((CellTop - CellBottom) * PixelsPerUnit + 2 * Spread);
        var places = new List<(StrokeGlyph Glyph, int X, int Y, int W)>();
        int x = 0, y = 0;
        foreach (var glyph in glyphs)
        {
            int w = (int)MathF.Ceiling((glyph.InkRight - glyph.InkLeft) * PixelsPerUnit + 2 * Spread);
            if (x + w > Width) { x = 0; y += cellHeight + 1; }
            places.Add((glyph, x, y, w));
            x += w + 1;
        }
        var atlas = new SdfAtlas(new Texture2D(Width, y + cellHeight) { Name = "FontAtlas", Smooth = true });
        var pixels = atlas.Texture.Pixels;
        for (int i = 0; i < pixels.Length; i += 4) pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        Parallel.ForEach(places, place => atlas.Render(place.Glyph, place.X, place.Y, place.W, cellHeight));
        foreach (var (glyph, px, py, w) in places)
        {
            var min = new Vector2(glyph.InkLeft - Margin, CellTop + Margin - cellHeight / PixelsPerUnit);
            atlas._cells[glyph.Character] = new Cell(new Rect(px, py, w, cellHeight), min, new Vector2(min.X + w / PixelsPerUnit, CellTop + Margin));
        }
        atlas.Texture.Apply();
        return atlas;
    }

    void Render(StrokeGlyph glyph, int cellX, int cellY, int w, int h)
    {
        var pixels = Texture.Pixels;
        float halfWidth = StrokeFont.StrokeHalfWidth * PixelsPerUnit;
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                var p = new Vector2(glyph.InkLeft - Margin + (i + 0.5f) / PixelsPerUnit, CellTop + Margin - (j + 0.5f) / PixelsPerUnit);
                float nearest = float.MaxValue;
                foreach (var (a, b) in glyph.Segments) nearest = MathF.Min(nearest, DistanceToSegment(p, a, b));
                float value = 0.5f + (halfWidth - nearest * PixelsPerUnit) * ValuePerAtlasPixel;
                pixels[((cellY + j) * Texture.Width + cellX + i) * 4 + 3] = (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
            }
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
