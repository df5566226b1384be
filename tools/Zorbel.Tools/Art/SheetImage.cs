using Zorbel.Engine;

namespace Zorbel.Tools;

/// <summary>An RGBA picture being laid out (row 0 at the top): checkered or flat boxes, and textures scaled down into boxes.</summary>
public sealed class SheetImage
{
    public SheetImage(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public void Fill(int x, int y, int w, int h, Color color) =>
        Paint(x, y, w, h, (_, _) => color);

    /// <summary>A checkerboard of two greys, so that transparent parts of a picture show as such.</summary>
    public void Checker(int x, int y, int w, int h, float light, float dark) =>
        Paint(x, y, w, h, (px, py) => ((px / 12 + py / 12) & 1) == 0 ? new Color(dark, dark, dark) : new Color(light, light, light));

    /// <summary>
    /// Draws <paramref name="tex"/> centred in the box, scaled to fit it (never up unless
    /// <paramref name="enlarge"/>), each sheet pixel the average of the source pixels under it.
    /// </summary>
    public void Blit(Texture2D tex, int boxX, int boxY, int boxW, int boxH, bool enlarge = true)
    {
        float scale = MathF.Min((float)boxW / tex.Width, (float)boxH / tex.Height);
        if (!enlarge) scale = MathF.Min(scale, 1f);
        int tw = (int)(tex.Width * scale), th = (int)(tex.Height * scale);
        int dx = boxX + (boxW - tw) / 2, dy = boxY + (boxH - th) / 2;
        for (int y = 0; y < th; y++)
        {
            for (int x = 0; x < tw; x++)
            {
                int sx0 = (int)(x / scale), sx1 = Math.Max(sx0 + 1, (int)((x + 1) / scale));
                int sy0 = (int)(y / scale), sy1 = Math.Max(sy0 + 1, (int)((y + 1) / scale));
                float r = 0, g = 0, b = 0, a = 0;
                int count = 0;
                for (int sy = sy0; sy < sy1 && sy < tex.Height; sy++)
                {
                    for (int sx = sx0; sx < sx1 && sx < tex.Width; sx++)
                    {
                        int si = (sy * tex.Width + sx) * 4;
                        float pa = tex.Pixels[si + 3] / 255f;
                        r += tex.Pixels[si] * pa; g += tex.Pixels[si + 1] * pa; b += tex.Pixels[si + 2] * pa; a += pa;
                        count++;
                    }
                }
                if (count == 0 || dx + x < 0 || dy + y < 0 || dx + x >= Width || dy + y >= Height) continue;
                int di = ((dy + y) * Width + dx + x) * 4;
                float keep = 1 - a / count;
                Pixels[di] = (byte)Math.Clamp(r / count + Pixels[di] * keep, 0, 255);
                Pixels[di + 1] = (byte)Math.Clamp(g / count + Pixels[di + 1] * keep, 0, 255);
                Pixels[di + 2] = (byte)Math.Clamp(b / count + Pixels[di + 2] * keep, 0, 255);
            }
        }
    }

    public void Save(string path) => PngEncoder.Write(path, Width, Height, Pixels);

    void Paint(int x, int y, int w, int h, Func<int, int, Color> color)
    {
        for (int py = Math.Max(0, y); py < Math.Min(Height, y + h); py++)
        {
            for (int px = Math.Max(0, x); px < Math.Min(Width, x + w); px++)
            {
                var c = color(px, py);
                int i = (py * Width + px) * 4;
                Pixels[i] = (byte)(c.R * 255); Pixels[i + 1] = (byte)(c.G * 255); Pixels[i + 2] = (byte)(c.B * 255); Pixels[i + 3] = 255;
            }
        }
    }
}
