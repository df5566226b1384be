using Zorbel.Engine;
using Zorbel.Engine.Raylib;
using Zorbel.Generators.Raster;

namespace Zorbel.Tools;

/// <summary>One line of text in the game's stroke font, painted as a picture for the sheets.</summary>
public static class SheetLabel
{
    /// <summary>The line <paramref name="size"/> pixels high, in <paramref name="color"/> on a clear ground.</summary>
    public static Texture2D Paint(string text, float size, Color color)
    {
        var font = StrokeFont.Default;
        float scale = size / StrokeFont.LineUnits;
        int width = Math.Max(1, (int)MathF.Ceiling(font.MeasureWidth(text, size)) + 4);
        int height = (int)MathF.Ceiling(size) + 2;
        var canvas = new Canvas(width, height, width);
        float pen = 2f;
        foreach (char c in text)
        {
            var glyph = font.Glyph(c);
            foreach (var (a, b) in glyph.Segments)
            {
                canvas.Fill(new CapsuleShape(
                    pen + (a.X - glyph.InkLeft) * scale, 1f + (StrokeFont.Ascent - a.Y) * scale,
                    pen + (b.X - glyph.InkLeft) * scale, 1f + (StrokeFont.Ascent - b.Y) * scale,
                    StrokeFont.StrokeHalfWidth * scale), color);
            }
            pen += glyph.Advance * scale;
        }
        return canvas.ToTexture();
    }
}
