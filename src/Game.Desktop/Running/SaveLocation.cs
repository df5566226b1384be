using static Zorbel.Desktop.Running.UserFolder;

namespace Zorbel.Desktop.Running;

/// <summary>The user's data folder for the game, where each system keeps it: XDG on Linux, the roaming application data on Windows, Application Support on macOS.</summary>
public static class SaveLocation
{
    public const string FolderName = GameFolder;

    public static string Default(Func<string, string?> environment) => Default(environment, Current);

    /// <summary>
    /// Linux: $XDG_DATA_HOME/ZorbelRush when that is an absolute path, else ~/.local/share/ZorbelRush.
    /// Windows: %APPDATA%\ZorbelRush, else %USERPROFILE%\AppData\Roaming\ZorbelRush.
    /// macOS: ~/Library/Application Support/ZorbelRush.
    /// Without any of these, the local application data that .NET names.
    /// </summary>
    public static string Default(Func<string, string?> environment, DesktopSystem system)
    {
        string? folder = system switch
        {
            DesktopSystem.Windows => Set(environment, "APPDATA") is { } appData ? Join(system, appData, FolderName)
                : Set(environment, "USERPROFILE") is { } profile ? Join(system, profile, "AppData", "Roaming", FolderName) : null,
            DesktopSystem.MacOS => Set(environment, "HOME") is { } home ? Join(system, home, "Library", "Application Support", FolderName) : null,
            _ => Absolute(environment, "XDG_DATA_HOME") is { } xdg ? Join(system, xdg, FolderName)
                : Set(environment, "HOME") is { } home ? Join(system, home, ".local", "share", FolderName) : null,
        };
        return folder ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), FolderName);
    }
}
