namespace Zorbel.Engine.Raylib;

/// <summary>Where the window sits when it is a window (its drawing area's top-left on the desktop and its size, in pixels), and whether it is shown full screen instead.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen);
