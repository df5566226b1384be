/*
 * Holds the src projects against the architecture document and two further rules, one on package
 * versions and one on internal fields. The main test takes each compiled project, looks up its row
 * by name, checks its direct references, and matches the folder loops found by FolderUses with
 * those the document lists. Each test gathers its faults and asserts once at the end, so one run
 * reports them together.
 */
using System.Text.RegularExpressions;

namespace Zorbel.Layout.Tests;

/// <summary>The lines docs/ARCHITECTURE.md draws between projects and between the folders of a project, held against the sources.</summary>
public sealed partial class LayoutTests
{
    readonly ArchitectureDocument _document = ArchitectureDocument.Read();

    [Fact]
    public void Every_project_uses_only_the_projects_the_architecture_allows_and_no_folder_loop_beyond_those_listed_as_still_to_cut()
    {
        var faults = new List<string>();
        // The folder analysis runs in parallel, but AsOrdered keeps the faults in project order
        // from run to run.
        foreach (var (compiled, uses) in SourceCompilations.All.AsParallel().AsOrdered().Select(static c => (c, FolderUses.Of(c))))
        {
            var name = compiled.Project.Name;
            if (!_document.MayUse.TryGetValue(name, out var allowed))
            {
                faults.Add($"{name} is not in the table of projects.");
                continue;
            }
            foreach (var used in compiled.Project.ProjectReferences)
                if (!allowed.Contains(used)) faults.Add($"{name} references {used}, which the architecture does not allow.");

            // Loops are compared as joined text, which works because both sides sort their folders
            // ordinally and the root is written "(root)" on both.
            var known = _document.KnownLoops.Where(l => l.Project == name).Select(l => string.Join(", ", l.Folders)).ToHashSet();
            // Remove both tests for a listed loop and strikes it off, so whatever is left in the
            // set is listed but no longer found.
            foreach (var loop in uses.Loops().Select(l => string.Join(", ", l.Select(Show))))
                if (!known.Remove(loop)) faults.Add($"{name} has a folder loop: {loop}; {Explain(uses, loop)}");
            foreach (var gone in known) faults.Add($"{name}: the loop listed as still to cut ({gone}) is no longer there; take it off the list.");
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void The_layout_test_references_each_package_of_the_src_projects_at_their_version()
    {
        // The version's closing quote is part of the text looked for, so 1.2 does not pass for
        // 1.2.3. Attribute order and spacing must match as well.
        var own = File.ReadAllText(Path.Combine(SourceTree.Root, "tests", "Layout.Tests", "Layout.Tests.csproj"));
        var faults = SourceTree.SourceProjects().Select(ProjectFile.Read)
            .SelectMany(static p => p.PackageReferences.Select(r => (p.Name, r.Id, r.Version)))
            .Where(r => !own.Contains($"<PackageReference Include=\"{r.Id}\" Version=\"{r.Version}\"", StringComparison.Ordinal))
            .Select(static r => $"{r.Name} uses {r.Id} {r.Version}; reference it in Layout.Tests at the same version, so its types resolve there too.")
            .ToList();
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void No_behaviour_of_the_game_has_an_internal_field_for_builders_to_set()
    {
        var faults = SourceTree.Sources(Path.Combine(SourceTree.Root, "src", "Game"))
            .SelectMany(s => InternalField().Matches(s.Text).Select(m => $"{s.Folder}: {m.Value.Trim()}"))
            .ToList();
        Assert.True(faults.Count == 0, "Hand the parts over through the behaviour's Parts record and Fit, and keep the field private:" + Environment.NewLine + string.Join(Environment.NewLine, faults));
    }

    static string Explain(FolderUses uses, string loop)
    {
        // The loop arrives as display text, so "(root)" is turned back into the empty name that
        // Uses has as its key.
        var members = loop.Split(", ").Select(f => f == "(root)" ? "" : f).ToHashSet();
        return string.Join("; ", members.Order(StringComparer.Ordinal).SelectMany(f => uses.Uses[f].Where(members.Contains).Select(to => $"{Show(f)} uses {Show(to)} ({uses.Example(f, to)})")));
    }

    static string Show(string folder) => folder.Length == 0 ? "(root)" : folder;

    /// <summary>
    /// The type part admits no parenthesis, so `internal Text? _label;` matches, while a method
    /// with a parameter `_label` does not.
    /// </summary>
    [GeneratedRegex(@"^\s*internal (?:readonly )?[\w<>\[\]?,. ]+ (_\w+)\b", RegexOptions.Multiline)]
    private static partial Regex InternalField();
}
