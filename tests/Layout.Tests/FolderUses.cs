using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zorbel.Layout.Tests;

/// <summary>
/// Which folder of a project uses which other, as the compiler resolves the code: a folder uses
/// another when its code refers to a type or a member declared in a file of that folder, by
/// name (or a using's alias), through an operator or an indexer it declares, or by a
/// target-typed `new`. Namespaces do not count, so this holds whether or not a project's
/// namespaces follow its folders; a using directive that names nothing used fails the build on
/// its own (IDE0005). Comments and `var` do not count.
/// </summary>
internal sealed class FolderUses
{
    readonly Dictionary<(string From, string To), string> _examples;

    FolderUses(Dictionary<string, SortedSet<string>> uses, Dictionary<(string From, string To), string> examples)
    {
        Uses = uses;
        _examples = examples;
    }

    /// <summary>For every folder of the project, the other folders it uses.</summary>
    public IReadOnlyDictionary<string, SortedSet<string>> Uses { get; }

    public static FolderUses Of(ProjectCompilation project)
    {
        var names = OwnNames.Of(project.FolderOf.Keys);
        var found = project.FolderOf.Keys.AsParallel()
            .SelectMany(tree => UsesIn(project, names, tree).Select(u => (From: project.FolderOf[tree], u.To, u.Example)))
            .ToList();
        var uses = project.FolderOf.Values.Distinct().ToDictionary(f => f, _ => new SortedSet<string>(StringComparer.Ordinal));
        var examples = new Dictionary<(string From, string To), string>();
        foreach (var (from, to, example) in found.OrderBy(static f => f.Example, StringComparer.Ordinal))
        {
            uses[from].Add(to);
            examples.TryAdd((from, to), example);
        }
        return new(uses, examples);
    }

    /// <summary>One place where <paramref name="from"/> uses <paramref name="to"/>, as "file:line names Type.Member".</summary>
    public string Example(string from, string to) => _examples[(from, to)];

    /// <summary>The groups of folders that reach each other, each sorted; a folder on its own is no loop.</summary>
    public List<List<string>> Loops()
    {
        var loops = new List<List<string>>();
        foreach (var folder in Uses.Keys.Order(StringComparer.Ordinal))
        {
            if (loops.Any(l => l.Contains(folder))) continue;
            var group = Reach(folder).Where(other => other != folder && Reach(other).Contains(folder)).Append(folder).Order(StringComparer.Ordinal).ToList();
            if (group.Count > 1) loops.Add(group);
        }
        return loops;
    }

    HashSet<string> Reach(string from)
    {
        var seen = new HashSet<string>();
        var open = new Stack<string>([from]);
        while (open.TryPop(out var folder))
            foreach (var next in Uses.GetValueOrDefault(folder) ?? [])
                if (seen.Add(next)) open.Push(next);
        return seen;
    }

    /// <summary>The other folders one file uses, each with the first place it does; a name that could be the project's own and does not resolve is an error.</summary>
    static IEnumerable<(string To, string Example)> UsesIn(ProjectCompilation project, OwnNames names, SyntaxTree tree)
    {
        var model = project.Compilation.GetSemanticModel(tree);
        var own = project.FolderOf[tree];
        var seen = new HashSet<string>();
        foreach (var node in tree.GetRoot().DescendantNodes())
        {
            if (!names.MayReferTo(node)) continue;
            var info = model.GetSymbolInfo(node);
            var resolved = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
            if (resolved is null && node is SimpleNameSyntax && !names.IsAlias(node))
                throw new InvalidOperationException($"{Where(project, node)}: the layout test cannot resolve {node}, so it cannot tell which folder it uses.");
            if (Declaration(resolved) is not { } symbol) continue;
            foreach (var declared in symbol.DeclaringSyntaxReferences)
                if (project.FolderOf.TryGetValue(declared.SyntaxTree, out var folder) && folder != own && seen.Add(folder))
                    yield return (folder, $"{Where(project, node)} names {symbol.ToDisplayString(SymbolDisplayFormat.CSharpShortErrorMessageFormat)}");
        }
    }

    static string Where(ProjectCompilation project, SyntaxNode node) =>
        $"{Path.GetRelativePath(project.Project.Folder, node.SyntaxTree.FilePath).Replace('\\', '/')}:{node.GetLocation().GetLineSpan().StartLinePosition.Line + 1}";

    /// <summary>What a resolved name stands for in source: the type or member itself, not its constructed or reduced form; nothing for locals, parameters and namespaces.</summary>
    static ISymbol? Declaration(ISymbol? symbol)
    {
        symbol = symbol switch
        {
            IAliasSymbol alias => alias.Target,
            IMethodSymbol { ReducedFrom: { } extension } => extension,
            _ => symbol,
        };
        if (symbol is null or INamespaceSymbol or ILocalSymbol or IParameterSymbol or ITypeParameterSymbol or ILabelSymbol or IRangeVariableSymbol or IDiscardSymbol) return null;
        symbol = symbol.OriginalDefinition;
        return symbol.IsImplicitlyDeclared && symbol.ContainingType is { } type ? type : symbol;
    }
}
