namespace Zorbel.Generators.Synth;

/// <summary>
/// Notes and hits placed by beat on a tempo, mixed into one buffer as they are added. With
/// <c>wrap</c> set, sound that runs past the end comes back in at the start, for seamless loops.
/// </summary>
public sealed class Score(double bpm, double beats, bool wrap = false)
{
    public double SecondsPerBeat { get; } = 60.0 / bpm;
    public SampleBuffer Buffer { get; } = new(beats * 60.0 / bpm);

    public double Seconds(double beat) => beat * SecondsPerBeat;

    public Score Note(Instrument instrument, double beat, double lengthBeats, double note, float velocity = 1f)
    {
        instrument.Play(Buffer, Seconds(beat), note, Seconds(lengthBeats), velocity, wrap);
        return this;
    }

    public Score Chord(Instrument instrument, double beat, double lengthBeats, IEnumerable<int> notes, float velocity = 1f)
    {
        foreach (var n in notes) Note(instrument, beat, lengthBeats, n, velocity);
        return this;
    }

    public Score Hit(Drum drum, double beat, float velocity = 1f)
    {
        DrumKit.Play(Buffer, drum, Seconds(beat), velocity, (uint)(beat * 97 + 1), wrap);
        return this;
    }

    /// <summary>Hits the drum on every step of <paramref name="pattern"/> marked 'x' (full) or 'o' (soft); each character is <paramref name="step"/> beats.</summary>
    public Score Pattern(Drum drum, double fromBeat, string pattern, double step = 0.5, float velocity = 1f)
    {
        for (int i = 0; i < pattern.Length; i++)
        {
            if (pattern[i] == 'x') Hit(drum, fromBeat + i * step, velocity);
            else if (pattern[i] == 'o') Hit(drum, fromBeat + i * step, velocity * 0.5f);
        }
        return this;
    }
}
