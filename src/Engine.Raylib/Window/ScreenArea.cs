namespace Zorbel.Engine.Raylib;

/// <summary>One monitor's part of the desktop, in pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;

    /// <summary>How many pixels of the rectangle lie on this area.</summary>
    public long Overlap(int x, int y, int width, int height)
    {
        long across = Math.Max(0L, (long)Math.Min(X + Width, x + width) - Math.Max(X, x));
        long down = Math.Max(0L, (long)Math.Min(Y + Height, y + height) - Math.Max(Y, y));
        return across * down;
    }
}
