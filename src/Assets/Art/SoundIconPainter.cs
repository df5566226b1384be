/*
 * Paints music and sound icons from a few shared helpers: a disc, a red diagonal bar and a pair of
 * beamed notes. The two switches lay down a disc coloured by their state, then a white symbol, and
 * add the bar when off; the note and music box icons place the notes without a disc. Each public
 * method makes one pen for its canvas and passes it to the helpers, so the order of calls is the
 * order of layers.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>Music and sound icons on canvases 100 units square: notes, the music box and the on/off switches.</summary>
public static class SoundIconPainter
{
    static readonly Color NotePink = Color.FromHex("FF5FA2");
    static readonly Color SpeakerBlue = Color.FromHex("3FA8FF");

    public static void MusicNote(Canvas canvas) => Notes(new ToonPen(canvas, 3f), new Vector2(0, 0), 1f, NotePink);

    public static void MusicBox(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 3f);
        var wood = Color.FromHex("D9894A");
        // Turned about its own lower left corner (14, 46), which stays put just above the box's
        // top at 48, like a hinge.
        var lid = new RoundedRectShape(14, 30, 72, 16, 5).Rotate(-14f, new Vector2(14, 46));
        pen.Part(lid, ColorTones.Lighter(wood, 0.1f), false);
        var box = new RoundedRectShape(12, 48, 76, 40, 7);
        pen.Part(box, wood);
        pen.Flat(new RoundedRectShape(12, 58, 76, 6, 0).Intersect(box), ArtPalette.Gold);
        pen.Flat(new CircleShape(50, 74, 6), ArtPalette.Gold);
        canvas.Fill(new CircleShape(50, 74, 2.4f), ColorTones.Darker(wood, 0.5f));
        Notes(pen, new Vector2(18, -14), 0.55f, NotePink);
        Notes(pen, new Vector2(-16, -4), 0.4f, Color.FromHex("7C6BFF"));
    }

    public static void Music(Canvas canvas, bool on)
    {
        var pen = new ToonPen(canvas, 3f);
        Disc(pen, on ? ArtPalette.ButtonPurple : ArtPalette.ButtonGray);
        Notes(pen, new Vector2(8, 10), 0.8f, Color.White);
        // Comes last so that the bar crosses over the notes instead of being hidden by them.
        if (!on) Slash(pen);
    }

    public static void Sound(Canvas canvas, bool on)
    {
        var pen = new ToonPen(canvas, 3f);
        Disc(pen, on ? SpeakerBlue : ArtPalette.ButtonGray);
        var speaker = new PolygonShape(new(24, 40), new(36, 40), new(52, 26), new(52, 74), new(36, 60), new(24, 60)).Grow(2f);
        pen.Flat(speaker, Color.White);
        if (on)
        {
            // Both waves are centred on (52, 50), the middle of the speaker's wide edge, so they
            // stay concentric; move them together with the speaker.
            pen.Flat(PathShape.Arc(new Vector2(52, 50), 12, -45, 45, 5), Color.White);
            pen.Flat(PathShape.Arc(new Vector2(52, 50), 22, -50, 50, 5), Color.White);
        }
        else
        {
            Slash(pen);
        }
    }

    static void Disc(ToonPen pen, Color color)
    {
        var disc = new CircleShape(50, 50, 44);
        pen.Part(disc, color);
    }

    static void Slash(ToonPen pen) => pen.Flat(new CapsuleShape(24, 24, 76, 76, 5f), ArtPalette.ButtonRed);

    /// <summary>Two beamed notes; offset and scale place them in the 100-unit square.</summary>
    static void Notes(ToonPen pen, Vector2 offset, float scale, Color color)
    {
        var about = new Vector2(50, 50);
        // Scales about the centre first and moves afterwards, so the offset is in plain canvas
        // units: with scale 0.55 and offset (18, -14), the point (50, 50) lands on (68, 36).
        IShape Place(IShape s) => s.Scale(scale, about).Move(offset.X, offset.Y);
        var stems = new UnionShape(
            new RoundedRectShape(36, 22, 7, 52, 2),
            new RoundedRectShape(70, 16, 7, 52, 2),
            new PolygonShape(new(36, 22), new(77, 12), new(77, 26), new(36, 36)));
        var heads = new UnionShape(
            new EllipseShape(30, 74, 13, 10).Rotate(-20, new Vector2(30, 74)),
            new EllipseShape(64, 68, 13, 10).Rotate(-20, new Vector2(64, 68)));
        // Stems, beam and heads are joined before painting, so the pen treats them as one shape
        // and draws no seams between them. The heads go through the same placement again below,
        // which keeps their gloss aligned with the note.
        var note = Place(stems.Union(heads));
        pen.Part(note, color, false);
        pen.Gloss(Place(heads), 0.5f);
    }
}
