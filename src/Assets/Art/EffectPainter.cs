/*
 * Paints small effect pictures, each method standing alone and layering its shapes from back to
 * front. Soft effects such as the glow, ring and shadow are plain fills with a softness value,
 * while the puff and the arrow go through a ToonPen for an outlined look. Arrow alone expects a
 * tall canvas of 100 by 300 units.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>Effect pictures on canvases 100 units square: glow, puff, hit slash, ring, ground shadow and the damage burst.</summary>
public static class EffectPainter
{
    public static void Glow(Canvas canvas) =>
        canvas.Fill(new CircleShape(50, 50, 30), Color.White, 1f, 38f);

    public static void Puff(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 2.5f);
        // One union of four circles, so the ink runs around the cloud and not through it.
        var puff = new UnionShape(new CircleShape(36, 56, 22), new CircleShape(60, 44, 26), new CircleShape(66, 66, 18), new CircleShape(44, 36, 16));
        pen.Ink(puff, Color.FromHex("B9C3D6"));
        pen.Shade(puff, Color.White);
    }

    public static void Slash(Canvas canvas)
    {
        var streak = PathShape.Curve(new Vector2(12, 82), new Vector2(40, 30), new Vector2(90, 14), 3f, 14f);
        // The orange copy is 3 units larger on every side and goes down first, leaving a rim
        // around the white streak. The streak itself widens from 3 to 14 toward the upper right,
        // where the twinkle sits.
        canvas.Fill(streak.Grow(3f), Color.FromHex("FFB21F"), 0.9f);
        canvas.Fill(streak, Color.White);
        var pen = new ToonPen(canvas, 2f);
        pen.Twinkle(new Vector2(78, 24), 12, Color.FromHex("FFF3A0"));
    }

    public static void Ring(Canvas canvas)
    {
        var ring = new CircleShape(50, 50, 38).Outline(9f);
        // A wide, soft band lies under a thin, crisp one on the same radius, which gives a bright
        // line with a halo.
        canvas.Fill(ring, Color.White, 0.9f, 3f);
        canvas.Fill(new CircleShape(50, 50, 38).Outline(3f), Color.White);
    }

    public static void Shadow(Canvas canvas) =>
        canvas.Fill(new EllipseShape(50, 50, 34, 14), ArtPalette.Ink, 0.45f, 10f);

    /// <summary>A spiky white burst with an orange rim, for damage numbers to sit on.</summary>
    public static void Burst(Canvas canvas)
    {
        // Ten points alternate between radius 46 and 30. The rim adds 2.5 more, which nearly uses
        // up the 50 units from centre to edge.
        var burst = PolygonShape.Star(new Vector2(50, 50), 10, 46, 30);
        canvas.Fill(burst.Grow(2.5f), Color.FromHex("FF6B3D"));
        canvas.Fill(burst, new RadialGradientPaint(new Vector2(50, 45), 46, Color.White, Color.FromHex("FFF3A0"), Color.FromHex("FFD23F")));
    }

    /// <summary>The arrow shot by ranged units, pointing up; canvas 100 units wide and 300 high.</summary>
    public static void Arrow(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 4f);
        // The vanes meet at x = 50 and the shaft, 43 to 57, is painted over that joint. The head
        // comes last for the same reason: its notch at y = 60 is where the shaft begins.
        foreach (int side in new[] { -1, 1 })
        {
            var vane = new PolygonShape(new(50, 200), new(50 + side * 32, 248), new(50 + side * 32, 290), new(50, 256)).Grow(2f);
            pen.Part(vane, Color.FromHex("FF5FA2"), false);
        }
        pen.Part(new RoundedRectShape(43, 60, 14, 220, 7), Color.FromHex("B97A45"), false);
        var head = new PolygonShape(new(50, 8), new(84, 72), new(50, 60), new(16, 72)).Grow(2f);
        pen.Part(head, Metal.Of(3));
    }
}
