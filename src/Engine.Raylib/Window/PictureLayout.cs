using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Where the game picture sits in the window. The picture is the largest 9:16 size that fits,
/// drawn pixel for pixel and centred between letterbox bars, so text and edges are rasterised at
/// the window's own resolution instead of being scaled up from a smaller picture.
/// </summary>
public readonly record struct PictureLayout(int PictureWidth, int PictureHeight, int OffsetX, int OffsetY)
{
    const int AspectWidth = 9;
    const int AspectHeight = 16;

    /// <summary>The layout for a window of the given size in pixels; never smaller than 9 x 16.</summary>
    public static PictureLayout Fit(int windowWidth, int windowHeight)
    {
        int unit = Math.Max(1, Math.Min(windowWidth / AspectWidth, windowHeight / AspectHeight));
        int width = unit * AspectWidth, height = unit * AspectHeight;
        return new PictureLayout(width, height, Math.Max(0, (windowWidth - width) / 2), Math.Max(0, (windowHeight - height) / 2));
    }

    /// <summary>A window point (pixels from the window's top-left, y down) as a picture point (pixels from the picture's bottom-left, y up).</summary>
    public Vector2 WindowToPicture(Vector2 window) => new(window.X - OffsetX, PictureHeight - (window.Y - OffsetY));

    /// <summary>True when a picture point lies on the picture, edges included.</summary>
    public bool Contains(Vector2 picture) => picture.X >= 0 && picture.Y >= 0 && picture.X <= PictureWidth && picture.Y <= PictureHeight;

    /// <summary>The nearest point of the picture.</summary>
    public Vector2 Clamp(Vector2 picture) => Vector2.Clamp(picture, Vector2.Zero, new Vector2(PictureWidth, PictureHeight));
}
