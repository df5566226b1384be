/*
 * Draws control icons, each in its own method that starts a new ToonPen with a line width of 3 and
 * shares no state with the others. The usual path is to build one silhouette from simple shapes,
 * let the pen outline and colour it, and then add plain fills for details. Merging shapes before
 * the pen sees them matters, because parts inked one by one would show outlines at their joints.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>Control icons on canvases 100 units square: settings gear, close, retry, lock and the tap-hint hand.</summary>
public static class ControlIconPainter
{
    public static void Gear(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 3f);
        var c = new Vector2(50, 50);
        var parts = new List<IShape> { new CircleShape(c, 32) };
        // Eight copies of the top tooth, 45 degrees apart, fill the circle. The tooth reaches down
        // to y 26 while the disc starts at y 18, so the overlap leaves no gap between them.
        for (int i = 0; i < 8; i++)
            parts.Add(new RoundedRectShape(42, 6, 16, 20, 4).Rotate(i * 45f, c));
        var gear = new UnionShape(parts.ToArray()).Minus(new CircleShape(c, 13));
        pen.Part(gear, Color.FromHex("9BB0C9"));
        canvas.Fill(new CircleShape(c, 13).Outline(3f), ToonPen.InkFor(Color.FromHex("9BB0C9")));
    }

    public static void Close(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 3f);
        pen.Part(new CircleShape(50, 50, 42), ArtPalette.ButtonRed);
        var cross = new CapsuleShape(34, 34, 66, 66, 7).Union(new CapsuleShape(66, 34, 34, 66, 7));
        // A dark copy 2.5 units lower, painted before the white cross, serves as its drop shadow.
        canvas.Fill(cross.Move(0, 2.5f), ColorTones.Darker(ArtPalette.ButtonRed, 0.35f), 0.6f);
        canvas.Fill(cross, Color.White);
    }

    public static void Retry(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 3f);
        var c = new Vector2(50, 52);
        var arc = PathShape.Arc(c, 28, -60, 220, 14);
        // The same -60 degrees at which the arc starts, in radians for MathF. With the radius of
        // 28 the arrowhead is anchored near (64, 27.8), so a change to the arc's centre, radius or
        // start must be repeated here.
        float a = -60f * MathF.PI / 180f;
        var tip = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 28;
        var head = new PolygonShape(tip + new Vector2(-16, -12), tip + new Vector2(18, -6), tip + new Vector2(2, 22)).Grow(1.5f);
        var arrow = arc.Union(head);
        pen.Part(arrow, ArtPalette.ButtonGreen);
    }

    public static void Lock(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 3f);
        // The arc covers the upper half circle and ends at x = 31 and 69, where the two legs
        // continue it down to y 52. The body starts at y 48 and is painted later, hiding the ends
        // of the legs.
        var shackle = PathShape.Arc(new Vector2(50, 42), 19, 180, 360, 9).Union(new CapsuleShape(31, 42, 31, 52, 4.5f)).Union(new CapsuleShape(69, 42, 69, 52, 4.5f));
        pen.Part(shackle, Color.FromHex("B8C4D6"), false);
        var body = new RoundedRectShape(20, 48, 60, 44, 10);
        pen.Part(body, ArtPalette.Gold);
        var hole = new CircleShape(50, 66, 6).Union(new RoundedRectShape(47, 66, 6, 14, 3));
        canvas.Fill(hole, ColorTones.Darker(ArtPalette.GoldDark, 0.45f));
    }

    /// <summary>A gloved cartoon hand pointing up, its fingertip near the top centre.</summary>
    public static void Hand(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 3f);
        var glove = Color.White;
        var palm = new RoundedRectShape(30, 46, 44, 40, 16);
        var index = new CapsuleShape(42, 14, 42, 56, 8);
        var fingers = new UnionShape(
            new CapsuleShape(54, 46, 54, 58, 7.5f),
            new CapsuleShape(64, 50, 64, 62, 7f),
            new CapsuleShape(73, 56, 72, 66, 6f));
        var thumb = new CapsuleShape(30, 66, 20, 54, 7);
        var cuff = new RoundedRectShape(34, 82, 38, 14, 5);
        var hand = new UnionShape(palm, index, fingers, thumb);
        // Both outlines go down before either fill, so the fills cover the ink where hand and cuff
        // meet. The ink is given gray, while the fills are white and near white.
        pen.Ink(hand, ArtPalette.ButtonGray);
        pen.Ink(cuff, ArtPalette.ButtonGray);
        pen.Shade(hand, glove);
        pen.Shade(cuff, Color.FromHex("E6E6EE"));
        // The union has no inner outlines, so these short lines mark the gaps between the fingers.
        foreach (var line in new IShape[] { new CapsuleShape(49, 50, 49, 60, 1f), new CapsuleShape(59, 54, 59, 64, 1f), new CapsuleShape(68, 58, 68, 66, 1f) })
            canvas.Fill(line, ToonPen.InkFor(ArtPalette.ButtonGray), 0.7f);
    }
}
