namespace Zorbel.Engine.Raylib;

/// <summary>How the window opens: its title and its first size in pixels (portrait).</summary>
public sealed record HostSettings
{
    public string Title { get; init; } = "Zorbel Rush";
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
}
