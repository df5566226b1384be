namespace Zorbel.Desktop.Running;

/// <summary>The desktop systems the game is packaged for; each keeps a user's files in its own folders.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}
