using System.Globalization;
using static Raylib_cs.Raylib;

namespace Zorbel.Tools;

/// <summary>
/// "picture-diff a.png b.png [out.png]": how far two screenshots of one size differ: pixels that
/// differ at all, pixels that differ by more than 8 of 255 in a channel, and the largest
/// difference; the optional third file shows the differing pixels in white on black.
/// </summary>
public static class PictureDiff
{
    const int Visible = 8;

    public static unsafe int Run(string[] args)
    {
        var a = LoadImage(args[0]);
        var b = LoadImage(args[1]);
        try
        {
            if (a.Width != b.Width || a.Height != b.Height)
            {
                Console.WriteLine($"Sizes differ: {a.Width} x {a.Height} and {b.Width} x {b.Height}.");
                return 1;
            }
            var ca = LoadImageColors(a);
            var cb = LoadImageColors(b);
            var mask = GenImageColor(a.Width, a.Height, Raylib_cs.Color.Black);
            int differing = 0, visible = 0, largest = 0, total = a.Width * a.Height;
            for (int i = 0; i < total; i++)
            {
                int d = Math.Max(Math.Abs(ca[i].R - cb[i].R), Math.Max(Math.Abs(ca[i].G - cb[i].G), Math.Abs(ca[i].B - cb[i].B)));
                if (d == 0) continue;
                differing++;
                largest = Math.Max(largest, d);
                if (d > Visible)
                {
                    visible++;
                    ImageDrawPixel(&mask, i % a.Width, i / a.Width, Raylib_cs.Color.White);
                }
            }
            UnloadImageColors(ca);
            UnloadImageColors(cb);
            if (args.Length > 2) ExportImage(mask, args[2]);
            UnloadImage(mask);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{differing} of {total} pixels differ ({100.0 * differing / total:0.000} %), {visible} by more than {Visible}; largest difference {largest}."));
            return 0;
        }
        finally
        {
            UnloadImage(a);
            UnloadImage(b);
        }
    }
}
