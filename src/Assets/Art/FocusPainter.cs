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
        var bracket = new CapsuleShape(22, 22, 22, 78, 8).Union(new CapsuleShape(22, 22, 78, 22, 8));
        canvas.Fill(bracket, ArtPalette.Gold, 0.55f, 14f);
        var pen = new ToonPen(canvas, 3.5f);
        pen.Ink(bracket, ArtPalette.GoldDark);
        canvas.Fill(bracket, ColorTones.Lighter(ArtPalette.Gold, 0.25f));
        canvas.Fill(new CapsuleShape(20, 20, 20, 56, 2.6f).Union(new CapsuleShape(20, 20, 56, 20, 2.6f)), Color.White, 0.75f);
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
