namespace Zorbel.Window.Tests.Support;

/// <summary>A captured window: pixels as 0xRRGGBB, row 0 at the top.</summary>
public sealed class Picture(int width, int height, uint[] pixels)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public uint[] Pixels { get; } = pixels;

    public PixelRect Whole => new(0, 0, Width, Height);

    public uint At(int x, int y) => Pixels[y * Width + x];

    public void SavePng(string path)
    {
        var rgba = new byte[Pixels.Length * 4];
        for (int i = 0; i < Pixels.Length; i++)
        {
            rgba[4 * i] = (byte)(Pixels[i] >> 16);
            rgba[4 * i + 1] = (byte)(Pixels[i] >> 8);
            rgba[4 * i + 2] = (byte)Pixels[i];
            rgba[4 * i + 3] = 255;
        }
        Tools.PngEncoder.Write(path, Width, Height, rgba);
    }

    /// <summary>The mean difference of the two pictures' channels over <paramref name="area"/>, from 0 (the same) to 255.</summary>
    public double Difference(Picture other, PixelRect area)
    {
        Check(area);
        other.Check(area);
        long sum = 0;
        for (int y = area.Y; y < area.Bottom; y++)
            for (int x = area.X; x < area.Right; x++)
            {
                uint a = At(x, y), b = other.At(x, y);
                sum += Math.Abs((int)(a >> 16 & 0xFF) - (int)(b >> 16 & 0xFF))
                     + Math.Abs((int)(a >> 8 & 0xFF) - (int)(b >> 8 & 0xFF))
                     + Math.Abs((int)(a & 0xFF) - (int)(b & 0xFF));
            }
        return sum / (3.0 * area.Width * area.Height);
    }

    /// <summary>The share of pixels in <paramref name="area"/> whose every channel is at most <paramref name="level"/>.</summary>
    public double DarkShare(PixelRect area, int level = 8) => Share(area, p => (p >> 16 & 0xFF) <= level && (p >> 8 & 0xFF) <= level && (p & 0xFF) <= level);

    /// <summary>The share of pixels in <paramref name="area"/> whose every channel is at least <paramref name="level"/>.</summary>
    public double LightShare(PixelRect area, int level) => Share(area, p => (p >> 16 & 0xFF) >= level && (p >> 8 & 0xFF) >= level && (p & 0xFF) >= level);

    /// <summary>How many different colours <paramref name="area"/> holds: one for a blank area.</summary>
    public int ColourCount(PixelRect area)
    {
        Check(area);
        var seen = new HashSet<uint>();
        for (int y = area.Y; y < area.Bottom; y++)
            for (int x = area.X; x < area.Right; x++) seen.Add(At(x, y));
        return seen.Count;
    }

    double Share(PixelRect area, Func<uint, bool> test)
    {
        Check(area);
        int count = 0;
        for (int y = area.Y; y < area.Bottom; y++)
            for (int x = area.X; x < area.Right; x++)
                if (test(At(x, y))) count++;
        return count / (double)(area.Width * area.Height);
    }

    void Check(PixelRect area)
    {
        if (area.X < 0 || area.Y < 0 || area.Width <= 0 || area.Height <= 0 || area.Right > Width || area.Bottom > Height)
            throw new ArgumentOutOfRangeException(nameof(area), $"{area} is not inside the {Width}x{Height} picture.");
    }
}
