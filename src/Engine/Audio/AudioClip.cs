namespace Zorbel.Engine;

/// <summary>A mono sound in memory, samples from −1 to 1.</summary>
public sealed class AudioClip : Asset
{
    public AudioClip(float[] samples, int frequency = 44100)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        Samples = samples;
        Frequency = frequency;
    }

    public float[] Samples { get; }
    public int Frequency { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)Samples.Length / Frequency;
}
