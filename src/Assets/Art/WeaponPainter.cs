/*
 * Draws one hand-held weapon per call: Paint picks a private method by kind, and that method lays
 * its parts on the pen's canvas from back to front. Offsets and sizes are multiples of r measured
 * from the hand, with negative y pointing up, so a weapon scales with the body and stays in the
 * grip. Later fills cover earlier ones, so the order of calls inside each method is part of the
 * drawing. Nothing is kept between calls except two fixed colours.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>Hand-held weapons, drawn from the hand that grips them; sizes follow the body radius.</summary>
public static class WeaponPainter
{
    static readonly Color Wood = Color.FromHex("B97A45");
    /// <summary>
    /// Inside this class the simple name String means this colour, not System.String.
    /// </summary>
    static readonly Color String = Color.FromHex("FFF6E3");

    /// <summary>
    /// The club and slingshot take no metal, and the axe, slingshot and wand look the same at each
    /// tier. None, like an undefined value, matches no case and leaves the canvas untouched. Tier
    /// is not clamped here, so sizes and hues keep following whatever number comes in.
    /// </summary>
    public static void Paint(ToonPen pen, WeaponKind kind, Vector2 hand, float r, Color metal, int tier)
    {
        switch (kind)
        {
            case WeaponKind.Sword: Sword(pen, hand, r, metal, tier); break;
            case WeaponKind.Bow: Bow(pen, hand, r, metal, tier); break;
            case WeaponKind.Staff: Staff(pen, hand, r, metal, tier); break;
            case WeaponKind.Club: Club(pen, hand, r, tier); break;
            case WeaponKind.Axe: Axe(pen, hand, r, metal); break;
            case WeaponKind.Slingshot: Slingshot(pen, hand, r); break;
            case WeaponKind.Wand: Wand(pen, hand, r, metal); break;
        }
    }

    static void Sword(ToonPen pen, Vector2 hand, float r, Color metal, int tier)
    {
        // Tier 0 gives a length of 0.95r and tier 5 gives 1.35r. w is half the blade's width,
        // 0.13r to 0.205r over the same tiers, because the corners sit at -w and +w.
        float len = (0.95f + 0.08f * tier) * r, w = (0.13f + 0.015f * tier) * r;
        var angle = -20f;
        var up = hand + new Vector2(0, -len);
        IShape blade = new PolygonShape(
            hand + new Vector2(-w, -0.1f * r), hand + new Vector2(w, -0.1f * r),
            up + new Vector2(w, 0.25f * r), up, up + new Vector2(-w, 0.25f * r)).Rotate(angle, hand);
        pen.Part(blade, metal);
        var edge = new CapsuleShape(hand + new Vector2(0, -0.15f * r), up + new Vector2(0, 0.2f * r), 0.02f * r).Rotate(angle, hand);
        pen.Canvas.Fill(edge, Color.White, 0.7f);
        // The guard reaches from 0.16r to 0.02r above the hand, so it hides the blade's flat base
        // at 0.1r and must be drawn after it. Each sword part turns by the same angle about the
        // hand; a part with another pivot would come loose.
        var guard = new RoundedRectShape(hand.X - 0.32f * r, hand.Y - 0.16f * r, 0.64f * r, 0.14f * r, 0.07f * r).Rotate(angle, hand);
        pen.Part(guard, tier >= 4 ? ArtPalette.Gold : ColorTones.Darker(metal, 0.25f), false);
        var grip = new CapsuleShape(hand, hand + new Vector2(0, 0.22f * r), 0.06f * r).Rotate(angle, hand);
        pen.Flat(grip, Color.FromHex("7A4A2A"));
        if (tier >= 4) pen.Part(new CircleShape(hand + new Vector2(0, -0.09f * r), 0.07f * r).Rotate(angle, hand), Color.FromHex("FF4D6D"));
    }

    static void Bow(ToonPen pen, Vector2 hand, float r, Color metal, int tier)
    {
        float h = 0.95f * r;
        var top = hand + new Vector2(0.12f * r, -h);
        var bottom = hand + new Vector2(0.12f * r, h * 0.75f);
        var limb = PathShape.Curve(top, hand + new Vector2(-0.75f * r, -0.1f * r), bottom, 0.13f * r, 0.13f * r);
        // The string goes down first so that the limb and the two tips cover its ends. The limb is
        // drawn without gloss and gets a thin white curve along its bend instead.
        pen.Canvas.Fill(new CapsuleShape(top, bottom, 0.018f * r), String);
        pen.Part(limb, tier >= 3 ? metal : Wood, false);
        pen.Canvas.Fill(PathShape.Curve(top, hand + new Vector2(-0.62f * r, -0.1f * r), bottom, 0.035f * r), Color.White, 0.5f);
        foreach (var tip in new[] { top, bottom })
            pen.Part(new CircleShape(tip, 0.075f * r), tier >= 4 ? ArtPalette.Gold : metal);
    }

    static void Staff(ToonPen pen, Vector2 hand, float r, Color metal, int tier)
    {
        var top = hand + new Vector2(0.05f * r, -1.05f * r);
        pen.Part(new CapsuleShape(hand + new Vector2(-0.03f * r, 0.45f * r), top, 0.075f * r), Wood, false);
        // Hue moves 30 degrees a tier, from 190 at tier 0 to 340 at tier 5, so these six tiers
        // each get a different orb colour.
        var orbColor = ColorTones.Hsv(190f + tier * 30f, 0.6f, 1f);
        // The translucent halo tints the top of the shaft, yet stays behind the moon and orb,
        // which are painted later around the same centre.
        pen.Canvas.Fill(new CircleShape(top + new Vector2(0, -0.2f * r), 0.5f * r), orbColor, 0.35f, 0.35f * r);
        if (tier >= 2)
        {
            // Cutting a 0.26r disc, shifted right and up, out of a 0.3r disc leaves a crescent
            // that is thickest at the lower left.
            var moon = new CircleShape(top + new Vector2(0, -0.2f * r), 0.3f * r).Minus(new CircleShape(top + new Vector2(0.12f * r, -0.3f * r), 0.26f * r));
            pen.Part(moon, tier >= 4 ? ArtPalette.Gold : metal, false);
        }
        var orb = new CircleShape(top + new Vector2(0, -0.2f * r), 0.18f * r);
        pen.Part(orb, orbColor);
        pen.Twinkle(top + new Vector2(0.22f * r, -0.42f * r), 0.12f * r, Color.White);
    }

    static void Club(ToonPen pen, Vector2 hand, float r, int tier)
    {
        var angle = -18f;
        var head = new CapsuleShape(hand + new Vector2(0, -0.45f * r), hand + new Vector2(0, -0.95f * r), 0.22f * r);
        var handle = new CapsuleShape(hand + new Vector2(0, 0.15f * r), hand + new Vector2(0, -0.5f * r), 0.08f * r);
        var club = handle.Union(head).Rotate(angle, hand);
        if (tier >= 2)
        {
            for (int i = 0; i < 3; i++)
            {
                foreach (int side in new[] { -1, 1 })
                {
                    // Rows sit 0.55r, 0.73r and 0.91r above the hand, and side mirrors each spike
                    // to the other edge. Spikes are painted before the club, so the club covers
                    // their inner ends where they overlap and the points stay visible.
                    var b = hand + new Vector2(side * 0.2f * r, (-0.55f - 0.18f * i) * r);
                    var spike = new PolygonShape(b + new Vector2(0, -0.07f * r), b + new Vector2(side * 0.16f * r, 0), b + new Vector2(0, 0.07f * r)).Rotate(angle, hand);
                    pen.Flat(spike, Color.FromHex("E8E4DA"));
                }
            }
        }
        pen.Part(club, Color.FromHex("9C6236"), false);
    }

    static void Axe(ToonPen pen, Vector2 hand, float r, Color metal)
    {
        var angle = -15f;
        pen.Part(new CapsuleShape(hand + new Vector2(0, 0.2f * r), hand + new Vector2(0, -1.0f * r), 0.07f * r).Rotate(angle, hand), Color.FromHex("7A4A2A"), false);
        var c = hand + new Vector2(0.05f * r, -0.8f * r);
        // The rectangle cuts the disc off at c.X, beside the shaft, and the second disc bites out
        // the far side. Along the middle the blade is 0.32r wide, while its horns reach about
        // 0.47r. Rotation comes last so that the cuts turn with the blade.
        var blade = new CircleShape(c + new Vector2(0.2f * r, 0), 0.38f * r).Minus(new CircleShape(c + new Vector2(0.62f * r, 0), 0.3f * r))
            .Intersect(new RoundedRectShape(c.X, c.Y - r, r, 2 * r, 0)).Rotate(angle, hand);
        pen.Part(blade, metal);
    }

    static void Slingshot(ToonPen pen, Vector2 hand, float r)
    {
        var fork = hand + new Vector2(0, -0.35f * r);
        var shape = new CapsuleShape(hand + new Vector2(0, 0.2f * r), fork, 0.07f * r)
            .Union(new CapsuleShape(fork, fork + new Vector2(-0.22f * r, -0.35f * r), 0.06f * r))
            .Union(new CapsuleShape(fork, fork + new Vector2(0.22f * r, -0.35f * r), 0.06f * r));
        // The band is painted before the fork so that the prongs cover its ends; the stone comes
        // last and lies on top of both.
        pen.Canvas.Fill(PathShape.Curve(fork + new Vector2(-0.22f * r, -0.35f * r), fork + new Vector2(0, 0.05f * r), fork + new Vector2(0.22f * r, -0.35f * r), 0.04f * r), Color.FromHex("8A3B3B"));
        pen.Part(shape, Color.FromHex("9C6236"), false);
        pen.Part(new CircleShape(fork + new Vector2(0, -0.1f * r), 0.09f * r), Color.FromHex("8E8E9E"));
    }

    static void Wand(ToonPen pen, Vector2 hand, float r, Color metal)
    {
        var top = hand + new Vector2(0.1f * r, -0.85f * r);
        pen.Part(new CapsuleShape(hand + new Vector2(0, 0.25f * r), top, 0.06f * r), Color.FromHex("4A3A5A"), false);
        var glow = Color.FromHex("B6FF4D");
        // The halo must come before the skull, or it would tint it. The eyes reuse the glow colour
        // and are filled after the skull.
        pen.Canvas.Fill(new CircleShape(top + new Vector2(0, -0.15f * r), 0.42f * r), glow, 0.35f, 0.3f * r);
        // A little skull crowns the wand.
        var skull = new EllipseShape(top + new Vector2(0, -0.17f * r), 0.2f * r, 0.18f * r)
            .Union(new RoundedRectShape(top.X - 0.12f * r, top.Y - 0.08f * r, 0.24f * r, 0.14f * r, 0.04f * r));
        pen.Part(skull, ColorTones.Lighter(metal, 0.5f));
        foreach (int side in new[] { -1, 1 })
            pen.Canvas.Fill(new CircleShape(top + new Vector2(side * 0.08f * r, -0.17f * r), 0.055f * r), glow);
    }
}
