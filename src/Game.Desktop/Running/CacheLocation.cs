namespace Zorbel.Desktop.Running;

/// <summary>The user's cache folder for the game, following the XDG base directories on Linux.</summary>
public static class CacheLocation
{
    /// <summary>$XDG_CACHE_HOME/ZorbelRush when that is an absolute path, else ~/.cache/ZorbelRush; null (no disk cache) without either.</summary>
    public static string? Default(Func<string, string?> environment)
    {
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, SaveLocation.FolderName);
        var home = environment("HOME");
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache", SaveLocation.FolderName);
    }
}
