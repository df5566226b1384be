using System.Text;

namespace Zorbel.Tools;

/// <summary>
/// A save folder past the first start where every unit kind is collected, and a script that opens the music box from
/// the Ready screen and, after three seconds of silence, places seven parts by click-to-place, one
/// a third of a second after the other: the first, the hi-hats (a part that does not vary from
/// beat to beat), starts the beat clock, the six others join at its next beat.
/// </summary>
public static class MusicBoxSession
{
    /// <summary>The frame of the click on the music box button, well after the loader (with a warm content cache and no advertisements).</summary>
    public const int OpenFrame = 600;

    /// <summary>When the first part is placed: its click on the character starts beat 0.</summary>
    public const int FirstPartFrame = OpenFrame + 180;

    const int PartFrames = 20;
    static readonly (int X, int Y) MusicBoxButton = (460, 790);
    // Parts 3, 1, 2, 4, 5, 6 and 9 on the shelf, all of them open once every kind is collected.
    static readonly (int X, int Y)[] Tiles = [(270, 450), (74, 450), (172, 450), (368, 450), (466, 450), (74, 550), (368, 550)];
    static readonly (int X, int Y)[] Characters = [(48, 270), (122, 290), (196, 270), (270, 290), (344, 270), (418, 290), (492, 270)];

    /// <summary>Frames the session runs: the opening, the parts, and <paramref name="beats"/> beats after the first with two seconds to spare.</summary>
    public static int Frames(int beats, double beatSeconds) => FirstPartFrame + (int)Math.Ceiling(beats * beatSeconds * 60) + 120;

    public static void Prepare(string saveFolder, string scriptFile)
    {
        Directory.CreateDirectory(saveFolder);
        var collection = string.Join(",\n", Enumerable.Range(1, 20).Select(code => $"        \"{code}\": true"));
        File.WriteAllText(Path.Combine(saveFolder, "save.json"),
            $"{{\n  \"format\": 1,\n  \"entries\": {{\n    \"isFirst\": {{ \"type\": \"bool\", \"value\": false }},\n    \"Collection\": {{\n      \"type\": \"intBoolMap\",\n      \"value\": {{\n{collection}\n      }}\n    }}\n  }}\n}}\n");
        var script = new StringBuilder("# The music box with seven parts, placed by click-to-place.\n");
        Click(script, OpenFrame, MusicBoxButton);
        // The tile click of part k comes half its spacing before its character click.
        for (int k = 0; k < Tiles.Length; k++)
        {
            int at = FirstPartFrame + k * PartFrames;
            Click(script, at - PartFrames / 2, Tiles[k]);
            Click(script, at, Characters[k]);
        }
        File.WriteAllText(scriptFile, script.ToString());
    }

    static void Click(StringBuilder script, int frame, (int X, int Y) at) =>
        script.Append($"at {frame} press {at.X} {at.Y}\nat {frame + 1} release {at.X} {at.Y}\n");
}
