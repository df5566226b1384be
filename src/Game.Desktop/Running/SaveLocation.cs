namespace Zorbel.Desktop.Running;

/// <summary>The user's data folder for the game, following the XDG base directories on Linux.</summary>
public static class SaveLocation
{
    public const string FolderName = "ZorbelRush";

    /// <summary>$XDG_DATA_HOME/ZorbelRush when that is an absolute path, else ~/.local/share/ZorbelRush, else the system's local application data.</summary>
    public static string Default(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        var home = environment("HOME");
        if (!string.IsNullOrEmpty(home)) return Path.Combine(home, ".local", "share", FolderName);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), FolderName);
    }
}
