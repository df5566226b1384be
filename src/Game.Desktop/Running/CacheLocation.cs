using static Zorbel.Desktop.Running.UserFolder;

namespace Zorbel.Desktop.Running;

/// <summary>The user's cache folder for the game, where each system keeps caches: XDG on Linux, the local application data on Windows, Caches on macOS.</summary>
public static class CacheLocation
{
    public static string? Default(Func<string, string?> environment) => Default(environment, Current);

    /// <summary>
    /// Linux: $XDG_CACHE_HOME/ZorbelRush when that is an absolute path, else ~/.cache/ZorbelRush.
    /// Windows: %LOCALAPPDATA%\ZorbelRush\Cache, else %USERPROFILE%\AppData\Local\ZorbelRush\Cache.
    /// macOS: ~/Library/Caches/ZorbelRush. Null (no disk cache) without any of these.
    /// </summary>
    public static string? Default(Func<string, string?> environment, DesktopSystem system) => system switch
    {
        DesktopSystem.Windows => Set(environment, "LOCALAPPDATA") is { } local ? Join(system, local, GameFolder, "Cache")
            : Set(environment, "USERPROFILE") is { } profile ? Join(system, profile, "AppData", "Local", GameFolder, "Cache") : null,
        DesktopSystem.MacOS => Set(environment, "HOME") is { } home ? Join(system, home, "Library", "Caches", GameFolder) : null,
        _ => Absolute(environment, "XDG_CACHE_HOME") is { } xdg ? Join(system, xdg, GameFolder)
            : Set(environment, "HOME") is { } home ? Join(system, home, ".cache", GameFolder) : null,
    };
}
