namespace Zorbel.Generators.Synth;

/// <summary>Note numbers (60 is middle C) and their frequencies.</summary>
public static class Pitch
{
    public static double Hz(double note) => 440.0 * Math.Pow(2.0, (note - 69.0) / 12.0);
}
