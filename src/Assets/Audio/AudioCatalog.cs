

namespace Zorbel.Assets.Audio;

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
    public const string Denied = "Denied";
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
    public static string Voice(int code) => UnitResources.Voice(code);

    /// <summary>The path of a sound name under the sounds folder.</summary>
    public static string Path(string name) => Folder + name;

    /// <summary>The folder of the clips of a music-box sound code (1 to 19).</summary>
    public static string MusicBoxFolder(int code) => MusicBoxResources.ClipFolder(code);

    /// <summary>A part's first take, the clip its character plays on every beat, or on even beats when the part varies.</summary>
    public static string MusicBoxTake(int code) => MusicBoxFolder(code) + "/1 Take";

    /// <summary>The answer take of a part that varies, played on odd beats.</summary>
    public static string MusicBoxAnswer(int code) => MusicBoxFolder(code) + "/2 Answer";

    /// <summary>
    /// The short cue that ends every folder. A character plays the first clip of its folder, and
    /// the second too unless the folder holds exactly two, so the cue makes a folder of three
    /// (take, answer, cue) alternate and a folder of two (take, cue) repeat its take.
    /// </summary>
    public static string MusicBoxCue(int code, bool varies) => MusicBoxFolder(code) + (varies ? "/3 Cue" : "/2 Cue");

    /// <summary>Names that play as looping music.</summary>
    public static readonly string[] Loops = [Forest, Happy, CoinCounter];

    /// <summary>Background tracks, in the order the game first plays them.</summary>
    public static readonly string[] Music = [Forest, Happy, Lose, Battle, Win, CoinCounter];

    /// <summary>Every sound name under the sounds folder.</summary>
    public static IEnumerable<string> AllSoundNames
    {
        get
        {
            foreach (var name in new[] { Bop, Slime, Merge, Click, Denied, CoinDropped, CoinCounter, Forest, Happy, Battle, Lose, Win }) yield return name;
            for (int i = 0; i < 3; i++) yield return Hit(i);
            for (int code = 1; code <= 20; code++) yield return Voice(code);
        }
    }

    /// <summary>The clips of a music-box folder, in the order a character finds them.</summary>
    public static IEnumerable<string> MusicBoxClips(int code, bool varies) =>
        varies ? [MusicBoxTake(code), MusicBoxAnswer(code), MusicBoxCue(code, true)] : [MusicBoxTake(code), MusicBoxCue(code, false)];

    /// <summary>Every clip path, sounds and music-box parts.</summary>
    public static IEnumerable<string> AllPaths =>
        AllSoundNames.Select(Path).Concat(Enumerable.Range(1, 19).SelectMany(c => MusicBoxClips(c, MusicBoxLayers.Varies(c))));
}
