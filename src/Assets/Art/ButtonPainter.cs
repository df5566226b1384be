using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>Chunky rounded buttons: a darker lip below, a lighter top and a glossy stripe, on a canvas 100 units wide and 40 high.</summary>
public static class ButtonPainter
{
    public static void Paint(Canvas canvas, Color color)
    {
        var pen = new ToonPen(canvas, 2.2f);
        var whole = new RoundedRectShape(3, 3, 94, 34, 13);
        pen.InkWith(whole, ToonPen.InkFor(color), 2.2f);
        canvas.Fill(whole, ColorTones.Darker(color, 0.28f));
        var face = new RoundedRectShape(3, 3, 94, 29, 13);
        canvas.Fill(face, new LinearGradientPaint(new(0, 3), new(0, 32), ColorTones.Lighter(color, 0.35f), color));
        canvas.Fill(new RoundedRectShape(10, 6, 80, 8, 4), Color.White, 0.4f);
        canvas.Fill(new CircleShape(12, 10, 2.2f), Color.White, 0.8f);
    }
}
