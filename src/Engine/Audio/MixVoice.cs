namespace Zorbel.Engine;

/// <summary>One voice of the <see cref="AudioMixer"/>: made by the thread that commands it, changed only by the thread that mixes.</summary>
public sealed class MixVoice
{
    internal AudioClip? Clip;
    internal double Position;
    internal long StartFrame;
    internal bool KeepTime;
    internal float Gain;
    internal float TargetGain;
    internal float Pitch = 1f;
    internal bool Loop;
    internal bool Stopping;
    internal bool Active;
    internal bool Started;
}
