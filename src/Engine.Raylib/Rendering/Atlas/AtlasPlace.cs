namespace Zorbel.Engine.Raylib;

/// <summary>A picture's slot on the pages of its filter (smooth or blocky), and what it needs written first.</summary>
public readonly record struct AtlasPlace(bool Smooth, AtlasSlot Slot, AtlasWrite Write);
