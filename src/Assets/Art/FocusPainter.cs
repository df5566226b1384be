using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>The keyboard and pad focus ring's corner and the pad's face-button sign, on canvases 100 units square.</summary>
public static class FocusPainter
{
    /// <summary>
    /// The top-left corner of the ring: a thick rounded bracket in gold with the house outline and
    /// a soft glow around it; the ring turns it for the other three corners.
    /// </summary>
    public static void Corner(Canvas canvas)
    {
        var bracket = new CapsuleShape(22, 22, 22, 80, 11).Union(new CapsuleShape(22, 22, 80, 22, 11));
        canvas.Fill(bracket.Move(2f, 3f), ArtPalette.Ink, 0.45f, 6f);
        canvas.Fill(bracket, ArtPalette.Gold, 0.5f, 12f);
        var pen = new ToonPen(canvas, 4.5f);
        pen.Ink(bracket, ArtPalette.GoldDark);
        canvas.Fill(bracket, new LinearGradientPaint(new(0, 10), new(0, 90), ColorTones.Lighter(ArtPalette.Gold, 0.4f), ArtPalette.Gold));
        canvas.Fill(new CapsuleShape(19, 19, 19, 58, 3.2f).Union(new CapsuleShape(19, 19, 58, 19, 3.2f)), Color.White, 0.8f);
    }

    /// <summary>A round face button in light grey (the interface tints it by the button's colour) with a dark rim and a glint.</summary>
    public static void PadButton(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 4f);
        var disc = new CircleShape(50, 50, 42);
        pen.InkWith(disc, Color.FromHex("3A3A46"), 4f);
        canvas.Fill(disc, new LinearGradientPaint(new(0, 8), new(0, 92), Color.White, Color.FromHex("C8C8D2")));
        canvas.Fill(new EllipseShape(38, 26, 18, 8), Color.White, 0.7f, 2f);
    }
}
