using Zorbel.Generators.Synth;

namespace Zorbel.Assets.Audio;

/// <summary>
/// The cute call each unit kind makes: two or three sung syllables. Melee units sound lower as
/// they grow; the ranged chain is a little higher and sings other syllables.
/// </summary>
public static class UnitVoices
{
    static readonly string[][] Words =
    [
        ["pi", "yo"], ["bo", "bi"], ["ku", "ki"], ["ta", "da"], ["zo", "ba"],
        ["go", "go"], ["ra", "wa"], ["do", "mu"], ["ga", "zo"], ["zo", "be", "ga"],
        ["mi", "mi"], ["ni", "pa"], ["su", "ki"], ["fi", "yu"], ["le", "la"],
        ["wi", "zu"], ["mo", "ri"], ["ya", "ho"], ["shi", "ra"], ["zo", "bi", "la"],
    ];

    public static SampleBuffer For(int code)
    {
        if (code is < 1 or > 20) throw new ArgumentOutOfRangeException(nameof(code), code, "Unit codes run from 1 to 20.");
        bool ranged = code > 10;
        int level = ranged ? code - 10 : code;
        double root = ranged ? 79 - 1.3 * level : 77 - 1.7 * level;
        var words = Words[code - 1];
        double syllable = 0.15 + 0.008 * level;
        var b = new SampleBuffer(words.Length * (syllable + 0.03) + 0.15);
        double at = 0.01;
        for (int i = 0; i < words.Length; i++)
        {
            bool last = i == words.Length - 1;
            // A rising first syllable and a bouncy, falling last one: a greeting.
            double from = root + (i == 0 ? -1 : 3), to = root + (last ? (code % 2 == 0 ? -2 : 5) : 2);
            FormantVoice.Syllable(b, at, last ? syllable * 1.4 : syllable, words[i], from, to, 1f, 0.06f, (uint)(code * 13 + i));
            at += syllable + 0.03;
        }
        return b.Normalize().FadeEdges(0.003, 0.02);
    }
}
