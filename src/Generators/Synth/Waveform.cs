namespace Zorbel.Generators.Synth;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    /// <summary>A square with a narrow duty cycle: a nasal, bright tone.</summary>
    Pulse,
}
