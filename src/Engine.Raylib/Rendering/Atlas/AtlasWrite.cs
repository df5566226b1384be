namespace Zorbel.Engine.Raylib;

/// <summary>What a picture's slot needs before the picture is drawn from it.</summary>
public enum AtlasWrite
{
    /// <summary>The slot holds the picture's current pixels.</summary>
    None,

    /// <summary>The slot is new to the picture: write its pixels.</summary>
    Fresh,

    /// <summary>The picture's pixels changed: write them again, after drawing what was queued with the old ones.</summary>
    Changed,
}
