/*
 * Builds a comparison sheet from screenshots, with one row per picture and one column per way of
 * seeing it. Run loads every picture first, then lays out the grid, and saves only at the end, so
 * an unreadable input stops it before a sheet is written. Load turns a file into RGBA pixels, and
 * Seen passes those through ColourVisionSimulator for the three simulated columns.
 */
using Zorbel.Engine;
using static Raylib_cs.Raylib;

namespace Zorbel.Tools;

/// <summary>
/// "colour-sheet out.png shot.png...": one row a screenshot, as it is and as each dichromat sees
/// it, so a meaning that rests on colour alone shows as two things that look the same.
/// </summary>
public static class ColourSheet
{
    const int CellWidth = 270, CellHeight = 480, Gap = 12, Header = 44;
    static readonly Color Ground = new(0.16f, 0.16f, 0.2f);
    static readonly Color Ink = new(0.95f, 0.95f, 0.95f);
    /// <summary>
    /// The order after the first entry must follow ColourDeficiency, because Run derives a
    /// picture's column from the enum's value.
    /// </summary>
    static readonly string[] Columns = ["As made", "Protanopia", "Deuteranopia", "Tritanopia"];

    /// <summary>
    /// Returns 0 once the sheet is saved, 2 for too few arguments or a picture that cannot be
    /// loaded.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.WriteLine("colour-sheet: give the sheet to write and at least one PNG screenshot.");
            return 2;
        }
        var shots = new List<Texture2D>();
        foreach (var path in args[1..])
        {
            var shot = Load(path);
            if (shot is null)
            {
                Console.WriteLine($"colour-sheet: {path} is not a PNG picture.");
                return 2;
            }
            shots.Add(shot);
        }
        // Each cell brings one gap and a final gap closes the edge: four columns give 4 * 282 + 12
        // = 1140 wide, and two shots give 44 + 2 * 492 + 12 = 1040 high.
        var sheet = new SheetImage(Columns.Length * (CellWidth + Gap) + Gap, Header + shots.Count * (CellHeight + Gap) + Gap);
        sheet.Fill(0, 0, sheet.Width, sheet.Height, Ground);
        for (int c = 0; c < Columns.Length; c++)
            sheet.Blit(SheetLabel.Paint(Columns[c], 26f, Ink), Gap + c * (CellWidth + Gap), 6, CellWidth, Header - 8, enlarge: false);
        for (int r = 0; r < shots.Count; r++)
        {
            int top = Header + r * (CellHeight + Gap);
            sheet.Blit(shots[r], Gap, top, CellWidth, CellHeight);
            foreach (var deficiency in Enum.GetValues<ColourDeficiency>())
            {
                // Column 0 holds the untouched shot, so Protanopia, value 0, lands in column 1 at
                // x = 12 + 282 = 294.
                int column = 1 + (int)deficiency;
                sheet.Blit(Seen(shots[r], deficiency), Gap + column * (CellWidth + Gap), top, CellWidth, CellHeight);
            }
        }
        sheet.Save(args[0]);
        Console.WriteLine($"colour-sheet: {shots.Count} screens written to {args[0]}.");
        return 0;
    }

    static Texture2D Seen(Texture2D shot, ColourDeficiency deficiency)
    {
        var seen = new Texture2D(shot.Width, shot.Height);
        ColourVisionSimulator.Simulate(shot.Pixels, deficiency).CopyTo(seen.Pixels, 0);
        return seen;
    }

    /// <summary>
    /// Gives null for a missing file as well as for one raylib cannot decode, which comes back with
    /// no size.
    /// </summary>
    static unsafe Texture2D? Load(string path)
    {
        if (!File.Exists(path)) return null;
        var image = LoadImage(path);
        if (image.Width <= 0 || image.Height <= 0) return null;
        try
        {
            var colours = LoadImageColors(image);
            var texture = new Texture2D(image.Width, image.Height);
            for (int i = 0; i < image.Width * image.Height; i++)
            {
                // Pixel i fills bytes 4i to 4i + 3 in the R, G, B, A order that Simulate reads;
                // pixel 5 takes bytes 20 to 23.
                texture.Pixels[i * 4] = colours[i].R;
                texture.Pixels[i * 4 + 1] = colours[i].G;
                texture.Pixels[i * 4 + 2] = colours[i].B;
                texture.Pixels[i * 4 + 3] = colours[i].A;
            }
            UnloadImageColors(colours);
            return texture;
        }
        finally
        {
            // The image lives in raylib's unmanaged memory, which the garbage collector does not
            // reclaim, so it is released even when copying throws.
            UnloadImage(image);
        }
    }
}
