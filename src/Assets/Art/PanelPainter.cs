/*
 * Draws interface backdrops in layers on a canvas the caller supplies: a dark-edged silhouette
 * first, then gradient fills, then a translucent white strip as shine. Later fills cover earlier
 * ones, so the order of the calls within a method decides the picture. The methods share no state
 * and can be called in any order.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>Pop-up panels, their header ribbon and the tab shape, on canvases 100 units wide.</summary>
public static class PanelPainter
{
    /// <summary>A cream card with a golden rim; 100 × 125 units.</summary>
    public static void Panel(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 2.4f);
        var outer = new RoundedRectShape(3, 3, 94, 119, 12);
        pen.InkWith(outer, ToonPen.InkFor(ArtPalette.PanelEdge), 2.4f);
        canvas.Fill(outer, new LinearGradientPaint(new(0, 3), new(0, 122), ColorTones.Lighter(ArtPalette.PanelEdge, 0.2f), ColorTones.Darker(ArtPalette.PanelEdge, 0.1f)));
        // Inset 5 units from the outer card at the left, right and top, but 7 at the bottom (122 −
        // 115), so the golden rim is heavier below.
        var inner = new RoundedRectShape(8, 8, 84, 107, 8);
        canvas.Fill(inner.Grow(0.8f), ColorTones.Darker(ArtPalette.PanelEdge, 0.3f), 0.6f);
        canvas.Fill(inner, new LinearGradientPaint(new(0, 8), new(0, 115), ColorTones.Lighter(ArtPalette.Panel, 0.5f), ArtPalette.Panel));
        canvas.Fill(new RoundedRectShape(12, 5, 76, 2, 1), Color.White, 0.5f);
    }

    /// <summary>A ribbon banner for a panel's title; 100 × 30 units.</summary>
    public static void Ribbon(Canvas canvas, Color color)
    {
        var pen = new ToonPen(canvas, 2.2f);
        foreach (int side in new[] { -1, 1 })
        {
            float x = side < 0 ? 3 : 97, inner = side < 0 ? 16 : 84;
            // The last point cuts the notch: side * -5 moves it toward the middle, from 3 to 8 on
            // the left and from 97 to 92 on the right.
            var tail = new PolygonShape(new Vector2(x, 10), new Vector2(inner, 10), new Vector2(inner, 26), new Vector2(x, 26), new Vector2(x + side * -5, 18));
            pen.Flat(tail, ColorTones.Darker(color, 0.25f));
        }
        // Painted after the tails, it covers their inner 5 units (11 to 16 on the left), so they
        // seem to come from behind.
        var band = new RoundedRectShape(11, 4, 78, 18, 4);
        pen.Ink(band, color);
        canvas.Fill(band, new LinearGradientPaint(new(0, 4), new(0, 22), ColorTones.Lighter(color, 0.3f), color));
        canvas.Fill(new RoundedRectShape(15, 6, 70, 4, 2), Color.White, 0.35f);
    }

    /// <summary>A white tab with a rounded top, to be tinted by the interface; 100 × 40 units.</summary>
    public static void Tab(Canvas canvas)
    {
        var pen = new ToonPen(canvas, 2.2f);
        // The rounded shape runs down to 48 and is cut at 37; its lower corners start curving at
        // 36, so nearly all of that curve goes and the foot is flat.
        var tab = new RoundedRectShape(3, 3, 94, 45, 12).Intersect(new RoundedRectShape(0, 0, 100, 37, 0));
        pen.InkWith(tab, ColorTones.Darker(Color.White, 0.55f), 2.2f);
        canvas.Fill(tab, new LinearGradientPaint(new(0, 3), new(0, 37), Color.White, Color.FromHex("E6E6EE")));
        canvas.Fill(new RoundedRectShape(10, 6, 80, 5, 2.5f), Color.White, 0.6f);
    }
}
