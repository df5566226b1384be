namespace Zorbel.Generators.Synth;

/// <summary>White noise from a fixed seed, so every rendering of a sound is the same.</summary>
public sealed class Noise(uint seed)
{
    readonly SeededRandom _random = new(seed);

    public float Next() => _random.NextFloat() * 2f - 1f;
}
