/*
 * Composes the two ending banners from a motif at the top and a ribbon beneath it. Win and Lose
 * each paint their motif first and then call RibbonBelow, so the ribbon lies over whatever it
 * overlaps.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>The win and lose banners under the ending title; canvas 100 units wide and 50 high.</summary>
public static class BannerPainter
{
    public static void Win(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 2f);
        canvas.Fill(new EllipseShape(50, 30, 46, 22), Color.FromHex("FFF3A0"), 0.6f, 14f);
        for (int i = 0; i < 3; i++)
        {
            // Gives x = 32, 50 and 68; the middle star is raised by 5 units and is larger, 11
            // against 8.5.
            float x = 32 + i * 18, y = i == 1 ? 10 : 15, s = i == 1 ? 11 : 8.5f;
            pen.Part(PolygonShape.Star(new Vector2(x, y), 5, s, s * 0.45f).Grow(0.8f), ArtPalette.Gold);
        }
        RibbonBelow(canvas, ArtPalette.ButtonOrange);
    }

    public static void Lose(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 2f);
        var cloud = new UnionShape(new CircleShape(38, 14, 9), new CircleShape(52, 10, 11), new CircleShape(64, 15, 8), new RoundedRectShape(32, 12, 38, 10, 5));
        pen.Part(cloud, Color.FromHex("B9C3D6"));
        for (int i = 0; i < 3; i++)
            pen.Flat(new EllipseShape(40 + i * 10, 27 + (i % 2) * 2, 1.6f, 2.6f), Color.FromHex("6FB8FF"));
        RibbonBelow(canvas, Color.FromHex("8A8FB8"));
    }

    static void RibbonBelow(Canvas canvas, Color color)
    {
        // The shift of 20 units lasts only for the using scope, so later drawing on the canvas is
        // not moved.
        using (canvas.Push(Matrix3x2.CreateTranslation(0, 20))) PanelPainter.Ribbon(canvas, color);
    }
}
