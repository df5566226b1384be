/*
 * Paints two full-screen scenes by laying shapes from back to front, so the order of the Fill
 * calls decides what hides what. Sky and Stage are independent entry points that keep no state
 * between calls and share only the canvas height. Coordinates are absolute, with y growing
 * downward, so both expect a canvas of 100 by 178 units.
 */
using Zorbel.Engine;
using Zorbel.Generators.Raster;
using Zorbel.Generators;

namespace Zorbel.Assets.Art;

/// <summary>Full-screen backdrops on portrait canvases 100 units wide and 178 high: the sky of the loading screen and the music-box stage.</summary>
public static class BackdropPainter
{
    const float Height = 178f;

    public static void Sky(Canvas canvas)
    {
        var all = new RoundedRectShape(0, 0, 100, Height, 0);
        canvas.Fill(all, new LinearGradientPaint(new(0, 0), new(0, Height), Color.FromHex("5EC8FF"), Color.FromHex("D8F4FF")));
        canvas.Fill(new CircleShape(80, 26, 22), Color.FromHex("FFF3A0"), 0.5f, 16f);
        canvas.Fill(new CircleShape(80, 26, 10), Color.FromHex("FFF7C9"));
        // The fixed seed makes the clouds come out the same on each run. The loop draws x, y
        // jitter and scale in that order, so adding or reordering a draw moves the clouds after
        // it.
        var rng = new SeededRandom(41);
        for (int i = 0; i < 5; i++)
        {
            // Rows are 26 units apart with a jitter of 5, which keeps the clouds spread down the
            // sky: the first lies at y 15 to 25, the fifth at 119 to 129.
            float x = rng.Range(0f, 100f), y = 20 + i * 26 + rng.Range(-5f, 5f), s = rng.Range(0.7f, 1.2f);
            var cloud = new UnionShape(new CircleShape(x - 9 * s, y + 2 * s, 7 * s), new CircleShape(x, y - 2 * s, 10 * s), new CircleShape(x + 10 * s, y + 2 * s, 7 * s),
                new RoundedRectShape(x - 16 * s, y, 32 * s, 9 * s, 4.5f * s));
            canvas.Fill(cloud, Color.White, 0.85f);
        }
        // The ellipses are centred below the bottom edge so that just their crowns show. The back
        // hills peak at y 158 and 160, the front one at 170, and the darker tone sets the back
        // pair apart.
        var hills = new UnionShape(new EllipseShape(20, Height + 4, 50, 24), new EllipseShape(85, Height + 8, 45, 26));
        canvas.Fill(hills, ColorTones.Darker(ArtPalette.Grass, 0.1f));
        canvas.Fill(new EllipseShape(55, Height + 14, 60, 22), ArtPalette.Grass);
    }

    /// <summary>A theatre stage with curtains and spotlights; the horror stage is moonlit and dim.</summary>
    public static void Stage(Canvas canvas, bool horror)
    {
        var all = new RoundedRectShape(0, 0, 100, Height, 0);
        var top = horror ? Color.FromHex("1A1030") : Color.FromHex("5A2E8A");
        var bottom = horror ? Color.FromHex("2E1E40") : Color.FromHex("B05AC8");
        canvas.Fill(all, new LinearGradientPaint(new(0, 0), new(0, Height), top, bottom));
        if (horror)
        {
            canvas.Fill(new CircleShape(72, 30, 24), Color.FromHex("C9F2B0"), 0.25f, 18f);
            // Cutting an offset circle out of the disc leaves a crescent, and the glow painted
            // before it shows through the cut.
            canvas.Fill(new CircleShape(72, 30, 12).Minus(new CircleShape(77, 26, 10)), Color.FromHex("E8FFD6"));
        }
        else
        {
            // Each beam widens from 8 units at the top to 52 at y 140. The floor starts at 128 and
            // is painted afterwards, so it hides the lower end of the beam.
            foreach (float x in new[] { 25f, 75f })
                canvas.Fill(new PolygonShape(new(x - 4, 0), new(x + 4, 0), new(x + 26, 140), new(x - 26, 140)), Color.White, 0.12f, 6f);
        }
        var floor = new RoundedRectShape(0, 128, 100, Height - 128, 0);
        var wood = horror ? Color.FromHex("3A2A2A") : Color.FromHex("D9894A");
        canvas.Fill(floor, new LinearGradientPaint(new(0, 128), new(0, Height), ColorTones.Lighter(wood, 0.15f), ColorTones.Darker(wood, 0.2f)));
        for (int i = 1; i < 5; i++) canvas.Fill(new RoundedRectShape(0, 128 + i * 10, 100, 0.8f, 0), ColorTones.Darker(wood, 0.3f), 0.6f);
        canvas.Fill(new RoundedRectShape(0, 126, 100, 3, 0), ColorTones.Darker(wood, 0.4f));
        var curtain = horror ? Color.FromHex("4A1A2A") : Color.FromHex("E0304A");
        foreach (int side in new[] { -1, 1 })
        {
            // Subtracting side times a width from the edge always points inward, so one set of
            // numbers draws both curtains: 22 wide at the top gives x = 22 on the left and x = 78
            // on the right.
            float edge = side < 0 ? 0 : 100;
            var drape = new PolygonShape(new(edge, 0), new(edge - side * 22, 0), new(edge - side * 12, 60), new(edge - side * 16, 128), new(edge, 128));
            canvas.Fill(drape, curtain);
            for (int k = 0; k < 3; k++)
            {
                float x = edge - side * (5 + k * 5);
                canvas.Fill(new CapsuleShape(x, 0, x + side * 2, 125, 1.2f), ColorTones.Darker(curtain, 0.25f), 0.6f);
            }
        }
        // Painted after the drapes so that it covers their top edge. The four scallops sit 25
        // units apart, starting at 12.5, which spaces them evenly over the width.
        var valance = new UnionShape(new RoundedRectShape(0, 0, 100, 10, 0), new CircleShape(12.5f, 10, 6.5f), new CircleShape(37.5f, 10, 6.5f), new CircleShape(62.5f, 10, 6.5f), new CircleShape(87.5f, 10, 6.5f));
        canvas.Fill(valance, ColorTones.Darker(curtain, 0.1f));
        canvas.Fill(new RoundedRectShape(0, 0, 100, 3, 0), horror ? Color.FromHex("6E5A3A") : ArtPalette.Gold);
    }
}
