namespace Zorbel.Engine.Raylib;

/// <summary>
/// A picture's slot on the pages of its filter (smooth or blocky), what it needs written first,
/// and how wide a border of its repeated edge texels to write around it.
/// </summary>
public readonly record struct AtlasPlace(bool Smooth, AtlasSlot Slot, AtlasWrite Write, int Border);
