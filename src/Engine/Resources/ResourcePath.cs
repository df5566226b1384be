namespace Zorbel.Engine;

/// <summary>Which resource paths may name a file of the resource folder.</summary>
public static class ResourcePath
{
    /// <summary>
    /// True for a relative path of '/'-separated names, none of them empty, "." or "..", without
    /// backslashes, drive colons or characters a file name cannot hold; such a path cannot climb
    /// out of the folder it is joined to.
    /// </summary>
    public static bool IsContained(string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path)) return false;
        if (path.IndexOfAny(['\\', ':']) >= 0 || path.IndexOfAny(Path.GetInvalidPathChars()) >= 0) return false;
        return path.Split('/').All(static name => name.Length > 0 && name != "." && name != "..");
    }
}
