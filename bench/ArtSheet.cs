/*
 * Renders the recipes of GameArt whose path begins with a filter, compared ordinally, and saves
 * them as PNG files. Write paints all the matches first, because their number decides the size of
 * the sheet, then lays down an opaque checkerboard and has Blit shrink or enlarge each picture
 * into its cell and blend it over the squares. WriteEach takes no part in that: it saves each
 * picture unscaled, one at a time.
 */
using System.Diagnostics;
using Zorbel.Engine;
using Zorbel.Game.Content.Art;

namespace Zorbel.Bench;

/// <summary>
/// Paints every generated picture onto one contact sheet over a checkerboard, so the art can be
/// looked at in one image, and reports how long the painting took.
/// </summary>
public static class ArtSheet
{
    /// <summary>
    /// Side of a square cell in sheet pixels. Blit keeps 8 of them free, so a picture fills at most
    /// 160 by 160.
    /// </summary>
    const int Cell = 168;

    public static void Write(string path, string filter)
    {
        var recipes = GameArt.Recipes.Where(s => s.Path.StartsWith(filter, StringComparison.Ordinal)).ToList();
        var watch = Stopwatch.StartNew();
        // ToList forces the painting to happen here; a lazy Select would leave the stopwatch
        // nothing to measure.
        var sprites = recipes.Select(s => (s.Path, Texture: s.Render())).ToList();
        watch.Stop();
        Console.WriteLine($"{sprites.Count} pictures painted in {watch.ElapsedMilliseconds} ms.");
        // At least one column, so the division below works when nothing matches.
        int columns = Math.Min(10, Math.Max(1, sprites.Count));
        // Rounds up: 23 pictures in 10 columns give 32 / 10 = 3 rows. No pictures give 0 rows,
        // which the next line raises to one blank cell.
        int rows = (sprites.Count + columns - 1) / columns;
        int w = columns * Cell, h = Math.Max(1, rows) * Cell;
        var sheet = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                byte v = ((x / 12 + y / 12) & 1) == 0 ? (byte)205 : (byte)230;
                int i = (y * w + x) * 4;
                sheet[i] = v; sheet[i + 1] = v; sheet[i + 2] = v; sheet[i + 3] = 255;
            }
        }
        for (int n = 0; n < sprites.Count; n++)
        {
            Console.WriteLine($"{n,3}: {sprites[n].Path}");
            // Cells fill row by row: picture 13 of a ten-column sheet goes to column 3, row 1, at
            // pixel (504, 168).
            Blit(sheet, w, (n % columns) * Cell, (n / columns) * Cell, sprites[n].Texture);
        }
        PngEncoder.Write(path, w, h, sheet);
        Console.WriteLine($"Wrote {path}");
    }

    /// <summary>Writes each picture whose path starts with the filter to its own PNG file under the folder.</summary>
    public static void WriteEach(string folder, string filter)
    {
        foreach (var recipe in GameArt.Recipes.Where(s => s.Path.StartsWith(filter, StringComparison.Ordinal)))
        {
            var tex = recipe.Render();
            // Flattens the recipe path into one file name, so "a/b c" becomes "a_b_c.png" and no
            // subfolders are needed.
            var file = Path.Combine(folder, recipe.Path.Replace('/', '_').Replace(' ', '_') + ".png");
            Directory.CreateDirectory(folder);
            PngEncoder.Write(file, tex.Width, tex.Height, tex.Pixels);
            Console.WriteLine($"Wrote {file}");
        }
    }

    static void Blit(byte[] sheet, int sheetWidth, int ox, int oy, Texture2D tex)
    {
        // The smaller ratio keeps the proportions: a 320 by 160 picture gets scale 0.5, becomes
        // 160 by 80 and sits 4 pixels from the left and 44 from the top of its cell.
        float scale = MathF.Min((Cell - 8f) / tex.Width, (Cell - 8f) / tex.Height);
        int tw = (int)(tex.Width * scale), th = (int)(tex.Height * scale);
        int dx = ox + (Cell - tw) / 2, dy = oy + (Cell - th) / 2;
        for (int y = 0; y < th; y++)
        {
            for (int x = 0; x < tw; x++)
            {
                // Box filter over the source pixels that land on this sheet pixel.
                int sx0 = (int)(x / scale), sx1 = Math.Max(sx0 + 1, (int)((x + 1) / scale));
                int sy0 = (int)(y / scale), sy1 = Math.Max(sy0 + 1, (int)((y + 1) / scale));
                float r = 0, g = 0, b = 0, a = 0; int count = 0;
                for (int sy = sy0; sy < sy1 && sy < tex.Height; sy++)
                {
                    for (int sx = sx0; sx < sx1 && sx < tex.Width; sx++)
                    {
                        int si = (sy * tex.Width + sx) * 4;
                        float pa = tex.Pixels[si + 3] / 255f;
                        // Colours are weighted by their alpha, so the hidden colour of transparent
                        // pixels does not bleed into the edges.
                        r += tex.Pixels[si] * pa; g += tex.Pixels[si + 1] * pa; b += tex.Pixels[si + 2] * pa; a += pa; count++;
                    }
                }
                if (count == 0) continue;
                int di = ((dy + y) * sheetWidth + dx + x) * 4;
                float alpha = a / count;
                float inv = 1 - alpha;
                // The averaged colour already carries its alpha, so just the background is
                // multiplied. An opaque 200 beside a transparent pixel over 230 gives 100 + 230 *
                // 0.5 = 215. The sheet's own alpha stays at 255.
                sheet[di] = (byte)Math.Clamp(r / count + sheet[di] * inv, 0, 255);
                sheet[di + 1] = (byte)Math.Clamp(g / count + sheet[di + 1] * inv, 0, 255);
                sheet[di + 2] = (byte)Math.Clamp(b / count + sheet[di + 2] * inv, 0, 255);
            }
        }
    }
}
