/*
 * Turns the JSON snapshot the game writes into a typed value, which GameWindow polls while waiting
 * and reads once more after the game ends.
 */
using System.Text.Json;

namespace Zorbel.Window.Tests.Support;

/// <summary>What the game's --state file says.</summary>
public sealed record GameState(int Frame, string State, int Stage, int StageText, int Gold, int[] Units, int Crowd, float CrowdX, int[] Collected, string[] Errors)
{
    public static GameState Parse(string json)
    {
        // The spreads below fill their arrays before the document is disposed, so the result
        // doesn't depend on it.
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        // A missing property throws here; none gets a default.
        return new GameState(
            root.GetProperty("frame").GetInt32(),
            root.GetProperty("state").GetString()!,
            root.GetProperty("stage").GetInt32(),
            root.GetProperty("stageText").GetInt32(),
            root.GetProperty("gold").GetInt32(),
            [.. root.GetProperty("units").EnumerateArray().Select(static e => e.GetInt32())],
            root.GetProperty("crowd").GetInt32(),
            root.GetProperty("crowdX").GetSingle(),
            [.. root.GetProperty("collected").EnumerateArray().Select(static e => e.GetInt32())],
            [.. root.GetProperty("errors").EnumerateArray().Select(static e => e.GetString()!)]);
    }

    /// <summary>
    /// Used in WaitFor's timeout message; the generated version would print Units as a type name.
    /// Collected and Errors are left out.
    /// </summary>
    public override string ToString() =>
        $"frame {Frame}, {State}, stage {Stage} (shown {StageText}), gold {Gold}, units [{string.Join(' ', Units)}], crowd {Crowd} at x {CrowdX}";
}
