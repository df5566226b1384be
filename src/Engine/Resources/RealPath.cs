namespace Zorbel.Engine;

/// <summary>Absolute paths with every symbolic link along them followed, so that a link cannot pass for a file inside a folder.</summary>
public static class RealPath
{
    const int MaxLinks = 40;

    /// <summary>
    /// The path with its links resolved, component by component from the file-system root; parts
    /// that do not exist stay as written. Throws <see cref="IOException"/> for a loop of links.
    /// </summary>
    public static string Resolve(string path)
    {
        var pending = new Stack<string>(Components(Path.GetFullPath(path)).Reverse());
        string current = Path.GetPathRoot(Path.GetFullPath(path))!;
        int links = 0;
        while (pending.Count > 0)
        {
            string name = pending.Pop();
            if (name == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            string next = Path.Combine(current, name);
            var target = new FileInfo(next).LinkTarget;
            if (target is null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks) throw new IOException($"{path} goes through too many symbolic links.");
            if (Path.IsPathRooted(target)) current = Path.GetPathRoot(target)!;
            foreach (var part in Components(target).Reverse()) pending.Push(part);
        }
        return current;
    }

    /// <summary>True when <paramref name="path"/>, links followed, lies inside <paramref name="folder"/>, links followed.</summary>
    public static bool IsInside(string path, string folder)
    {
        string root = Resolve(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return Resolve(path).StartsWith(root, StringComparison.Ordinal);
    }

    static IEnumerable<string> Components(string path) =>
        path[Path.GetPathRoot(path)!.Length..].Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)
            .Where(static part => part.Length > 0 && part != ".");
}
