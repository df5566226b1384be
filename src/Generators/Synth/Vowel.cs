/*
 * Maps letters to formant triples and blends two of them.
 */
namespace Zorbel.Generators.Synth;

/// <summary>A vowel by its three formant frequencies in Hz (for a small, bright voice).</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel A = new(850, 1400, 2900);
    public static readonly Vowel E = new(550, 2100, 3000);
    public static readonly Vowel I = new(330, 2600, 3300);
    public static readonly Vowel O = new(550, 950, 2700);
    public static readonly Vowel U = new(380, 900, 2500);

    public static Vowel Lerp(Vowel a, Vowel b, float t) =>
        new(a.F1 + (b.F1 - a.F1) * t, a.F2 + (b.F2 - a.F2) * t, a.F3 + (b.F3 - a.F3) * t);

    /// <summary>
    /// Case is ignored, and any character other than a, e, i or o yields U.
    /// </summary>
    public static Vowel Of(char c) => char.ToLowerInvariant(c) switch
    {
        'a' => A,
        'e' => E,
        'i' => I,
        'o' => O,
        _ => U,
    };
}
