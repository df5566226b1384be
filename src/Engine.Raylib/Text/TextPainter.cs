using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Draws lines of the stroke font from its distance-field atlas, in the 2D part of the picture.
/// Calls go between <see cref="Begin"/> and <see cref="End"/>. Main thread only.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    readonly TextureCache _textures;
    readonly SdfAtlas _atlas = SdfAtlas.Build(StrokeFont.Default);
    readonly SdfTextShader _shader = new();

    public TextPainter(TextureCache textures) => _textures = textures;

    public StrokeFont Font => StrokeFont.Default;

    public void Begin() => QuadPainter.UseShader(_shader.Shader);

    public void End() => QuadPainter.UseShader(null);

    /// <summary>
    /// One line whose top-left corner is <paramref name="topLeft"/> (screen pixels, y up), the line
    /// <paramref name="size"/> pixels high, with an outline of <paramref name="outlineThickness"/> pixels around the ink when above zero.
    /// </summary>
    public void DrawLine(string text, Vector2 topLeft, float size, Color color, Color outline, float outlineThickness, ScreenPlacement placement)
    {
        if (text.Length == 0 || size <= 0f) return;
        var (ring, edge) = Outline(outline, outlineThickness, size);
        var atlasTexture = _textures.Get(_atlas.Texture);
        float scale = size / StrokeFont.LineUnits;
        float baseline = topLeft.Y - StrokeFont.Ascent * scale;
        float pen = topLeft.X;
        var tint = color.ToRaylib();
        foreach (char c in text)
        {
            var glyph = Font.Glyph(c);
            if (glyph.HasInk && _atlas.TryGetCell(glyph.Character, out var cell))
            {
                float left = pen + (cell.UnitsMin.X - glyph.InkLeft) * scale, right = pen + (cell.UnitsMax.X - glyph.InkLeft) * scale;
                float bottom = baseline + cell.UnitsMin.Y * scale, top = baseline + cell.UnitsMax.Y * scale;
                var uvTopLeft = new Vector2(cell.Source.X / _atlas.Texture.Width, cell.Source.Y / _atlas.Texture.Height);
                var uvBottomRight = new Vector2(cell.Source.XMax / _atlas.Texture.Width, cell.Source.YMax / _atlas.Texture.Height);
                QuadPainter.DrawLetter(atlasTexture,
                    placement.ToPicture(new Vector2(left, bottom)), placement.ToPicture(new Vector2(right, bottom)),
                    placement.ToPicture(new Vector2(right, top)), placement.ToPicture(new Vector2(left, top)),
                    uvTopLeft, uvBottomRight, tint, ring, edge);
            }
            pen += glyph.Advance * scale;
        }
    }

    /// <summary>The outline's colour and the distance value where it ends (0.5, with a clear colour: no outline).</summary>
    static (Vector4 Color, float Edge) Outline(Color color, float thickness, float size)
    {
        float atlasPixels = thickness * SdfAtlas.PixelsPerUnit * StrokeFont.LineUnits / size;
        float edge = thickness > 0f && color.A > 0f ? MathF.Max(0.5f - atlasPixels * SdfAtlas.ValuePerAtlasPixel, 0.02f) : 0.5f;
        var ring = edge < 0.5f ? color : Color.Clear;
        return (new Vector4(ring.R, ring.G, ring.B, ring.A), edge);
    }

    public void Dispose() => _shader.Dispose();
}
