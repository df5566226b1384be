using System.Diagnostics;
using Zorbel.Assets.Art;

namespace Zorbel.Tools;

/// <summary>
/// Paints every generated picture onto one contact sheet over a checkerboard, so the art can be
/// looked at in one image, and reports how long the painting took.
/// </summary>
public static class ArtSheet
{
    const int Cell = 168;

    public static void Write(string path, string filter)
    {
        var recipes = GameArt.Recipes.Where(s => s.Path.StartsWith(filter, StringComparison.Ordinal)).ToList();
        var watch = Stopwatch.StartNew();
        var sprites = recipes.Select(s => (s.Path, Texture: s.Render())).ToList();
        watch.Stop();
        Console.WriteLine($"{sprites.Count} pictures painted in {watch.ElapsedMilliseconds} ms.");
        int columns = Math.Min(10, Math.Max(1, sprites.Count));
        int rows = (sprites.Count + columns - 1) / columns;
        var sheet = new SheetImage(columns * Cell, Math.Max(1, rows) * Cell);
        sheet.Checker(0, 0, sheet.Width, sheet.Height, 0.9f, 0.8f);
        for (int n = 0; n < sprites.Count; n++)
        {
            Console.WriteLine($"{n,3}: {sprites[n].Path}");
            sheet.Blit(sprites[n].Texture, n % columns * Cell + 4, n / columns * Cell + 4, Cell - 8, Cell - 8);
        }
        sheet.Save(path);
        Console.WriteLine($"Wrote {path}");
    }

    /// <summary>Writes each picture whose path starts with the filter to its own PNG file under the folder.</summary>
    public static void WriteEach(string folder, string filter)
    {
        foreach (var recipe in GameArt.Recipes.Where(s => s.Path.StartsWith(filter, StringComparison.Ordinal)))
        {
            var tex = recipe.Render();
            var file = Path.Combine(folder, recipe.Path.Replace('/', '_').Replace(' ', '_') + ".png");
            Directory.CreateDirectory(folder);
            PngEncoder.Write(file, tex.Width, tex.Height, tex.Pixels);
            Console.WriteLine($"Wrote {file}");
        }
    }
}
