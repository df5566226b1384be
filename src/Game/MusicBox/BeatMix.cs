using Zorbel.Engine;

namespace Zorbel.Game.MusicBox;

/// <summary>
/// Sums clips the way the beat clock plays them: every clip from its first sample, cut where the
/// beat ends (the next beat restarts it), silent after its end. A clip at another frequency than
/// the mix is read at the sample of the same moment.
/// </summary>
public static class BeatMix
{
    /// <summary>Adds <paramref name="clip"/> × <paramref name="gain"/> into <paramref name="beat"/>, the samples of one beat at <paramref name="frequency"/>.</summary>
    public static void Add(Span<float> beat, AudioClip clip, float gain, int frequency)
    {
        var samples = clip.Samples;
        if (clip.Frequency == frequency)
        {
            int n = Math.Min(beat.Length, samples.Length);
            for (int i = 0; i < n; i++) beat[i] += samples[i] * gain;
            return;
        }
        double step = (double)clip.Frequency / frequency;
        for (int i = 0; i < beat.Length; i++)
        {
            long at = (long)(i * step);
            if (at >= samples.Length) break;
            beat[i] += samples[at] * gain;
        }
    }

    /// <summary>Samples in one beat of <paramref name="seconds"/> at <paramref name="frequency"/>.</summary>
    public static int Length(float seconds, int frequency) => (int)Math.Round(seconds * (double)frequency);

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }
}
