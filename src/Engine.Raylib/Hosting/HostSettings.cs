namespace Zorbel.Engine.Raylib;

/// <summary>How the window opens: its title, its first size in pixels (portrait), where it is remembered, and whether frames are held to a rate.</summary>
public sealed record HostSettings
{
    public string Title { get; init; } = "Zorbel Rush";
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;

    /// <summary>The window's icon; null keeps the system's default.</summary>
    public WindowIcon? Icon { get; init; }

    /// <summary>Where the window's place, size and full-screen state are kept between runs; null keeps nothing.</summary>
    public string? WindowFile { get; init; }

    /// <summary>No frame cap at all, whatever the game asks for: for measuring.</summary>
    public bool Uncapped { get; init; }
}
