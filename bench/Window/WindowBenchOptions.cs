/*
 * Separates named options, which may stand anywhere, from the remaining words, whose order gives
 * the scene, its count and the road objects.
 */
using System.Globalization;

namespace Zorbel.Bench;

/// <summary>The words after "window": the scene and its number (runners, or the stage), road objects, and the options.</summary>
public sealed record WindowBenchOptions(string Scene, int Count, int RoadObjects, int Frames, string? ScreenshotFile, string? FrameLogFile)
{
    public static WindowBenchOptions Parse(string[] args)
    {
        var words = new List<string>();
        int frames = 600;
        string? screenshot = null, frameLog = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The index moves past each option's value, so "--frames 900" does not leave 900
                // among the words.
                case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--screenshot": screenshot = args[++i]; break;
                case "--frame-log": frameLog = args[++i]; break;
                default: words.Add(args[i]); break;
            }
        }
        string scene = words.ElementAtOrDefault(0) ?? "run";
        if (scene is not ("run" or "stage" or "merge" or "battle" or "musicbox")) throw new ArgumentException($"Unknown scene '{scene}': run, stage, merge, battle or musicbox.");
        // A missing word takes the fallback: no words give run with 300 and 40, "stage 3" gives
        // count 3, and "stage" alone gives 0.
        int Number(int index, int fallback) => words.Count > index ? int.Parse(words[index], CultureInfo.InvariantCulture) : fallback;
        return new WindowBenchOptions(scene, Number(1, scene == "run" ? 300 : 0), Number(2, 40), frames, screenshot, frameLog);
    }
}
