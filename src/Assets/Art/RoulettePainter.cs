using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>
/// The reward roulette: a bar of five segments (×2, ×3, ×5, ×3, ×2 from left to right, widths
/// 1 : 2 : 2 : 2 : 1 as the needle's zones are), the segment blocks on their own and the needle.
/// </summary>
public static class RoulettePainter
{
    public static Color SegmentColor(int multiplier) => multiplier switch
    {
        2 => Color.FromHex("3FA8FF"),
        3 => Color.FromHex("5BD35A"),
        _ => Color.FromHex("FFB21F"),
    };

    /// <summary>The whole bar; canvas 100 units wide and 22 high.</summary>
    public static void Bar(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 2f);
        var frame = new RoundedRectShape(2, 2, 96, 18, 6);
        pen.Flat(frame, ArtPalette.PanelEdge);
        var inside = new RoundedRectShape(4, 4, 92, 14, 4.5f);
        int[] multipliers = [2, 3, 5, 3, 2];
        float[] widths = [1, 2, 2, 2, 1];
        float x = 4, unit = 92f / 8f;
        for (int i = 0; i < 5; i++)
        {
            float w = widths[i] * unit;
            var color = SegmentColor(multipliers[i]);
            var segment = new RoundedRectShape(x, 4, w, 14, 0);
            canvas.FillClipped(inside, segment, color);
            canvas.FillClipped(inside, new RoundedRectShape(x, 4, w, 5, 0), Color.White, 0.3f);
            if (i > 0) canvas.FillClipped(inside, new RoundedRectShape(x - 0.5f, 4, 1f, 14, 0), ToonPen.InkFor(color), 0.8f);
            x += w;
        }
    }

    /// <summary>One segment block in the colour of its multiplier; canvas 100 units wide and 60 high.</summary>
    public static void Segment(Canvas canvas, int multiplier)
    {
        var pen = new ToonPen(canvas, 3f);
        var color = SegmentColor(multiplier);
        var block = new RoundedRectShape(4, 4, 92, 52, 10);
        pen.Ink(block, color);
        canvas.Fill(block, new LinearGradientPaint(new(0, 4), new(0, 56), ColorTones.Lighter(color, 0.3f), ColorTones.Darker(color, 0.1f)));
        canvas.Fill(new RoundedRectShape(10, 8, 80, 10, 5), Color.White, 0.35f);
    }

    /// <summary>The needle, pointing down with its tip at the bottom centre; canvas 100 units wide and 180 high.</summary>
    public static void Needle(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 5f);
        var needle = new PolygonShape(new Vector2(26, 40), new Vector2(74, 40), new Vector2(50, 172)).Grow(4f);
        var knob = new CircleShape(50, 36, 28);
        pen.Ink(needle.Union(knob), ArtPalette.ButtonRed);
        pen.Shade(needle, ArtPalette.ButtonRed);
        pen.Shade(knob, ArtPalette.ButtonRed);
        pen.Gloss(knob);
        canvas.Fill(new CircleShape(50, 36, 10), Color.White);
    }
}
