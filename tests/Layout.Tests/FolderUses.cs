using System.Text.RegularExpressions;

namespace Zorbel.Layout.Tests;

/// <summary>
/// Which folder of a project uses which other, read from its sources: a using directive or a
/// qualified name that reaches into another folder's namespace (namespaces follow folders), and
/// for a nested folder, a type of an enclosing folder named without a using, as C# allows.
/// Comments and string literals do not count.
/// </summary>
internal static partial class FolderUses
{
    public static Dictionary<string, SortedSet<string>> Of(string project, string rootNamespace)
    {
        var sources = SourceTree.Sources(project).Select(s => (s.Folder, Text: CodeOnly(s.Text))).ToList();
        var folders = sources.Select(s => s.Folder).ToHashSet();
        var byNamespace = folders.ToDictionary(f => f.Length == 0 ? rootNamespace : rootNamespace + "." + f.Replace('/', '.'));
        var declared = sources.GroupBy(s => s.Folder).ToDictionary(g => g.Key, g => g.SelectMany(s => TypeDeclaration().Matches(s.Text).Select(m => m.Groups[1].Value)).ToHashSet());
        var uses = folders.ToDictionary(f => f, _ => new SortedSet<string>(StringComparer.Ordinal));
        var qualified = new Regex(@"(?<![\w.])" + Regex.Escape(rootNamespace) + @"((?:\.\w+)+)");
        foreach (var (folder, text) in sources)
        {
            var names = UsingDirective().Matches(text).Select(m => m.Groups[1].Value)
                .Concat(qualified.Matches(text).Select(m => rootNamespace + m.Groups[1].Value));
            foreach (var name in names)
                if (FolderOf(name, byNamespace) is { } used && used != folder) uses[folder].Add(used);
            var words = Word().Matches(text).Select(m => m.Value).ToHashSet();
            for (var outer = Parent(folder); outer is not null; outer = Parent(outer))
                if (declared.TryGetValue(outer, out var types) && types.Overlaps(words)) uses[folder].Add(outer);
        }
        return uses;
    }

    /// <summary>The groups of folders that reach each other, each sorted; a folder on its own is no loop.</summary>
    public static List<List<string>> Loops(Dictionary<string, SortedSet<string>> uses)
    {
        var loops = new List<List<string>>();
        foreach (var folder in uses.Keys.Order(StringComparer.Ordinal))
        {
            if (loops.Any(l => l.Contains(folder))) continue;
            var group = Reach(uses, folder).Where(other => other != folder && Reach(uses, other).Contains(folder)).Append(folder).Order(StringComparer.Ordinal).ToList();
            if (group.Count > 1) loops.Add(group);
        }
        return loops;
    }

    static HashSet<string> Reach(Dictionary<string, SortedSet<string>> uses, string from)
    {
        var seen = new HashSet<string>();
        var open = new Stack<string>([from]);
        while (open.TryPop(out var folder))
            foreach (var next in uses.GetValueOrDefault(folder) ?? [])
                if (seen.Add(next)) open.Push(next);
        return seen;
    }

    static string? FolderOf(string name, Dictionary<string, string> byNamespace) =>
        byNamespace.Where(p => name == p.Key || name.StartsWith(p.Key + ".", StringComparison.Ordinal))
            .OrderByDescending(p => p.Key.Length).Select(p => p.Value).FirstOrDefault();

    static string? Parent(string folder) => folder.Length == 0 ? null : folder.Contains('/') ? folder[..folder.LastIndexOf('/')] : "";

    static string CodeOnly(string text) => StringLiteral().Replace(Comment().Replace(text, " "), "\"\"");

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"@""(?:[^""]|"""")*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\])'")]
    private static partial Regex StringLiteral();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingDirective();

    [GeneratedRegex(@"\b(?:class|struct|record|enum|interface)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Word();
}
