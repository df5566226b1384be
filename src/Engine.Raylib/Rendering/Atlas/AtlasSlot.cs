namespace Zorbel.Engine.Raylib;

/// <summary>Where a picture sits on an atlas page: its top-left texel inside its gutter, and its size.</summary>
public readonly record struct AtlasSlot(int Page, int X, int Y, int Width, int Height);
