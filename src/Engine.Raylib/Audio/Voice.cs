namespace Zorbel.Engine.Raylib;

/// <summary>The sound device's side of one audio source: its voice in the mixer and what was last applied to it.</summary>
internal sealed class Voice
{
    public MixVoice Mix { get; } = new();
    public int PlayVersion { get; set; } = -1;
    public float Volume { get; set; }
    public float Pitch { get; set; }
    public bool Loop { get; set; }

    /// <summary>The voice was started and not stopped since; a source that stopped starts it afresh.</summary>
    public bool Sounding { get; set; }
}
