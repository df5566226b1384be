using System.Reflection;

namespace Zorbel.Desktop.Options;

/// <summary>The game's version, as the build's one <c>Version</c> property sets it.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
