namespace Zorbel.Engine;

/// <summary>
/// The log for game code, safe from any thread: platform callbacks write from threads of their
/// own, where no context is current, so a line goes to the running context's log instead; with
/// no context at all it is dropped rather than thrown.
/// </summary>
public static class Debug
{
    public static void Log(string text) => EngineContext.LogForAnyThread?.Info(text);
    public static void LogWarning(string text) => EngineContext.LogForAnyThread?.Warning(text);
    public static void LogError(string text) => EngineContext.LogForAnyThread?.Error(text);
}
