/*
 * Turns a CreatureLook into a picture by painting from back to front: aura, cape, limbs and body,
 * belly and armour, face, headgear, then weapon, hands and sparkles. Paint is the entry point, and
 * the order of its steps is the layering, so moving a step changes what hides what. Places and
 * sizes are given in body radii through BodyFrame, which lets one Size value scale the whole
 * figure. Horns and Spikes only yield shapes for Paint to colour, while Cape and Armour draw at
 * once through the shared pen.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>
/// Draws a round creature from its look into a canvas 100 units wide and high, standing with
/// its feet on y = 96 and centred on x = 50.
/// </summary>
public static class CreaturePainter
{
    public const float Ground = 96f;

    public static void Paint(Canvas canvas, CreatureLook look)
    {
        var pen = new ToonPen(canvas, 2.4f);
        float r = 30f * look.Size;
        // The centre is measured up from Ground, so a larger creature grows upward instead of
        // sinking. A Size of 0.9 gives a radius of 27 and a centre at y = 66.84.
        var f = new BodyFrame(50f, Ground - 1.08f * r, r);
        var body = Body(f);
        var metal = Metal.Of(look.MetalTier);

        if (look.Aura is { } aura) canvas.Fill(new CircleShape(f.At(0, -0.15f), 1.25f * r), aura, 0.5f, 0.5f * r);
        if (look.Cape is { } cape) Cape(pen, f, cape);

        // Collects the parts that must look joined to the body. The body is added last, so its
        // fill covers the roots of feet, ears, horns and spikes.
        var group = new List<(IShape Shape, Color Color)>();
        foreach (int side in new[] { -1, 1 })
            group.Add((new EllipseShape(f.At(side * 0.45f, 0.98f), 0.3f * r, 0.17f * r), ColorTones.Darker(look.Body, 0.08f)));
        if (look.Ears)
            foreach (int side in new[] { -1, 1 })
                group.Add((new CircleShape(f.At(side * 0.74f, -0.62f), 0.24f * r), look.Body));
        foreach (var horn in Horns(f, look.Horns)) group.Add((horn, look.HornColor));
        foreach (var spike in Spikes(f, look.Spikes)) group.Add((spike, ColorTones.Darker(look.Body, 0.25f)));
        if (look.Tuft) group.Add((PathShape.Curve(f.At(0, -0.82f), f.At(0.05f, -1.18f), f.At(0.3f, -1.12f), 0.2f * r, 0.05f * r), look.Body));
        group.Add((body, look.Body));

        // Two passes are needed: with every outline down before the first fill, the fills hide the
        // ink where parts meet, and the outline remains around the joined silhouette.
        foreach (var (shape, color) in group) pen.Ink(shape, color);
        foreach (var (shape, color) in group) pen.Shade(shape, color);
        if (look.Ears)
            foreach (int side in new[] { -1, 1 })
                canvas.Fill(new CircleShape(f.At(side * 0.76f, -0.66f), 0.12f * r), ArtPalette.Blush, 0.8f);

        canvas.FillClipped(body, new EllipseShape(f.At(0, 0.62f), 0.6f * r, 0.42f * r), look.Belly, 0.85f, 0.04f * r);
        Armour(pen, body, f, look, metal);
        pen.Gloss(body, 0.55f);

        FacePainter.Eyes(pen, f.At(0, -0.14f), r, look.Iris, look.Fierce);
        if (!look.Fierce) FacePainter.Blush(pen, f.At(0, 0.18f), r);
        FacePainter.Mouth(pen, f.At(0, 0.3f), r, look.Mouth);

        // A crown takes the place of the helmet, but not of the headband: Armour 4 with Crown 1
        // falls through to the second branch and gets headband and crown.
        if (look.Armour >= 4 && look.Crown == 0) HeadgearPainter.Helmet(pen, body, f, metal, look.Fierce);
        else if (look.Armour >= 1) HeadgearPainter.Headband(pen, body, f, look.Band);
        if (look.Crown > 0) HeadgearPainter.Crown(pen, f, look.Crown);

        bool leftHanded = look.Weapon is WeaponKind.Bow or WeaponKind.Slingshot;
        foreach (int side in new[] { -1, 1 })
        {
            var hand = f.At(side * 1.0f, 0.38f);
            // Bow and slingshot go to the hand on the left of the picture, any other weapon to the
            // right one, and None to neither. The weapon is painted before its hand, so the hand
            // closes over the grip.
            bool holds = look.Weapon != WeaponKind.None && (side < 0) == leftHanded;
            if (holds) WeaponPainter.Paint(pen, look.Weapon, hand, r, metal, look.MetalTier);
            pen.Part(new CircleShape(hand, 0.17f * r), look.Body, false);
        }

        if (look.Aura is { } sparkle)
        {
            pen.Twinkle(f.At(-1.15f, -0.75f), 0.16f * r, ColorTones.Lighter(sparkle, 0.5f));
            pen.Twinkle(f.At(1.2f, -0.2f), 0.11f * r, ColorTones.Lighter(sparkle, 0.5f));
            pen.Twinkle(f.At(-1.25f, 0.55f), 0.09f * r, ColorTones.Lighter(sparkle, 0.5f));
        }
    }

    /// <summary>A round body, a little wider toward the bottom.</summary>
    public static IShape Body(BodyFrame f) =>
        new UnionShape(new EllipseShape(f.Center, 1.0f * f.R, 0.92f * f.R), new EllipseShape(f.At(0, 0.3f), 1.04f * f.R, 0.64f * f.R));

    static void Cape(ToonPen pen, BodyFrame f, Color color)
    {
        var cape = new PolygonShape(f.At(-0.7f, -0.3f), f.At(0.7f, -0.3f), f.At(1.3f, 0.95f), f.At(0.6f, 1.05f), f.At(0, 0.98f), f.At(-0.6f, 1.05f), f.At(-1.3f, 0.95f)).Grow(0.06f * f.R);
        pen.Part(cape, color, false);
    }

    static IEnumerable<IShape> Horns(BodyFrame f, HornKind kind)
    {
        if (kind == HornKind.None) yield break;
        foreach (int side in new[] { -1, 1 })
        {
            var b = f.At(side * 0.5f, -0.68f);
            // Multiplying an offset by this vector flips only its x, so the left horn mirrors the
            // right one.
            var s = new Vector2(side, 1f);
            // The last arm also takes any kind not named above it, so a new HornKind would get the
            // largest horns until it has its own arm.
            yield return kind switch
            {
                HornKind.Nubs => PathShape.Curve(b, b + s * new Vector2(0.06f, -0.18f) * f.R, b + s * new Vector2(0.12f, -0.34f) * f.R, 0.3f * f.R, 0.12f * f.R),
                HornKind.Curved => PathShape.Curve(b, b + s * new Vector2(0.4f, -0.3f) * f.R, b + s * new Vector2(0.25f, -0.66f) * f.R, 0.32f * f.R, 0.04f * f.R),
                _ => PathShape.Curve(b, b + s * new Vector2(0.85f, -0.2f) * f.R, b + s * new Vector2(0.62f, -0.92f) * f.R, 0.38f * f.R, 0.04f * f.R),
            };
        }
    }

    static IEnumerable<IShape> Spikes(BodyFrame f, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Fans the spikes over the top of the body from -150 to -30 degrees, where -90 points
            // straight up. Three spikes stand at -150, -90 and -30. A single one uses the
            // midpoint, because count - 1 would be zero and the angle not a number. A count of
            // zero or less yields nothing.
            float a = (-150f + 120f * (count == 1 ? 0.5f : (float)i / (count - 1))) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            // The factors 0.9 and 0.84 are smaller than the body's 1.0 and 0.92, which sinks the
            // base into the body so that no gap shows.
            var root = f.Center + new Vector2(dir.X * 0.9f, dir.Y * 0.84f) * f.R;
            yield return new PolygonShape(root + side * 0.16f * f.R, root + dir * 0.34f * f.R, root - side * 0.16f * f.R).Grow(0.02f * f.R);
        }
    }

    /// <summary>
    /// Levels add up: 2 gives shoulder guards, and 3 or more adds the plate, painted first so the
    /// guards overlap it. Below 2 nothing is drawn here.
    /// </summary>
    static void Armour(ToonPen pen, IShape body, BodyFrame f, CreatureLook look, Color metal)
    {
        if (look.Armour >= 3)
        {
            var plate = body.Intersect(new RoundedRectShape(f.X - 0.62f * f.R, f.Y + 0.48f * f.R, 1.24f * f.R, 0.6f * f.R, 0.2f * f.R));
            // The plate's outline is a grown copy clipped to the body, so it cannot spill over the
            // creature's own outline.
            pen.Canvas.FillClipped(body, plate.Grow(pen.Line * 0.8f), ToonPen.InkFor(metal));
            pen.Shade(plate, metal);
            pen.Gloss(plate, 0.5f);
            var emblem = look.Fierce
                ? (IShape)new PolygonShape(f.At(0, 0.6f), f.At(0.12f, 0.75f), f.At(0, 0.9f), f.At(-0.12f, 0.75f))
                : PolygonShape.Star(f.At(0, 0.74f), 5, 0.14f * f.R, 0.06f * f.R);
            pen.Flat(emblem, look.Fierce ? Color.FromHex("C2243A") : ArtPalette.Gold);
        }
        if (look.Armour >= 2)
        {
            foreach (int side in new[] { -1, 1 })
            {
                var guard = new EllipseShape(f.At(side * 0.86f, 0.12f), 0.3f * f.R, 0.24f * f.R);
                pen.Part(guard, metal);
                if (look.Fierce)
                    pen.Flat(new PolygonShape(f.At(side * 0.95f, -0.02f), f.At(side * 1.2f, -0.25f), f.At(side * 1.05f, 0.1f)), ColorTones.Lighter(metal, 0.4f));
            }
        }
    }
}
