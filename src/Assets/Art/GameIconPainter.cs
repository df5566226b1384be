using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>
/// The game's own icon: the first Zorbel on its road under a blue sky, in a rounded square with
/// an ink rim; canvas 100 units square. The window, the .exe, the .app and the Linux menu show it.
/// </summary>
public static class GameIconPainter
{
    public static void Paint(Canvas canvas)
    {
        var tile = new RoundedRectShape(4, 4, 92, 92, 20);
        canvas.Fill(tile, new LinearGradientPaint(new Vector2(0, 4), new Vector2(0, 70), Color.FromHex("7FD0FF"), ArtPalette.ButtonBlue));
        var grass = new RoundedRectShape(4, 60, 92, 36, 20).Intersect(tile);
        canvas.Fill(grass, ArtPalette.ButtonGreen);
        canvas.FillClipped(tile, new PolygonShape(new Vector2(42, 60), new Vector2(58, 60), new Vector2(84, 100), new Vector2(16, 100)), ArtPalette.Road);
        canvas.FillClipped(tile, new CircleShape(80, 20, 8), ArtPalette.Cream, 0.9f);
        var look = ZorbelLooks.For(1);
        float k = 0.6f / look.Size;
        using (canvas.Push(Matrix3x2.CreateScale(k, new Vector2(50, 62)) * Matrix3x2.CreateTranslation(0, -3)))
            CreaturePainter.Paint(canvas, look);
        canvas.Fill(tile.Outline(4f), ArtPalette.Ink);
    }
}
