using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>Pictures of things on the road and the board: gate panels, the saw, the jump pad and the board slots.</summary>
public static class PropPainter
{
    /// <summary>
    /// A glassy panel with a white rim and shine; canvas 100 units square. The number is a label
    /// of its own. A <paramref name="warning"/> panel (a gate that takes runners) has its rim
    /// striped dark like a road hazard, so it reads as a danger without its red.
    /// </summary>
    public static void GatePanel(Canvas canvas, Color color, bool warning = false)
    {
        var panel = new RoundedRectShape(2, 2, 96, 96, 10);
        canvas.Fill(panel, Color.White, 0.95f);
        if (warning)
        {
            for (float x = -100; x < 200; x += 20)
                canvas.FillClipped(panel, new PolygonShape(new(x, 100), new(x + 10, 100), new(x + 110, 0), new(x + 100, 0)), ArtPalette.Ink, 0.85f);
        }
        float inset = warning ? 14f : 7f;
        var glass = new RoundedRectShape(inset, inset, 100 - 2 * inset, 100 - 2 * inset, 7);
        canvas.Fill(glass, new LinearGradientPaint(new(0, inset), new(0, 100 - inset), ColorTones.Lighter(color, 0.3f).WithAlpha(0.85f), color.WithAlpha(0.7f)));
        foreach (float x in new[] { 20f, 40f })
            canvas.FillClipped(glass, new PolygonShape(new(x, inset), new(x + 12, inset), new(x - 18, 100 - inset), new(x - 30, 100 - inset)), Color.White, 0.22f);
    }

    public static void Saw(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 2.5f);
        var c = new Vector2(50, 50);
        var pts = new List<Vector2>();
        for (int i = 0; i < 16; i++)
        {
            float a0 = i * 22.5f * MathF.PI / 180f, a1 = (i + 0.75f) * 22.5f * MathF.PI / 180f;
            pts.Add(c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 36);
            pts.Add(c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 46);
        }
        var blade = new PolygonShape(pts.ToArray());
        pen.Part(blade, ArtPalette.Saw);
        canvas.Fill(new CircleShape(c, 26).Outline(2f), ColorTones.Darker(ArtPalette.Saw, 0.3f), 0.6f);
        pen.Part(new CircleShape(c, 10), ArtPalette.Obstacle);
    }

    /// <summary>A springy green pad with chevrons pointing ahead; canvas 100 units square.</summary>
    public static void JumpPad(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 3f);
        var pad = new RoundedRectShape(4, 4, 92, 92, 16);
        pen.Part(pad, ArtPalette.JumpPad, false);
        for (int i = 0; i < 3; i++)
        {
            float y = 20 + i * 22;
            var chevron = new PathShape(new Vector2[] { new(26, y + 16), new(50, y), new(74, y + 16) }, 9);
            canvas.Fill(chevron, Color.White, 0.6f + 0.2f * (2 - i) / 2f);
        }
    }

    /// <summary>A board slot: a soft rounded tile set into the ground; canvas 100 units square.</summary>
    public static void Slot(Canvas canvas)
    {
        var tile = new RoundedRectShape(6, 6, 88, 88, 18);
        canvas.Fill(tile, ColorTones.Darker(ArtPalette.BattleGround, 0.25f), 0.8f);
        canvas.Fill(new RoundedRectShape(10, 12, 80, 78, 15), ColorTones.Lighter(ArtPalette.BattleGround, 0.35f), 0.9f);
    }

    /// <summary>The highlight over a slot that would take the dragged unit: a warm glow inside a glowing rim.</summary>
    public static void SlotMarker(Canvas canvas)
    {
        canvas.Fill(new RoundedRectShape(8, 8, 84, 84, 18), Color.FromHex("FFE066"), 0.6f, 6f);
        var rim = new RoundedRectShape(8, 8, 84, 84, 18).Outline(6f);
        canvas.Fill(rim, Color.FromHex("FFF3A0"), 0.9f, 5f);
        canvas.Fill(new RoundedRectShape(8, 8, 84, 84, 18).Outline(3f), Color.White);
    }
}
