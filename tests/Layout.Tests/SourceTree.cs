namespace Zorbel.Layout.Tests;

/// <summary>The checked-out repository the tests run from: found by walking up from the test's own folder to the solution file.</summary>
internal static class SourceTree
{
    public static string Root { get; } = FindRoot();

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ZorbelRush.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"No ZorbelRush.slnx above {AppContext.BaseDirectory}.");
    }

    /// <summary>The folder of every project under src, by its folder name.</summary>
    public static IEnumerable<string> SourceProjects() =>
        Directory.GetDirectories(Path.Combine(Root, "src")).Where(d => Directory.GetFiles(d, "*.csproj").Length == 1).Order(StringComparer.Ordinal);

    /// <summary>
    /// The C# files of a project, without build output: each file's path relative to the project
    /// and its folder ("" for the project's own), with '/' between folders.
    /// </summary>
    public static IEnumerable<(string Folder, string Path, string Text)> Sources(string project) =>
        Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories)
            .Select(f => System.IO.Path.GetRelativePath(project, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith("bin/", StringComparison.Ordinal) && !f.StartsWith("obj/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(f => (Folder: f.Contains('/') ? f[..f.LastIndexOf('/')] : "", Path: f, Text: File.ReadAllText(System.IO.Path.Combine(project, f))));
}
