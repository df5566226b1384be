using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>The game's icon as RGBA pixels (row 0 at the top), painted at the size asked for: each size is painted, never scaled, so small ones stay sharp.</summary>
public static class GameIcon
{
    public static byte[] Pixels(int size)
    {
        var canvas = new Canvas(size, size, 100f);
        GameIconPainter.Paint(canvas);
        return canvas.ToTexture().Pixels;
    }
}
