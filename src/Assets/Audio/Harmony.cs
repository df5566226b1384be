namespace Zorbel.Assets.Audio;

/// <summary>Chords as note lists, and the progressions the tracks are written over.</summary>
public static class Harmony
{
    /// <summary>Root, third and fifth of a major (or minor) triad on the root note.</summary>
    public static int[] Triad(int root, bool minor = false) => [root, root + (minor ? 3 : 4), root + 7];

    /// <summary>C, A minor, F, G: one chord per entry, roots around C3; the music box and the calm tracks use it.</summary>
    public static readonly (int Root, bool Minor)[] Bright = [(48, false), (45, true), (41, false), (43, false)];

    /// <summary>A minor, F, G, E minor for the battle.</summary>
    public static readonly (int Root, bool Minor)[] Tense = [(45, true), (41, false), (43, false), (40, true)];
}
