namespace Zorbel.Engine;

/// <summary>Where one frame's time went: milliseconds of game logic and of drawing (building and showing the picture).</summary>
public readonly record struct FrameTiming(int Frame, double LogicMs, double DrawMs);
