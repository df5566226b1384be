namespace Zorbel.Engine;

/// <summary>How a context is set up: where it saves, how large its screen is.</summary>
public sealed record EngineOptions
{
    /// <summary>Folder of the save file; null keeps saves in memory only (tests that need no file).</summary>
    public string? SaveDirectory { get; init; }
    /// <summary>Sinks that receive every log line from the start, so that what the save store reports while it opens reaches them too.</summary>
    public IReadOnlyList<Action<LogLine>> LogSinks { get; init; } = [];

    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
}
