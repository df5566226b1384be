using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>Bars that show a share: the HP bar over a unit and the progress bars of the loading screen and the music box.</summary>
public static class BarPainter
{
    /// <summary>A dark frame with a recessed track; canvas 100 units wide, <paramref name="height"/> high.</summary>
    public static void Frame(Canvas canvas, float height)
    {
        var outer = new RoundedRectShape(1.5f, 1.5f, 97, height - 3, (height - 3) / 2);
        canvas.Fill(outer, ArtPalette.Ink);
        var track = new RoundedRectShape(4, 4, 92, height - 8, (height - 8) / 2);
        canvas.Fill(track, new LinearGradientPaint(new(0, 4), new(0, height - 4), Color.FromHex("1A0F20"), Color.FromHex("4A3A55")));
    }

    /// <summary>
    /// A bar fill in white with a lighter top and a shine, so the scene tints it (red for
    /// enemies, green for allies); canvas 100 units wide, <paramref name="height"/> high.
    /// </summary>
    public static void TintableFill(Canvas canvas, float height) => Fill(canvas, height, Color.White);

    /// <summary>
    /// The tintable fill crossed by dark diagonal bands: tinted, the bands stay a darker shade of
    /// the tint, a pattern that tells the bar apart where its colour alone would not.
    /// </summary>
    public static void TintableBandedFill(Canvas canvas, float height)
    {
        Fill(canvas, height, Color.White);
        Stripes(canvas, height, new Color(0.35f, 0.35f, 0.35f), 0.55f);
    }

    /// <summary>A bar fill in its own colour with light diagonal stripes.</summary>
    public static void StripedFill(Canvas canvas, float height, Color color)
    {
        Fill(canvas, height, color);
        Stripes(canvas, height, Color.White, 0.22f);
    }

    static void Stripes(Canvas canvas, float height, Color color, float opacity)
    {
        var bar = new RoundedRectShape(0.5f, 0.5f, 99, height - 1, (height - 1) / 2);
        for (float x = -height; x < 100 + height; x += height * 1.2f)
        {
            var stripe = new PolygonShape(new(x, height), new(x + height * 0.45f, height), new(x + height * 0.95f, 0), new(x + height * 0.5f, 0));
            canvas.FillClipped(bar, stripe, color, opacity);
        }
    }

    static void Fill(Canvas canvas, float height, Color color)
    {
        var bar = new RoundedRectShape(0.5f, 0.5f, 99, height - 1, (height - 1) / 2);
        canvas.Fill(bar, new LinearGradientPaint(new(0, 0), new(0, height), ColorTones.Lighter(color, 0.4f), ColorTones.Darker(color, 0.18f)));
        canvas.FillClipped(bar, new RoundedRectShape(3, height * 0.16f, 94, height * 0.22f, height * 0.11f), Color.White, 0.55f);
    }
}
