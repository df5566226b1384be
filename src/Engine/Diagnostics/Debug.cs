namespace Zorbel.Engine;

/// <summary>The current context's log, for game code.</summary>
public static class Debug
{
    public static void Log(string text) => EngineContext.Current.Log.Info(text);
    public static void LogWarning(string text) => EngineContext.Current.Log.Warning(text);
    public static void LogError(string text) => EngineContext.Current.Log.Error(text);
}
