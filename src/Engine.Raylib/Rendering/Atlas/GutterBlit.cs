namespace Zorbel.Engine.Raylib;

/// <summary>
/// A picture's RGBA texels with a gutter around it that repeats its edge texels outward (the
/// corners repeat its corner texels). Sampled smooth on an atlas page, a texel at the picture's
/// edge then blends only with copies of itself, as it would at the edge of its own clamped texture.
/// </summary>
public static class GutterBlit
{
    /// <summary>The picture of <paramref name="width"/> x <paramref name="height"/>, rows from the top, grown by <paramref name="gutter"/> on every side.</summary>
    public static byte[] Extrude(ReadOnlySpan<byte> pixels, int width, int height, int gutter)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException($"Expected {width * height * 4} bytes for {width} x {height}, got {pixels.Length}.", nameof(pixels));
        int outerWidth = width + 2 * gutter, outerHeight = height + 2 * gutter;
        var result = new byte[outerWidth * outerHeight * 4];
        for (int y = 0; y < outerHeight; y++)
        {
            int sourceRow = Math.Clamp(y - gutter, 0, height - 1) * width * 4;
            var row = result.AsSpan(y * outerWidth * 4, outerWidth * 4);
            pixels.Slice(sourceRow, width * 4).CopyTo(row.Slice(gutter * 4));
            var first = pixels.Slice(sourceRow, 4);
            var last = pixels.Slice(sourceRow + (width - 1) * 4, 4);
            for (int x = 0; x < gutter; x++)
            {
                first.CopyTo(row.Slice(x * 4));
                last.CopyTo(row.Slice((gutter + width + x) * 4));
            }
        }
        return result;
    }
}
