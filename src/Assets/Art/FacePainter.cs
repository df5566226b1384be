/*
 * Paints eyes, blush and mouths straight onto the pen's canvas, over a head that the caller has
 * already painted. Offsets and sizes are multiples of the radius r, so a face keeps its
 * proportions on a head of another size. Features are built in layers: ink first, then the fill,
 * then details clipped to the fill's shape. The methods share no state and can be called
 * separately, as MusicBoxPainter does when it swaps the eyes for sunglasses but keeps the blush.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>Big cartoon eyes, mouths and cheeks, sized by the radius of the head they sit on.</summary>
public static class FacePainter
{
    /// <summary>Two eyes centred on <paramref name="at"/>; fierce eyes are cut by slanted lids and carry brows.</summary>
    public static void Eyes(ToonPen pen, Vector2 at, float r, Color iris, bool fierce, float spacing = 0.38f)
    {
        var canvas = pen.Canvas;
        foreach (int side in new[] { -1, 1 })
        {
            var c = at + new Vector2(side * spacing * r, 0);
            // Half-width and half-height of an eye; with r = 34 they are 8.5 and 10.2, so the eye
            // is taller than it is wide.
            float ex = 0.25f * r, ey = 0.3f * r;
            IShape eye = new EllipseShape(c, ex, ey);
            if (fierce)
            {
                // A lid slanting down toward the nose.
                var lid = new RoundedRectShape(c.X - 2 * ex, c.Y - 3 * ey, 4 * ex, 2.45f * ey, 0)
                    .Rotate(side * -22f, c);
                // Before it is turned, the lid reaches from 3 ey to 0.55 ey above the eye's
                // centre, so it takes off the top of the ellipse. The cut shape replaces eye, and
                // the ink, white, iris and pupil below then follow the lid without further work.
                eye = eye.Minus(lid);
            }
            pen.InkWith(eye, ArtPalette.Ink, pen.Line * 0.8f);
            canvas.Fill(eye, Color.White);
            // The sideways shift carries side, so both irises move 0.02 r toward the nose. The two
            // white glints further down leave side out, so the light falls from the same direction
            // in both eyes.
            var irisShape = new EllipseShape(c + new Vector2(side * -0.02f * r, 0.05f * r), 0.72f * ex, 0.76f * ey);
            canvas.FillClipped(eye, irisShape, iris);
            canvas.FillClipped(eye, new EllipseShape(c + new Vector2(side * -0.02f * r, 0.09f * r), 0.42f * ex, 0.46f * ey), ArtPalette.Ink);
            canvas.FillClipped(eye, new CircleShape(c + new Vector2(0.09f * r, -0.07f * r), 0.1f * r), Color.White);
            canvas.FillClipped(eye, new CircleShape(c + new Vector2(-0.08f * r, 0.12f * r), 0.045f * r), Color.White, 0.9f);
            if (fierce)
            {
                // The inner end lies 0.36 r above the eye and the outer end 0.5 r above it, which
                // gives the scowl. The brow is filled without clipping because it reaches outside
                // the eye.
                var brow = new CapsuleShape(c + new Vector2(side * -0.3f * r, -0.36f * r), c + new Vector2(side * 0.22f * r, -0.5f * r), 0.075f * r);
                canvas.Fill(brow, ArtPalette.Ink);
            }
        }
    }

    public static void Blush(ToonPen pen, Vector2 at, float r, float spacing = 0.62f)
    {
        foreach (int side in new[] { -1, 1 })
            pen.Canvas.Fill(new EllipseShape(at + new Vector2(side * spacing * r, 0), 0.15f * r, 0.08f * r), ArtPalette.Blush, 0.55f, 0.05f * r);
    }

    /// <summary>A mouth centred on <paramref name="at"/>, about 0.4 radii wide.</summary>
    public static void Mouth(ToonPen pen, Vector2 at, float r, MouthKind kind)
    {
        var canvas = pen.Canvas;
        float line = 0.065f * r;
        switch (kind)
        {
            case MouthKind.Smile:
                // With y running down, 25 to 155 degrees is the lower part of the circle, so the
                // arc sags into a smile.
                canvas.Fill(PathShape.Arc(at + new Vector2(0, -0.1f * r), 0.16f * r, 25f, 155f, line), ArtPalette.Ink);
                break;
            case MouthKind.Open:
            {
                // The rectangle removes what lies higher than 0.02 r above the centre, leaving a
                // bowl with a flat top. It is 2 r wide, far more than the mouth, so its sides
                // never show.
                var mouth = new EllipseShape(at + new Vector2(0, 0.02f * r), 0.15f * r, 0.13f * r).Minus(new RoundedRectShape(at.X - r, at.Y - r, 2 * r, r - 0.02f * r, 0));
                pen.InkWith(mouth, ArtPalette.Ink, line);
                canvas.Fill(mouth, Color.FromHex("B8324A"));
                canvas.FillClipped(mouth, new EllipseShape(at + new Vector2(0, 0.14f * r), 0.09f * r, 0.06f * r), Color.FromHex("FF7F8E"));
                break;
            }
            case MouthKind.Grin:
            {
                var mouth = new EllipseShape(at, 0.24f * r, 0.16f * r).Minus(new RoundedRectShape(at.X - r, at.Y - r, 2 * r, r - 0.01f * r, 0));
                pen.InkWith(mouth, ArtPalette.Ink, line);
                canvas.Fill(mouth, Color.FromHex("B8324A"));
                // The teeth band runs from 0.1 r above to 0.05 r below the centre, but clipping to
                // the mouth leaves just the part under its flat top.
                canvas.FillClipped(mouth, new RoundedRectShape(at.X - r, at.Y - 0.1f * r, 2 * r, 0.15f * r, 0), Color.White);
                canvas.FillClipped(mouth, new EllipseShape(at + new Vector2(0, 0.17f * r), 0.12f * r, 0.07f * r), Color.FromHex("FF7F8E"));
                break;
            }
            case MouthKind.Fangs:
            case MouthKind.Snarl:
            {
                bool snarl = kind == MouthKind.Snarl;
                float w = snarl ? 0.3f : 0.22f;
                // A frown: the arc bulges upward.
                var mouth = new EllipseShape(at + new Vector2(0, 0.08f * r), w * r, (snarl ? 0.15f : 0.1f) * r)
                    .Minus(new RoundedRectShape(at.X - r, at.Y + 0.08f * r, 2 * r, r, 0));
                pen.InkWith(mouth, ArtPalette.Ink, line);
                canvas.Fill(mouth, Color.FromHex("6E1830"));
                foreach (int side in new[] { -1, 1 })
                {
                    // The fangs start on the mouth's flat lower edge, 0.08 r below the centre, and
                    // point down past it, so they are not clipped. Their distance follows w: 0.165
                    // r from the middle for a snarl, 0.121 r for plain fangs.
                    float fx = at.X + side * w * 0.55f * r, fy = at.Y + 0.08f * r;
                    var fang = new PolygonShape(new Vector2(fx - 0.055f * r, fy), new Vector2(fx + 0.055f * r, fy), new Vector2(fx, fy + 0.15f * r));
                    pen.InkWith(fang, ArtPalette.Ink, line * 0.6f);
                    canvas.Fill(fang, Color.White);
                }
                break;
            }
        }
    }
}
