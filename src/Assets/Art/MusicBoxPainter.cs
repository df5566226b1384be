/*
 * Paints music-box characters from a MusicBoxLook, whose role picks the face, headgear and
 * instrument and whose horror flag picks the variant. Head and Body are separate pictures, and
 * Icon reuses Head at a smaller scale on a coloured tile. Head works from back to front: what sits
 * behind the head, the skin, the face, then what is worn over it. The empty role leaves both Head
 * and Body early with a translucent figure, so the face, headgear and prop methods never receive
 * it from them.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>
/// Heads, bodies and tile icons of the music-box characters, each on a canvas 100 units
/// square. The head's neck is at the bottom centre, where it turns when it dances.
/// </summary>
public static class MusicBoxPainter
{
    /// <summary>
    /// With the radius of 34 the head spans y 20 to 88, which leaves room above for hair and hats.
    /// GameArt's Neck pivot at y = 90 relies on these two values.
    /// </summary>
    static readonly Vector2 HeadCenter = new(50, 54);
    const float HeadRadius = 34f;

    public static void Head(Canvas canvas, MusicBoxLook look)
    {
        var pen = new ToonPen(canvas, 2.6f);
        var head = new CircleShape(HeadCenter, HeadRadius);
        var f = new BodyFrame(HeadCenter.X, HeadCenter.Y, HeadRadius);
        if (look.Role == MusicRole.Empty)
        {
            EmptyHead(pen, head, f, look);
            return;
        }
        // The order matters: the skin hides the roots of the hair, and OnHead has to follow the
        // face because the horror bass patch covers an eye that HorrorFace has painted.
        BehindHead(pen, f, look);
        pen.Part(head, look.Skin);
        if (look.Horror) HorrorFace(pen, head, f, look);
        else HappyFace(pen, f, look);
        OnHead(pen, head, f, look);
    }

    public static void Body(Canvas canvas, MusicBoxLook look)
    {
        var pen = new ToonPen(canvas, 2.6f);
        var skin = look.Skin;
        // The same 0.55 as in EmptyHead, so the two pictures match when shown together.
        float alpha = look.Role == MusicRole.Empty ? 0.55f : 1f;
        var torso = new EllipseShape(50, 50, 25, 30);
        var feet = new UnionShape(new EllipseShape(38, 82, 11, 7), new EllipseShape(62, 82, 11, 7));
        var arms = new UnionShape(new CapsuleShape(28, 40, 16, 60, 6.5f), new CapsuleShape(72, 40, 84, 60, 6.5f));
        // One joined shape lets the limbs share a single outline. It also keeps the translucent
        // figure even, because separate fills would show darker where arms and feet overlap the
        // torso.
        var all = torso.Union(feet).Union(arms);
        if (alpha < 1f)
        {
            canvas.Fill(all.Grow(pen.Line), ToonPen.InkFor(skin), alpha);
            canvas.Fill(all, skin, alpha);
            return;
        }
        pen.Ink(all, skin);
        // The torso is shaded last so that it covers the joints of the feet and arms.
        pen.Shade(feet, ColorTones.Darker(skin, 0.1f));
        pen.Shade(arms, skin);
        pen.Shade(torso, skin);
        canvas.FillClipped(torso, new EllipseShape(50, 58, 16, 18), look.Horror ? ColorTones.Darker(skin, 0.1f) : ArtPalette.Cream, 0.8f);
        pen.Gloss(torso, 0.45f);
        if (look.Horror)
        {
            var stitch = new PathShape(new Vector2[] { new(30, 40), new(50, 48), new(70, 40) }, 1.6f);
            canvas.Fill(stitch, look.Ink);
            for (int i = 0; i < 5; i++)
            {
                // The stitches follow the seam's dip: i = 0 to 4 gives y = 41.5, 44.5, 47.5, 44.5
                // and 41.5, deepest at x = 50 where the seam reaches 48.
                float x = 33 + i * 8.5f, y = 41.5f + (i < 3 ? i : 4 - i) * 3f;
                canvas.Fill(new CapsuleShape(x, y - 3, x, y + 3, 0.8f), look.Ink);
            }
            pen.Flat(new RoundedRectShape(54, 60, 11, 10, 2).Rotate(12, new Vector2(59, 65)), ColorTones.Mix(skin, Color.FromHex("8A6E9E"), 0.5f));
        }
        // Comes last so that the instrument lies in front of the torso and arms.
        Prop(pen, look);
    }

    /// <summary>A sound tile: a rounded square in the part's colour with the character's head.</summary>
    public static void Icon(Canvas canvas, MusicBoxLook look)
    {
        var pen = new ToonPen(canvas, 3f);
        var tile = new RoundedRectShape(5, 5, 90, 90, 18);
        pen.Ink(tile, look.RoleColor);
        canvas.Fill(tile, new LinearGradientPaint(new(0, 5), new(0, 95), ColorTones.Lighter(look.RoleColor, 0.35f), look.RoleColor));
        canvas.Fill(new RoundedRectShape(10, 10, 80, 80, 14).Outline(2f), Color.White, look.Horror ? 0.25f : 0.5f);
        if (look.Horror) canvas.Fill(new CircleShape(50, 50, 40), Color.FromHex("B04DFF"), 0.25f, 20f);
        // Fits the whole head canvas inside the tile, which spans 5 to 95. The left edge lands at
        // 50 - 50 × 0.78 = 11 and the top at 58 - 58 × 0.78 - 6, about 6.8, so a tall hat still
        // has room. The tile has its own pen, as Head makes another one.
        using (canvas.Push(Matrix3x2.CreateScale(0.78f, new Vector2(50, 58)) * Matrix3x2.CreateTranslation(0, -6)))
            Head(canvas, look);
    }

    /// <summary>
    /// Uses plain translucent fills for outline and skin in place of pen.Part, which takes no
    /// opacity here. The ink goes down first, one line width larger than the head, and shows as a
    /// rim.
    /// </summary>
    static void EmptyHead(ToonPen pen, IShape head, BodyFrame f, MusicBoxLook look)
    {
        pen.Canvas.Fill(head.Grow(pen.Line), ToonPen.InkFor(look.Skin), 0.55f);
        pen.Canvas.Fill(head, look.Skin, 0.55f);
        foreach (int side in new[] { -1, 1 })
            pen.Canvas.Fill(PathShape.Arc(f.At(side * 0.36f, -0.02f), 0.12f * f.R, 200, 340, 2.4f), look.Ink, 0.6f);
        pen.Canvas.Fill(new CircleShape(f.At(0, 0.32f), 0.07f * f.R), look.Ink, 0.5f);
    }

    /// <summary>
    /// Bass gets sunglasses and Voice closed eyes with a singing mouth; Drums, Chords and Melody
    /// share open eyes and differ in the mouth. The blush is common to these roles.
    /// </summary>
    static void HappyFace(ToonPen pen, BodyFrame f, MusicBoxLook look)
    {
        if (look.Role == MusicRole.Bass)
        {
            // The bridge runs from -0.2 to 0.2 and so reaches into both lenses, which start 0.1
            // from the middle. The union therefore gets one outline without breaks.
            var shades = new UnionShape(new RoundedRectShape(f.X - 0.72f * f.R, f.Y - 0.28f * f.R, 0.62f * f.R, 0.36f * f.R, 0.14f * f.R),
                new RoundedRectShape(f.X + 0.1f * f.R, f.Y - 0.28f * f.R, 0.62f * f.R, 0.36f * f.R, 0.14f * f.R),
                new CapsuleShape(f.At(-0.2f, -0.2f), f.At(0.2f, -0.2f), 0.04f * f.R));
            pen.Flat(shades, ColorTones.Mix(ArtPalette.Ink, look.Gear, 0.35f));
            pen.Canvas.Fill(new CapsuleShape(f.At(-0.6f, -0.2f), f.At(-0.42f, -0.2f), 0.04f * f.R), Color.White, 0.7f);
            pen.Canvas.Fill(new CapsuleShape(f.At(0.22f, -0.2f), f.At(0.4f, -0.2f), 0.04f * f.R), Color.White, 0.7f);
            pen.Canvas.Fill(PathShape.Curve(f.At(-0.15f, 0.4f), f.At(0.1f, 0.5f), f.At(0.3f, 0.32f), 0.07f * f.R), ArtPalette.Ink);
        }
        else if (look.Role == MusicRole.Voice)
        {
            foreach (int side in new[] { -1, 1 })
                pen.Canvas.Fill(PathShape.Arc(f.At(side * 0.36f, -0.02f), 0.14f * f.R, 200, 340, 0.08f * f.R), ArtPalette.Ink);
            // The radius passed is 1.2 times the head's, here 40.8, to enlarge the mouth without
            // touching FacePainter's proportions.
            FacePainter.Mouth(pen, f.At(0, 0.32f), f.R * 1.2f, MouthKind.Open);
        }
        else
        {
            FacePainter.Eyes(pen, f.At(0, -0.08f), f.R, Color.FromHex("3A2A4A"), false);
            FacePainter.Mouth(pen, f.At(0, 0.36f), f.R, look.Role == MusicRole.Drums ? MouthKind.Grin : MouthKind.Smile);
        }
        FacePainter.Blush(pen, f.At(0, 0.22f), f.R);
    }

    static void HorrorFace(ToonPen pen, IShape head, BodyFrame f, MusicBoxLook look)
    {
        var canvas = pen.Canvas;
        // Taken from Accent and not from Gear, which is dulled in the horror set, so the eyes
        // still tell apart the characters of one part.
        var glow = ColorTones.Lighter(look.Accent, 0.2f);
        foreach (int side in new[] { -1, 1 })
        {
            // Each eye is three layers that must keep their order: dark socket, soft glow, bright
            // core. Glow and core sit at 0.34 against the socket's 0.36, slightly toward the nose.
            var socket = new EllipseShape(f.At(side * 0.36f, -0.08f), 0.24f * f.R, 0.28f * f.R);
            canvas.Fill(socket, Color.FromHex("1A1020"));
            canvas.Fill(new CircleShape(f.At(side * 0.34f, -0.04f), 0.16f * f.R), glow, 0.45f, 0.08f * f.R);
            canvas.Fill(new CircleShape(f.At(side * 0.34f, -0.04f), 0.07f * f.R), ColorTones.Lighter(glow, 0.5f));
        }
        if (look.Role == MusicRole.Voice)
        {
            var mouth = new EllipseShape(f.At(0, 0.42f), 0.2f * f.R, 0.24f * f.R);
            canvas.Fill(mouth.Grow(0.05f * f.R), look.Ink);
            canvas.Fill(mouth, Color.FromHex("1A1020"));
        }
        else
        {
            var line = new PathShape(new[] { f.At(-0.34f, 0.38f), f.At(0, 0.44f), f.At(0.34f, 0.38f) }, 0.06f * f.R);
            canvas.Fill(line, look.Ink);
            for (int i = 0; i < 5; i++)
            {
                // Five stitches at x = -0.28 to 0.28 in steps of 0.14. The middle three sit 0.03
                // lower to follow the sag of the mouth line.
                var at = f.At(-0.28f + i * 0.14f, 0.4f + (i is 1 or 2 or 3 ? 0.03f : 0f));
                canvas.Fill(new CapsuleShape(at + new Vector2(0, -0.08f * f.R), at + new Vector2(0, 0.08f * f.R), 0.025f * f.R), look.Ink);
            }
        }
        // The blotch lies near the edge of the head and reaches past it, so it is clipped to the
        // head's shape.
        canvas.FillClipped(head, new EllipseShape(f.At(0.55f, 0.55f), 0.25f * f.R, 0.18f * f.R), Color.FromHex("6E8A6E"), 0.5f, 0.1f * f.R);
    }

    static void BehindHead(ToonPen pen, BodyFrame f, MusicBoxLook look)
    {
        // The upper half circle is the headphone band. Its cups are painted by OnHead, so the band
        // disappears behind the head while the cups lie over its sides; change the two together.
        if (look.Role == MusicRole.Voice && !look.Horror)
            pen.Part(PathShape.Arc(f.Center, 1.08f * f.R, 180, 360, 0.16f * f.R), Color.FromHex("3A3A4A"), false);
        // The bases are 0.4 apart but the tips 0.5, so the three tufts fan outward. They start
        // 0.75 radii up, inside the head, where the skin then covers them.
        if (look.Role == MusicRole.Drums && !look.Horror)
            for (int i = -1; i <= 1; i++)
                pen.Part(new PolygonShape(f.At(i * 0.4f - 0.2f, -0.75f), f.At(i * 0.4f + 0.2f, -0.75f), f.At(i * 0.5f, -1.25f)), ColorTones.Darker(look.Skin, 0.2f), false);
    }

    static void OnHead(ToonPen pen, IShape head, BodyFrame f, MusicBoxLook look)
    {
        // Bass outside the horror set has no case because its sunglasses were already painted by
        // HappyFace.
        switch (look.Role, look.Horror)
        {
            case (MusicRole.Drums, false):
                // The frame is moved down by 0.05 radii to lower the band, while the real head
                // shape is still passed so that the band is cut to the true outline.
                HeadgearPainter.Headband(pen, head, new BodyFrame(f.X, f.Y + 0.05f * f.R, f.R), look.Gear);
                break;
            case (MusicRole.Drums, true):
            {
                var wrap = head.Intersect(new RoundedRectShape(f.X - 2 * f.R, f.Y - 0.7f * f.R, 4 * f.R, 0.26f * f.R, 0).Rotate(12, f.Center));
                pen.Canvas.Fill(wrap, Color.FromHex("EDE3D0"));
                pen.Canvas.Fill(wrap.Outline(1.2f), look.Ink);
                pen.Part(new RoundedRectShape(f.X - 1.22f * f.R, f.Y + 0.05f * f.R, 0.3f * f.R, 0.2f * f.R, 0.05f * f.R), Metal.Of(2), false);
                pen.Part(new RoundedRectShape(f.X + 0.92f * f.R, f.Y + 0.05f * f.R, 0.3f * f.R, 0.2f * f.R, 0.05f * f.R), Metal.Of(2), false);
                break;
            }
            case (MusicRole.Bass, true):
                // Centred on the right-hand socket of HorrorFace and larger than it (0.3 against
                // 0.24 by 0.28), so the glowing eye disappears. Moving the socket means moving the
                // patch.
                pen.Flat(new EllipseShape(f.At(0.36f, -0.08f), 0.3f * f.R, 0.3f * f.R), ArtPalette.Ink);
                pen.Canvas.Fill(new CapsuleShape(f.At(0.1f, -0.3f), f.At(-0.9f, -0.75f), 0.05f * f.R), ArtPalette.Ink);
                break;
            case (MusicRole.Chords, false):
                pen.Part(new EllipseShape(f.At(0.1f, -0.82f), 0.75f * f.R, 0.26f * f.R).Rotate(-12, f.At(0.1f, -0.82f)), look.Gear);
                pen.Part(new CircleShape(f.At(0.1f, -1.1f), 0.1f * f.R), look.Gear, false);
                break;
            case (MusicRole.Chords, true):
            {
                var brim = new EllipseShape(f.At(0, -0.78f), 1.0f * f.R, 0.2f * f.R);
                var cone = new PolygonShape(f.At(-0.5f, -0.8f), f.At(0.5f, -0.8f), f.At(0.35f, -1.35f), f.At(0.7f, -1.45f));
                // Brim and cone are inked as one shape, so no line runs between them; the brim is
                // shaded last and overlaps the foot of the cone.
                pen.Ink(brim.Union(cone), Color.FromHex("3E2E6E"));
                pen.Shade(cone, Color.FromHex("3E2E6E"));
                pen.Shade(brim, Color.FromHex("3E2E6E"));
                pen.Canvas.Fill(new RoundedRectShape(f.X - 0.5f * f.R, f.Y - 0.95f * f.R, f.R, 0.13f * f.R, 0).Intersect(cone), look.Accent);
                break;
            }
            case (MusicRole.Melody, false):
            {
                var hat = new PolygonShape(f.At(-0.4f, -0.78f), f.At(0.4f, -0.78f), f.At(0.08f, -1.45f));
                pen.Part(hat, look.Gear);
                pen.Canvas.FillClipped(hat, new RoundedRectShape(f.X - f.R, f.Y - 1.08f * f.R, 2 * f.R, 0.12f * f.R, 0), ArtPalette.Gold);
                pen.Part(new CircleShape(f.At(0.08f, -1.48f), 0.12f * f.R), ArtPalette.Gold);
                break;
            }
            case (MusicRole.Melody, true):
                foreach (int side in new[] { -1, 1 })
                    pen.Part(PathShape.Curve(f.At(side * 0.45f, -0.78f), f.At(side * 0.5f, -1.05f), f.At(side * 0.75f, -1.2f), 0.24f * f.R, 0.03f * f.R), look.Gear);
                break;
            case (MusicRole.Voice, false):
                foreach (int side in new[] { -1, 1 })
                    pen.Part(new RoundedRectShape(f.X + side * 1.02f * f.R - 0.16f * f.R, f.Y - 0.25f * f.R, 0.32f * f.R, 0.5f * f.R, 0.14f * f.R), look.Gear);
                break;
            case (MusicRole.Voice, true):
                for (int i = 0; i < 3; i++)
                {
                    // The drips start at 0.62, just inside the mouth, which ends at 0.42 + 0.24 =
                    // 0.66. The remainder makes the middle one longer: 0.12, 0.2, 0.12 radii.
                    var at = f.At(-0.1f + i * 0.1f, 0.62f);
                    pen.Canvas.Fill(new CapsuleShape(at, at + new Vector2(0, (0.12f + 0.08f * (i % 2)) * f.R), 0.04f * f.R), Color.FromHex("9DFF4D"), 0.85f);
                }
                break;
        }
    }

    /// <summary>
    /// Positions are plain canvas units matched to the torso and arms in Body, so they must follow
    /// if that figure is moved.
    /// </summary>
    static void Prop(ToonPen pen, MusicBoxLook look)
    {
        var canvas = pen.Canvas;
        var wood = look.Horror ? Color.FromHex("6E5A4A") : Color.FromHex("D9894A");
        switch (look.Role)
        {
            case MusicRole.Drums:
            {
                var drum = new RoundedRectShape(33, 56, 34, 20, 4);
                pen.Part(drum, look.Gear);
                pen.Flat(new EllipseShape(50, 56, 17, 5), look.Horror ? Color.FromHex("D6CBB8") : Color.White);
                pen.Flat(new CapsuleShape(22, 40, 42, 54, 2.2f), wood);
                pen.Flat(new CapsuleShape(78, 40, 58, 54, 2.2f), wood);
                break;
            }
            case MusicRole.Bass:
            {
                var neck = new RoundedRectShape(47, 14, 6, 40, 2).Rotate(35, new Vector2(50, 60));
                // Turned by the same angle about the same point as the neck; both have to change
                // together or the instrument comes apart.
                var bodyShape = new UnionShape(new CircleShape(46, 66, 11), new CircleShape(54, 56, 9)).Rotate(35, new Vector2(50, 60));
                pen.Part(neck, wood, false);
                pen.Part(bodyShape, look.Gear);
                canvas.Fill(new CircleShape(50, 62, 3), ArtPalette.Ink);
                break;
            }
            case MusicRole.Chords:
            {
                var board = new RoundedRectShape(26, 58, 48, 16, 3);
                pen.Flat(board, look.Horror ? Color.FromHex("2E2A3E") : Color.FromHex("3A3A4A"));
                for (int i = 0; i < 6; i++) canvas.Fill(new RoundedRectShape(29 + i * 7.2f, 61, 6, 11, 1), look.Horror ? Color.FromHex("D6CBB8") : Color.White);
                // Black keys straddle the gaps between white ones: the first gap is 35 to 36.2 and
                // the first black key covers 34 to 37.4. Leaving out i = 2 gives the piano's
                // grouping, here two and two.
                for (int i = 0; i < 5; i++) if (i != 2) canvas.Fill(new RoundedRectShape(34 + i * 7.2f, 61, 3.4f, 6.5f, 0.8f), ArtPalette.Ink);
                break;
            }
            case MusicRole.Melody:
            {
                var note = new UnionShape(new EllipseShape(46, 66, 6, 4.6f).Rotate(-20, new Vector2(46, 66)), new RoundedRectShape(50, 46, 3, 20, 1), new PolygonShape(new(50, 46), new(60, 52), new(60, 56), new(53, 52)));
                pen.Flat(note, look.Horror ? Color.FromHex("9DFF4D") : ArtPalette.Gold);
                break;
            }
            case MusicRole.Voice:
            {
                // The handle starts at (84, 60), where the right arm ends in Body, so the
                // microphone appears to be held.
                pen.Flat(new CapsuleShape(84, 60, 78, 46, 2.6f), Color.FromHex("3A3A4A"));
                pen.Part(new CircleShape(76, 42, 6), look.Horror ? Color.FromHex("6E7A8A") : Color.FromHex("B8C4D6"));
                break;
            }
        }
    }
}
