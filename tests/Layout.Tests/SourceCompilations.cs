using System.Runtime.InteropServices;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Zorbel.Layout.Tests;

/// <summary>A src project compiled in memory, with the folder (relative to the project, "" for its root) of each of its files.</summary>
internal sealed record ProjectCompilation(ProjectFile Project, CSharpCompilation Compilation, IReadOnlyDictionary<SyntaxTree, string> FolderOf);

/// <summary>
/// Every src project compiled in memory from its sources as its build would see them (the SDK's
/// implicit usings, its internals-visible-to items, the framework, its packages and the projects
/// it references), so that each name in it resolves to the declaration it means. Nothing is
/// emitted; the compilations are made once and shared by the tests.
/// </summary>
internal static class SourceCompilations
{
    /// <summary>What ImplicitUsings adds to a Microsoft.NET.Sdk project.</summary>
    static readonly string[] s_implicitUsings =
        ["System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading", "System.Threading.Tasks"];

    static readonly CSharpParseOptions s_parseOptions = new(LanguageVersion.Latest, DocumentationMode.Parse);

    static readonly Lazy<IReadOnlyList<ProjectCompilation>> s_all = new(CompileAll);

    /// <summary>The src projects, each after the projects it references.</summary>
    public static IReadOnlyList<ProjectCompilation> All => s_all.Value;

    /// <summary>The framework this test runs on, which is the one the src projects target.</summary>
    public static IReadOnlyList<MetadataReference> Framework { get; } = [.. TrustedAssemblies()
        .Where(static a => Path.GetDirectoryName(a) == Path.TrimEndingDirectorySeparator(RuntimeEnvironment.GetRuntimeDirectory()))
        .Select(static a => MetadataReference.CreateFromFile(a))];

    /// <summary>One project from its sources, against the framework and the given references.</summary>
    public static ProjectCompilation Compile(ProjectFile project, IEnumerable<(string Folder, string Path, string Text)> sources, IEnumerable<MetadataReference> references)
    {
        var trees = sources.AsParallel().AsOrdered().Select(s => (s.Folder, Tree: Parse(s.Text, Path.Combine(project.Folder, s.Path)))).ToList();
        var compilation = CSharpCompilation.Create(project.AssemblyName,
            [.. trees.Select(static t => t.Tree), Parse(BuildAddedSource(project), Path.Combine(project.Folder, "obj", "Added.g.cs"))],
            [.. Framework, .. references],
            new CSharpCompilationOptions(project.IsExecutable ? OutputKind.ConsoleApplication : OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: project.AllowUnsafeBlocks));
        return new(project, compilation, trees.ToDictionary(static t => t.Tree, static t => t.Folder));
    }

    static SyntaxTree Parse(string text, string path) => CSharpSyntaxTree.ParseText(text, s_parseOptions, path);

    static IReadOnlyList<ProjectCompilation> CompileAll()
    {
        var projects = SourceTree.SourceProjects().Select(ProjectFile.Read).ToDictionary(static p => p.Name);
        var assemblies = TrustedAssemblies();
        var done = new Dictionary<string, ProjectCompilation>();
        foreach (var project in InBuildOrder(projects))
        {
            var packages = project.PackageReferences.Select(p => assemblies.SingleOrDefault(a => Path.GetFileNameWithoutExtension(a).Equals(p.Id, StringComparison.OrdinalIgnoreCase))
                ?? throw new InvalidOperationException($"{project.Name} uses the package {p.Id}, which Layout.Tests does not reference; add it there at version {p.Version}."));
            done[project.Name] = Compile(project, SourceTree.Sources(project.Folder),
                [.. packages.Select(static a => MetadataReference.CreateFromFile(a)), .. Referenced(project, projects).Select(r => done[r].Compilation.ToMetadataReference())]);
        }
        return [.. done.Values];
    }

    /// <summary>What the SDK writes into obj for the project: its global usings and its assembly attributes.</summary>
    static string BuildAddedSource(ProjectFile project) =>
        string.Concat(s_implicitUsings.Select(static u => $"global using global::{u};\n"))
        + string.Concat(project.InternalsVisibleTo.Select(static a => $"[assembly: System.Runtime.CompilerServices.InternalsVisibleTo(\"{a}\")]\n"));

    /// <summary>The projects a project references, directly or through another, as the build passes them on.</summary>
    static SortedSet<string> Referenced(ProjectFile project, Dictionary<string, ProjectFile> projects)
    {
        var all = new SortedSet<string>(StringComparer.Ordinal);
        var open = new Stack<string>(project.ProjectReferences);
        while (open.TryPop(out var name))
            if (all.Add(name))
                foreach (var next in projects[name].ProjectReferences) open.Push(next);
        return all;
    }

    static IEnumerable<ProjectFile> InBuildOrder(Dictionary<string, ProjectFile> projects)
    {
        var placed = new HashSet<string>();
        while (placed.Count < projects.Count)
        {
            var ready = projects.Values.Where(p => !placed.Contains(p.Name) && p.ProjectReferences.All(placed.Contains)).OrderBy(static p => p.Name, StringComparer.Ordinal).ToList();
            if (ready.Count == 0) throw new InvalidOperationException("The src projects reference each other in a loop.");
            foreach (var project in ready)
            {
                placed.Add(project.Name);
                yield return project;
            }
        }
    }

    /// <summary>The assemblies this test runs with: the framework's and its packages'.</summary>
    static List<string> TrustedAssemblies() =>
        [.. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)];
}
