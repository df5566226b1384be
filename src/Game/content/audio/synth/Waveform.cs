namespace Zorbel.Game.Content.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    /// <summary>A square with a narrow duty cycle: a nasal, bright tone.</summary>
    Pulse,
}
