namespace Zorbel.Generators;

/// <summary>
/// A small fixed random sequence (xorshift) for generated content: the same seed gives the same
/// numbers on every machine and every runtime version.
/// </summary>
public sealed class SeededRandom(uint seed)
{
    uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }

    /// <summary>A number from 0 (inclusive) to 1 (exclusive).</summary>
    public float NextFloat() => (NextUInt() >> 8) / 16777216f;

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/> − 1.</summary>
    public int Range(int min, int max) => min + (int)(NextFloat() * (max - min));
}
