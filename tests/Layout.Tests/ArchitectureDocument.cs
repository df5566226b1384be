using System.Text.RegularExpressions;

namespace Zorbel.Layout.Tests;

/// <summary>
/// What docs/ARCHITECTURE.md allows: its table of projects with the projects each may use, and
/// its list of the folder loops not yet cut, one line per loop.
/// </summary>
internal sealed partial class ArchitectureDocument
{
    public static ArchitectureDocument Read() => new(File.ReadAllText(Path.Combine(SourceTree.Root, "docs", "ARCHITECTURE.md")));

    ArchitectureDocument(string text)
    {
        foreach (Match row in ProjectRow().Matches(text))
            MayUse[row.Groups[1].Value] = row.Groups[2].Value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(static p => p.Trim('`')).Where(static p => p.StartsWith("src/", StringComparison.Ordinal)).ToHashSet();
        foreach (Match line in LoopLine().Matches(text))
            KnownLoops.Add((line.Groups[1].Value, line.Groups[2].Value.Split(',', StringSplitOptions.TrimEntries).Select(static f => f.Trim('`')).Order(StringComparer.Ordinal).ToList()));
    }

    /// <summary>Each project of the table, as "src/Name", with the projects it may reference.</summary>
    public Dictionary<string, HashSet<string>> MayUse { get; } = [];

    /// <summary>The loops still to cut: the project and its folders, sorted.</summary>
    public List<(string Project, List<string> Folders)> KnownLoops { get; } = [];

    /// <summary>A row such as "| `src/Game` | `src/Engine`, `src/Assets` | what it holds |".</summary>
    [GeneratedRegex(@"^\|\s*`(src/[\w.]+)`\s*\|([^|]*)\|", RegexOptions.Multiline)]
    private static partial Regex ProjectRow();

    /// <summary>A line such as "- loop in `src/Game`: `Flow`, `Run`".</summary>
    [GeneratedRegex(@"^- loop in `(src/[\w.]+)`: (.+)$", RegexOptions.Multiline)]
    private static partial Regex LoopLine();
}
