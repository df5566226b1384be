using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>
/// The house style on a canvas: parts with a thick dark outline tinted by their own colour, a
/// soft top-left light, a shadow toward the bottom right and a glossy highlight.
/// </summary>
public sealed class ToonPen(Canvas canvas, float line)
{
    public Canvas Canvas => canvas;

    /// <summary>Outline width in drawing units.</summary>
    public float Line => line;

    public static Color InkFor(Color c) => ColorTones.Mix(ColorTones.Darker(c, 0.55f), ArtPalette.Ink, 0.7f);

    /// <summary>The outline only: the shape grown by the line width. Draw every outline of a group before its fills to outline the group as one silhouette.</summary>
    public void Ink(IShape shape, Color color) => canvas.Fill(shape.Grow(line), InkFor(color));

    public void InkWith(IShape shape, Color ink, float width) => canvas.Fill(shape.Grow(width), ink);

    /// <summary>An outlined, shaded and glossed part.</summary>
    public void Part(IShape shape, Color color, bool gloss = true)
    {
        Ink(shape, color);
        Shade(shape, color);
        if (gloss) Gloss(shape);
    }

    /// <summary>An outlined part in one flat colour.</summary>
    public void Flat(IShape shape, Color color)
    {
        Ink(shape, color);
        canvas.Fill(shape, color);
    }

    /// <summary>The shaded fill without outline.</summary>
    public void Shade(IShape shape, Color color)
    {
        var b = shape.Bounds;
        float w = b.MaxX - b.MinX, h = b.MaxY - b.MinY, m = MathF.Min(w, h);
        var light = new Vector2(b.MinX + 0.36f * w, b.MinY + 0.3f * h);
        canvas.Fill(shape, new RadialGradientPaint(light, 0.95f * MathF.Max(w, h),
            ColorTones.Lighter(color, 0.3f), color, ColorTones.Darker(color, 0.12f)));
        var shadow = shape.Move(-0.07f * w, -0.1f * h).Invert();
        canvas.FillClipped(shape, shadow, ColorTones.Darker(color, 0.35f), 0.5f, 0.06f * m);
    }

    /// <summary>A soft white highlight near the top-left of the part.</summary>
    public void Gloss(IShape shape, float strength = 0.65f)
    {
        var b = shape.Bounds;
        float w = b.MaxX - b.MinX, h = b.MaxY - b.MinY;
        var spot = new EllipseShape(b.MinX + 0.3f * w, b.MinY + 0.2f * h, 0.14f * w, 0.075f * h)
            .Rotate(-35f, new Vector2(b.MinX + 0.3f * w, b.MinY + 0.2f * h));
        canvas.FillClipped(shape, spot, Color.White, strength, 0.02f * MathF.Min(w, h));
    }

    /// <summary>A four-pointed twinkle.</summary>
    public void Twinkle(Vector2 at, float size, Color color, float opacity = 1f)
    {
        var star = PolygonShape.Star(at, 4, size, size * 0.28f);
        canvas.Fill(star, color, opacity);
        canvas.Fill(new CircleShape(at, size * 0.22f), Color.White, opacity);
    }
}
