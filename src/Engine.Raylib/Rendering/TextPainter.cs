using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Draws lines of the stroke font from its distance-field atlas, in the 2D part of the picture.
/// Calls go between <see cref="Begin"/> and <see cref="End"/>; pictures drawn between them look
/// as they would outside (see <see cref="SdfTextShader"/>). Main thread only.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    /// <summary>
    /// The letters' smoothing takes derivatives, which sample up to a pixel and a half past a
    /// glyph's quad, many texels at small sizes; so many texels of the font's own clear edge
    /// surround it on an atlas page, where a neighbour would otherwise show.
    /// </summary>
    const int DerivativeReach = 32;

    readonly TextureCache _textures;
    readonly SdfAtlas _atlas;
    readonly SdfTextShader _shader = new();

    /// <summary>With the atlas of <see cref="StrokeFont.Default"/>, which the host makes while the window opens.</summary>
    public TextPainter(TextureCache textures, SdfAtlas atlas)
    {
        _textures = textures;
        _atlas = atlas;
    }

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
        var view = _textures.View(_atlas.Texture, DerivativeReach);
        var letter = new Vector3(0f, 0f, SdfTextShader.LetterDepth);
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
                var uvTopLeft = view.TexelUv(new Vector2(cell.Source.X, cell.Source.Y));
                var uvBottomRight = view.TexelUv(new Vector2(cell.Source.XMax, cell.Source.YMax));
                QuadPainter.DrawLetter(view.Gpu,
                    placement.ToPicture(new Vector2(left, bottom)) + letter, placement.ToPicture(new Vector2(right, bottom)) + letter,
                    placement.ToPicture(new Vector2(right, top)) + letter, placement.ToPicture(new Vector2(left, top)) + letter,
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
