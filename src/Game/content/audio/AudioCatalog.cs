namespace Zorbel.Game.Content.Audio;

/// <summary>
/// The resource path of every generated sound. The sound service plays "Sounds/" followed by a
/// name; a loaded clip is named by the last part of its path ("Sounds/TTS/3" is "3").
/// </summary>
public static class AudioCatalog
{
    public const string Folder = "Sounds/";

    public const string Bop = "Bop";
    public const string Slime = "Slime";
    public const string Merge = "Merge";
    public const string Click = "Click";
    public const string CoinDropped = "Coin Dropped";
    public const string CoinCounter = "Coin Counter";
    public const string Forest = "Forest";
    public const string Happy = "Happy";
    public const string Battle = "Battle";
    public const string Lose = "Lose";
    public const string Win = "Win";

    /// <summary>The sound name of hit 0, 1 or 2.</summary>
    public static string Hit(int variant) => $"Hit{variant}";

    /// <summary>The sound name of a unit's voice; codes 1 to 20.</summary>
    public static string Voice(int code) => $"TTS/{code}";

    /// <summary>The path of a sound name under the sounds folder.</summary>
    public static string Path(string name) => Folder + name;

    /// <summary>The music-box part of a sound code (1 to 19), the only clip in the folder "MusicBox/Sounds/{code}".</summary>
    public static string MusicBoxPart(int code) => $"MusicBox/Sounds/{code}/Part";

    /// <summary>Names that play as looping music.</summary>
    public static readonly string[] Loops = [Forest, Happy, CoinCounter];

    /// <summary>Background tracks, in the order the game first plays them.</summary>
    public static readonly string[] Music = [Forest, Happy, Lose, Battle, Win, CoinCounter];

    /// <summary>Every sound name under the sounds folder.</summary>
    public static IEnumerable<string> AllSoundNames
    {
        get
        {
            foreach (var name in new[] { Bop, Slime, Merge, Click, CoinDropped, CoinCounter, Forest, Happy, Battle, Lose, Win }) yield return name;
            for (int i = 0; i < 3; i++) yield return Hit(i);
            for (int code = 1; code <= 20; code++) yield return Voice(code);
        }
    }

    /// <summary>Every clip path, sounds and music-box parts.</summary>
    public static IEnumerable<string> AllPaths =>
        AllSoundNames.Select(Path).Concat(Enumerable.Range(1, 19).Select(MusicBoxPart));
}
