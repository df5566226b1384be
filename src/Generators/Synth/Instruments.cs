/*
 * Supplies ready-made settings for Score.Note and Score.Chord, which hand the chosen one to
 * Instrument.Play along with the buffer, start time, note, length and velocity. The presets differ
 * in waveform, second wave, envelope, cutoff and pitch movement, and a property that an
 * initializer leaves out keeps the Instrument default. Each is one static instance shared by its
 * users, so retuning it changes every sound built on it.
 */
namespace Zorbel.Generators.Synth;

/// <summary>The game's band: the tone presets the tracks and the music-box layers share.</summary>
public static class Instruments
{
    public static readonly Instrument Pluck = new()
    {
        Wave = Waveform.Triangle, Second = Waveform.Sine, SecondInterval = 12, SecondMix = 0.3f,
        Envelope = new(0.003, 0.35, 0f, 0.08), Gain = 0.8f,
    };

    public static readonly Instrument Piano = new()
    {
        Wave = Waveform.Triangle, Second = Waveform.Saw, SecondMix = 0.25f, Detune = 4,
        Envelope = new(0.004, 0.7, 0.15f, 0.2), Cutoff = 900, CutoffSweep = 2600, Gain = 0.7f,
    };

    public static readonly Instrument Pad = new()
    {
        Wave = Waveform.Saw, Second = Waveform.Saw, Detune = 12, Envelope = new(0.3, 0.5, 0.75f, 0.45),
        Cutoff = 700, CutoffSweep = 500, Gain = 0.35f,
    };

    /// <summary>
    /// An interval of -12 halves the frequency on the Pitch.Hz scale: note 45 at 110 Hz pairs with
    /// 55 Hz.
    /// </summary>
    public static readonly Instrument Bass = new()
    {
        Wave = Waveform.Triangle, Second = Waveform.Sine, SecondMix = 0.5f, SecondInterval = -12,
        Envelope = new(0.005, 0.25, 0.5f, 0.06), Gain = 1f,
    };

    public static readonly Instrument SynthBass = new()
    {
        Wave = Waveform.Saw, Second = Waveform.Square, SecondInterval = -12, SecondMix = 0.4f,
        Envelope = new(0.004, 0.18, 0.35f, 0.05), Cutoff = 300, CutoffSweep = 1400, Resonance = 0.5f, Gain = 0.7f,
    };

    /// <summary>
    /// Pulse is high for a quarter of each cycle and Square for half, so the two waves mix
    /// different harmonics.
    /// </summary>
    public static readonly Instrument Lead = new()
    {
        Wave = Waveform.Pulse, Second = Waveform.Square, Detune = 8, SecondMix = 0.3f,
        Envelope = new(0.01, 0.2, 0.6f, 0.1), Cutoff = 1800, CutoffSweep = 2500, VibratoDepth = 0.15f, Gain = 0.45f,
    };

    /// <summary>
    /// On the Pitch.Hz scale, where 12 is an octave, 19.02 gives a ratio of 2^(19.02/12), about 3:
    /// the third harmonic and not an octave.
    /// </summary>
    public static readonly Instrument Bell = new()
    {
        Wave = Waveform.Sine, Second = Waveform.Sine, SecondInterval = 19.02f, SecondMix = 0.3f, Detune = 0,
        Envelope = new(0.002, 0.9, 0f, 0.3), Gain = 0.7f,
    };

    public static readonly Instrument Flute = new()
    {
        Wave = Waveform.Sine, Second = Waveform.Triangle, SecondInterval = 12, SecondMix = 0.15f,
        Envelope = new(0.06, 0.2, 0.8f, 0.12), VibratoDepth = 0.25f, VibratoRate = 5f, Gain = 0.6f,
    };

    public static readonly Instrument Brass = new()
    {
        Wave = Waveform.Saw, Second = Waveform.Saw, Detune = 6, Envelope = new(0.03, 0.2, 0.75f, 0.15),
        Cutoff = 500, CutoffSweep = 2600, Resonance = 0.25f, VibratoDepth = 0.1f, Gain = 0.45f,
    };

    public static readonly Instrument Whistle = new()
    {
        Wave = Waveform.Sine, Envelope = new(0.02, 0.1, 0.9f, 0.06), VibratoDepth = 0.3f, VibratoRate = 6.5f,
        PitchDrop = -1.5f, DropTime = 0.04f, Gain = 0.5f,
    };

    public static readonly Instrument Chirp = new()
    {
        Wave = Waveform.Sine, Envelope = new(0.004, 0.06, 0f, 0.02), PitchDrop = -7, DropTime = 0.03f, Gain = 0.35f,
    };
}
