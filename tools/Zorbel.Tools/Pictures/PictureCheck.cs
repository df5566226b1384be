using static Raylib_cs.Raylib;

namespace Zorbel.Tools;

/// <summary>
/// "picture-check file.png": whether a screenshot shows a picture at all. It counts the colours
/// and the share of the commonest one; exit code 1 when the picture is blank (one colour covers
/// more than 95 % of it, or it has fewer than 64 colours), 2 when the file cannot be read.
/// </summary>
public static class PictureCheck
{
    const double MostOfOneColour = 0.95;
    const int FewestColours = 64;

    public static unsafe int Run(string[] args)
    {
        if (args.Length != 1 || !File.Exists(args[0]))
        {
            Console.WriteLine("picture-check: give one PNG file that exists.");
            return 2;
        }
        var image = LoadImage(args[0]);
        try
        {
            if (image.Width <= 0 || image.Height <= 0)
            {
                Console.WriteLine($"picture-check: {args[0]} is not a picture.");
                return 2;
            }
            var colours = LoadImageColors(image);
            int total = image.Width * image.Height;
            var counts = new Dictionary<int, int>();
            for (int i = 0; i < total; i++)
            {
                int key = colours[i].R << 16 | colours[i].G << 8 | colours[i].B;
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
            UnloadImageColors(colours);
            double commonest = counts.Values.Max() / (double)total;
            bool blank = commonest > MostOfOneColour || counts.Count < FewestColours;
            Console.WriteLine($"picture-check: {args[0]}: {image.Width} x {image.Height}, {counts.Count} colours, the commonest covers {commonest:P1}: {(blank ? "blank" : "a picture")}.");
            return blank ? 1 : 0;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
