/*
 * Reads a project file as plain text with regular expressions, without evaluating it as MSBuild
 * would, so conditions and imported properties are not seen. Read builds the record from one
 * folder, and project names take the form "src/Name" throughout, so that references, the
 * architecture table and the compilations can be matched by string.
 */
using System.Text.RegularExpressions;

namespace Zorbel.Layout.Tests;

/// <summary>What the layout test reads from a src project's .csproj: its names, what it references, and what the build adds to its sources.</summary>
internal sealed partial record ProjectFile(
    string Folder,
    string Name,
    string RootNamespace,
    string AssemblyName,
    IReadOnlyList<string> ProjectReferences,
    IReadOnlyList<(string Id, string Version)> PackageReferences,
    IReadOnlyList<string> InternalsVisibleTo,
    bool AllowUnsafeBlocks,
    bool IsExecutable)
{
    public static ProjectFile Read(string folder)
    {
        // Single throws unless the folder holds exactly one project file. A missing name tag, by
        // contrast, gives an empty string.
        var text = File.ReadAllText(Directory.GetFiles(folder, "*.csproj").Single());
        return new(
            folder,
            "src/" + Path.GetFileName(folder),
            RootNamespaceTag().Match(text).Groups[1].Value,
            AssemblyNameTag().Match(text).Groups[1].Value,
            [.. ProjectReference().Matches(text).Select(static m => "src/" + m.Groups[1].Value)],
            [.. PackageReference().Matches(text).Select(static m => (m.Groups[1].Value, m.Groups[2].Value))],
            [.. InternalsVisibleToItem().Matches(text).Select(static m => m.Groups[1].Value)],
            text.Contains("<AllowUnsafeBlocks>true</AllowUnsafeBlocks>", StringComparison.Ordinal),
            text.Contains("<OutputType>Exe</OutputType>", StringComparison.Ordinal));
    }

    [GeneratedRegex(@"<RootNamespace>([\w.]+)</RootNamespace>")]
    private static partial Regex RootNamespaceTag();

    [GeneratedRegex(@"<AssemblyName>([\w.]+)</AssemblyName>")]
    private static partial Regex AssemblyNameTag();

    /// <summary>
    /// The folder is captured, not the file name: "../Engine/Engine.csproj" becomes "src/Engine".
    /// The path needs forward slashes.
    /// </summary>
    [GeneratedRegex(@"<ProjectReference\s+Include=""\.\./([\w.]+)/[\w.]+\.csproj""")]
    private static partial Regex ProjectReference();

    /// <summary>
    /// Version has to follow Include directly as an attribute for the package to be found.
    /// </summary>
    [GeneratedRegex(@"<PackageReference\s+Include=""([\w.-]+)""\s+Version=""([\w.-]+)""")]
    private static partial Regex PackageReference();

    [GeneratedRegex(@"<InternalsVisibleTo\s+Include=""([\w.]+)""")]
    private static partial Regex InternalsVisibleToItem();
}
