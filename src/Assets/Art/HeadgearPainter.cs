/*
 * Paints headbands, helmets and crowns onto a body whose centre and radius come in a BodyFrame.
 * The band and helmet are cut from the body's own shape, so they follow its curve, while the crown
 * is built from the frame alone. Positions are fractions of the radius, with negative y upward.
 * Call these after the body has been painted, since they cover its top and later parts cover
 * earlier ones.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>Bands, helmets and crowns for a round body whose top is its head.</summary>
public static class HeadgearPainter
{
    public static void Headband(ToonPen pen, IShape body, BodyFrame f, Color color)
    {
        // Before the tilt the strip lies between 0.66 and 0.48 radii above the centre;
        // intersecting it with the body rounds off its ends.
        var band = body.Intersect(new RoundedRectShape(f.X - 2 * f.R, f.Y - 0.66f * f.R, 4 * f.R, 0.18f * f.R, 0).Rotate(-6f, f.Center));
        // The band grown by a bit of line width serves as its outline. It is clipped to the body
        // so the ink doesn't spill past the head, and painted first so the band covers its middle.
        pen.Canvas.FillClipped(body, band.Grow(pen.Line * 0.7f), ToonPen.InkFor(color));
        pen.Canvas.Fill(band, color);
        var knot = f.At(0.92f, -0.5f);
        pen.Part(PathShape.Curve(knot, knot + new Vector2(0.25f * f.R, -0.05f * f.R), knot + new Vector2(0.35f * f.R, 0.25f * f.R), 0.14f * f.R, 0.05f * f.R), color, false);
        pen.Part(PathShape.Curve(knot, knot + new Vector2(0.3f * f.R, 0.1f * f.R), knot + new Vector2(0.2f * f.R, 0.45f * f.R), 0.14f * f.R, 0.05f * f.R), color, false);
    }

    /// <summary>The top of the body covered by a metal cap with a rim and, for fierce wearers, a spike.</summary>
    public static void Helmet(ToonPen pen, IShape body, BodyFrame f, Color metal, bool fierce)
    {
        var cap = body.Grow(0.04f * f.R).Intersect(new RoundedRectShape(f.X - 2 * f.R, f.Y - 2 * f.R, 4 * f.R, 1.42f * f.R, 0));
        if (fierce)
        {
            // Painted before the cap, which hides the spike's base.
            var spike = new PolygonShape(f.At(-0.14f, -0.85f), f.At(0.14f, -0.85f), f.At(0, -1.35f));
            pen.Part(spike, metal);
        }
        pen.Part(cap, metal);
        // The rim spans 0.66 to 0.52 radii above the centre and so covers the cap's lower edge at
        // 0.58. It grows by 0.06 against the cap's 0.04, which makes it stand out at the sides.
        var rim = body.Grow(0.06f * f.R).Intersect(new RoundedRectShape(f.X - 2 * f.R, f.Y - 0.66f * f.R, 4 * f.R, 0.14f * f.R, 0));
        pen.Part(rim, ColorTones.Darker(metal, 0.15f), false);
        foreach (float x in new[] { -0.55f, 0f, 0.55f })
            pen.Canvas.Fill(new CircleShape(f.At(x, -0.59f), 0.035f * f.R), ColorTones.Lighter(metal, 0.6f));
    }

    /// <summary>A crown on top of the head; the great crown is taller, gemmed and fur-trimmed.</summary>
    public static void Crown(ToonPen pen, BodyFrame f, int size)
    {
        float w = size >= 2 ? 0.62f : 0.42f, h = size >= 2 ? 0.55f : 0.36f;
        float baseY = f.Y - 0.84f * f.R;
        int points = size >= 2 ? 5 : 3;
        var pts = new List<Vector2> { new(f.X - w * f.R, baseY) };
        // Each round adds a valley and then a tip, walking from left to right. For the small crown
        // w is 0.42 and the tips fall at t1 = 1/6, 1/2 and 5/6, that is x = -0.28, 0 and 0.28
        // radii. The right-hand valley and corner are added after the loop to close the outline.
        for (int i = 0; i < points; i++)
        {
            float t0 = (float)i / points, t1 = (i + 0.5f) / points;
            pts.Add(new Vector2(f.X + (-w + 2 * w * t0) * f.R + (i == 0 ? 0 : 0.0f), baseY - 0.45f * h * f.R));
            pts.Add(new Vector2(f.X + (-w + 2 * w * t1) * f.R, baseY - h * f.R));
        }
        pts.Add(new Vector2(f.X + w * f.R, baseY - 0.45f * h * f.R));
        pts.Add(new Vector2(f.X + w * f.R, baseY));
        var crown = new PolygonShape(pts.ToArray()).Grow(0.02f * f.R);
        pen.Part(crown, ArtPalette.Gold);
        for (int i = 0; i < points; i++)
        {
            float t1 = (i + 0.5f) / points;
            pen.Part(new CircleShape(f.X + (-w + 2 * w * t1) * f.R, baseY - h * f.R, 0.06f * f.R), ArtPalette.Gold);
        }
        if (size >= 2)
        {
            // Lies on the crown's base line and is painted after it, so the fur hides the lower
            // edge.
            var trim = new CapsuleShape(f.At(-w, -0.84f), f.At(w, -0.84f), 0.09f * f.R);
            pen.Part(trim, Color.FromHex("FFFFFF"), false);
            var gems = new[] { Color.FromHex("FF4D6D"), Color.FromHex("4DB8FF"), Color.FromHex("7CFF6B") };
            for (int i = -1; i <= 1; i++)
                pen.Part(new EllipseShape(f.X + i * 0.3f * w * f.R * 1.3f, baseY - 0.27f * h * f.R, 0.07f * f.R, 0.09f * f.R), gems[i + 1]);
        }
        else
        {
            pen.Part(new CircleShape(f.X, baseY - 0.22f * h * f.R, 0.06f * f.R), Color.FromHex("FF4D6D"));
        }
    }
}
