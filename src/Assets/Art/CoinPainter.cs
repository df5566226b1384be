/*
 * Paints the coin in layers from the rim up to the shine, around a centre at (50, 50).
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>The gold coin: a thick rim, a raised star and a shine; canvas 100 units square.</summary>
public static class CoinPainter
{
    public static void Paint(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 3f);
        var c = new Vector2(50, 50);
        // The same radius as the face but 3 units lower, so a darker sliver stays visible under
        // the face and reads as thickness. Inking the union of both gives one outline around the
        // whole coin.
        var edge = new EllipseShape(c + new Vector2(0, 3), 44, 44);
        var face = new CircleShape(c, 44);
        pen.Ink(edge.Union(face), ArtPalette.GoldDark);
        canvas.Fill(edge, ArtPalette.GoldDark);
        canvas.Fill(face, new RadialGradientPaint(new Vector2(36, 32), 70, Color.FromHex("FFF3A0"), ArtPalette.Gold, ColorTones.Darker(ArtPalette.Gold, 0.12f)));
        var inner = new CircleShape(c, 33);
        canvas.Fill(inner.Outline(3f), ColorTones.Darker(ArtPalette.GoldDark, 0.05f), 0.7f);
        var star = PolygonShape.Star(c + new Vector2(0, 2), 5, 20, 9);
        // The shifted dark copy must come before the star, which then covers all but its lower
        // right rim.
        canvas.Fill(star.Move(1.5f, 2f), ColorTones.Darker(ArtPalette.GoldDark, 0.2f), 0.8f);
        canvas.Fill(star, Color.FromHex("FFE36B"));
        canvas.FillClipped(face, new EllipseShape(32, 26, 14, 7).Rotate(-35, new Vector2(32, 26)), Color.White, 0.8f);
        canvas.FillClipped(face, new CircleShape(72, 70, 4), Color.White, 0.5f);
    }
}
