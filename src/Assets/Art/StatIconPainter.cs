/*
 * Paints collection and stat icons by stacking shapes from back to front on the canvas passed in.
 * Each method makes its own pen and keeps nothing afterwards, so the icons do not depend on one
 * another. The sword's weapon and the eyes on the book come from other painters, so a change there
 * also shows here.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>Icons of the collection and the stats, on canvases 100 units square: book, heart, sword, star, badges.</summary>
public static class StatIconPainter
{
    public static void Book(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 3f);
        var cover = Color.FromHex("9B5CFF");
        var pages = new RoundedRectShape(22, 18, 64, 72, 6);
        pen.Flat(pages, ArtPalette.Cream);
        // Page lines at heights 26, 42, 58 and 74. They run from 78 to 84, within the strip of
        // pages left visible beyond the front cover, whose right edge is 14 + 64 = 78.
        for (int i = 0; i < 4; i++) canvas.Fill(new CapsuleShape(78, 26 + i * 16, 84, 26 + i * 16, 0.8f), ColorTones.Darker(ArtPalette.Cream, 0.3f));
        var front = new RoundedRectShape(14, 12, 64, 76, 8);
        pen.Part(front, cover);
        pen.Flat(new RoundedRectShape(14, 12, 12, 76, 6), ColorTones.Darker(cover, 0.25f));
        var badge = new CircleShape(52, 48, 17);
        pen.Part(badge, ArtPalette.Gold);
        FacePainter.Eyes(pen, new Vector2(52, 46), 14f, ArtPalette.Ink, false, 0.42f);
        canvas.Fill(PathShape.Arc(new Vector2(52, 52), 3.2f, 25, 155, 1.4f), ArtPalette.Ink);
    }

    public static void Heart(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 3f);
        // The triangle's upper corners sit just inside the circles: at height 45 the left circle's
        // edge is at about 15.3 and the corner at 15.5, so the sides join without a visible step.
        // Change the circles and the corners together.
        var heart = new UnionShape(
            new CircleShape(34, 38, 20), new CircleShape(66, 38, 20),
            new PolygonShape(new(15.5f, 45), new(84.5f, 45), new(50, 86))).Grow(1f);
        pen.Part(heart, Color.FromHex("FF4D6D"));
    }

    public static void Sword(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 3f);
        WeaponPainter.Paint(pen, WeaponKind.Sword, new Vector2(42, 72), 56f, Metal.Of(3), 3);
        // Centred on the point given to the weapon painter and drawn after it, so the disc covers
        // whatever the weapon has there.
        pen.Part(new CircleShape(42, 72, 7), Color.FromHex("7A4A2A"), false);
    }

    public static void Star(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 3f);
        var star = PolygonShape.Star(new Vector2(50, 54), 5, 44, 20).Grow(2.5f);
        pen.Part(star, ArtPalette.Gold);
    }

    public static void Sparkle(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 3f);
        // The pale glow goes down first, so the twinkle lies on top of it.
        canvas.Fill(new CircleShape(50, 50, 30), Color.FromHex("FFF3A0"), 0.5f, 22f);
        pen.Twinkle(new Vector2(50, 50), 44, Color.FromHex("FFF7C2"));
    }

    /// <summary>The "new" badge: a red burst with an exclamation mark.</summary>
    public static void BadgeNew(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 3f);
        var burst = PolygonShape.Star(new Vector2(50, 50), 12, 44, 36).Grow(1.5f);
        pen.Part(burst, ArtPalette.ButtonRed);
        // The bar ends at 56 + 6.5 = 62.5 and the dot starts at 71 − 6.5 = 64.5, which leaves a
        // gap of 2 units; a larger radius would soon close it.
        var mark = new CapsuleShape(50, 28, 50, 56, 6.5f).Union(new CircleShape(50, 71, 6.5f));
        canvas.Fill(mark, Color.White);
    }

    /// <summary>The reward badge: a film-strip play button, as advertisements are shown.</summary>
    public static void BadgeAd(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 3f);
        var frame = new RoundedRectShape(10, 22, 80, 56, 12);
        pen.Part(frame, ArtPalette.ButtonOrange);
        // The corners average x 49.3, close to the frame's middle at 50, though the triangle's
        // extent is centred on 53; this balances its weight, which lies toward the left.
        var play = new PolygonShape(new(42, 36), new(64, 50), new(42, 64)).Grow(3f);
        canvas.Fill(play, Color.White);
    }
}
