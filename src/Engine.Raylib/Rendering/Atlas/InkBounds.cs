namespace Zorbel.Engine.Raylib;

/// <summary>
/// The part of a texture that has any ink: the box of its texels with alpha above zero, grown by
/// one texel so that smooth sampling at its edge still reads only clear texels outside it.
/// Drawing a sprite only over that box leaves the picture as it was (a clear texel blends to
/// nothing) and saves the rasteriser the empty margins, most of a figure's picture.
/// </summary>
public static class InkBounds
{
    /// <summary>The inked box in texels from the top-left; empty (zero size) for a clear texture.</summary>
    public static Rect Of(Texture2D texture)
    {
        int width = texture.Width, height = texture.Height;
        var pixels = texture.Pixels;
        int minX = width, minY = height, maxX = -1, maxY = -1;
        for (int y = 0; y < height; y++)
        {
            int row = y * width * 4;
            for (int x = 0; x < width; x++)
            {
                if (pixels[row + x * 4 + 3] == 0) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                minY = Math.Min(minY, y);
                maxY = y;
            }
        }
        if (maxX < 0) return new Rect(0, 0, 0, 0);
        minX = Math.Max(0, minX - 1);
        minY = Math.Max(0, minY - 1);
        maxX = Math.Min(width - 1, maxX + 1);
        maxY = Math.Min(height - 1, maxY + 1);
        return new Rect(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>True when every texel is fully opaque, so the picture hides whatever lies under it.</summary>
    public static bool IsOpaque(Texture2D texture)
    {
        var pixels = texture.Pixels;
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) return false;
        return true;
    }

    /// <summary>The part of <paramref name="region"/> inside <paramref name="ink"/>; zero size when they do not meet.</summary>
    public static Rect Clip(Rect region, Rect ink)
    {
        float x = MathF.Max(region.X, ink.X), y = MathF.Max(region.Y, ink.Y);
        float xMax = MathF.Min(region.XMax, ink.XMax), yMax = MathF.Min(region.YMax, ink.YMax);
        return xMax > x && yMax > y ? new Rect(x, y, xMax - x, yMax - y) : new Rect(x, y, 0, 0);
    }
}
