namespace Zorbel.Window.Tests.Support;

/// <summary>
/// Checks of the window's picture that the tests share, each as a question about two captures:
/// how far an area changed, whether a pop-up covers the middle, where a list moved to.
/// </summary>
public static class Looks
{
    /// <summary>The middle of the 540 x 960 picture, where every pop-up sits and the Ready screen shows only road and grass.</summary>
    public static readonly PixelRect Middle = new(90, 240, 360, 320);

    /// <summary>A change over an area this large (mean channel difference) is something new drawn there, not the idle motion of the scene.</summary>
    public const double Changed = 25;

    /// <summary>A difference this small is the same picture give or take the idle motion (a bobbing runner, the tutorial finger).</summary>
    public const double Same = 6;

    public static bool PopUpOver(Picture now, Picture without) => now.Difference(without, Middle) > Changed;
    public static bool NoPopUpOver(Picture now, Picture without) => now.Difference(without, Middle) < Same;

    /// <summary>
    /// How far the content of <paramref name="area"/> moved up from <paramref name="before"/> to
    /// <paramref name="after"/>, in pixels (negative: down), and how well the moved picture matches.
    /// </summary>
    public static (int Shift, double Mismatch) VerticalShift(Picture before, Picture after, PixelRect area, int maxShift)
    {
        (int Shift, double Mismatch) best = (0, double.MaxValue);
        for (int shift = -maxShift; shift <= maxShift; shift += 2)
        {
            int top = Math.Max(area.Y, area.Y - shift), bottom = Math.Min(area.Bottom, area.Bottom - shift);
            if (bottom - top < area.Height / 3) continue;
            var afterRows = new PixelRect(area.X, top, area.Width, bottom - top);
            double mismatch = Shifted(before, after, afterRows, shift);
            if (mismatch < best.Mismatch) best = (shift, mismatch);
        }
        return best;
    }

    /// <summary>The mean difference between rows y of <paramref name="after"/> and rows y + shift of <paramref name="before"/>.</summary>
    static double Shifted(Picture before, Picture after, PixelRect afterRows, int shift)
    {
        long sum = 0;
        for (int y = afterRows.Y; y < afterRows.Bottom; y += 2)
            for (int x = afterRows.X; x < afterRows.Right; x += 2)
            {
                uint a = after.At(x, y), b = before.At(x, y + shift);
                sum += Math.Abs((int)(a >> 16 & 0xFF) - (int)(b >> 16 & 0xFF)) + Math.Abs((int)(a >> 8 & 0xFF) - (int)(b >> 8 & 0xFF)) + Math.Abs((int)(a & 0xFF) - (int)(b & 0xFF));
            }
        int samples = ((afterRows.Height + 1) / 2) * ((afterRows.Width + 1) / 2);
        return sum / (3.0 * samples);
    }
}
