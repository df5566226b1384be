using Raylib_cs;

namespace Zorbel.Engine.Raylib;

/// <summary>The sound device's side of one audio source: an alias of its clip's sound and what was last applied to it.</summary>
internal sealed class Voice
{
    public required AudioClip Clip { get; init; }
    public required Sound Alias { get; init; }
    public int PlayVersion { get; set; } = -1;
    public float Volume { get; set; } = -1f;
    public float Pitch { get; set; } = -1f;

    /// <summary>Paused by the device while the app is in the background, to go on when it returns.</summary>
    public bool Held { get; set; }
}
