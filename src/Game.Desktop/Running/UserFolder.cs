namespace Zorbel.Desktop.Running;

/// <summary>Paths of the user's folders, joined with the separator of the system they are for, so each system's answer can be checked on any other.</summary>
public static class UserFolder
{
    public const string GameFolder = "ZorbelRush";

    public static DesktopSystem Current =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;

    public static string Join(DesktopSystem system, params string[] parts)
    {
        char separator = system == DesktopSystem.Windows ? '\\' : '/';
        return string.Join(separator, parts.Select((part, i) => i == 0 ? part.TrimEnd('/', separator) : part.Trim('/', separator)));
    }

    /// <summary>The variable's value when it is set to an absolute path (XDG ignores relative ones).</summary>
    public static string? Absolute(Func<string, string?> environment, string name)
    {
        var value = environment(name);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : null;
    }

    /// <summary>The variable's value when it is set at all.</summary>
    public static string? Set(Func<string, string?> environment, string name)
    {
        var value = environment(name);
        return string.IsNullOrEmpty(value) ? null : value;
    }
}
