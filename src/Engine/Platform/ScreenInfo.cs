namespace Zorbel.Engine;

/// <summary>The size in pixels of the game picture (the window's drawing area without letterbox bars).</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
}
