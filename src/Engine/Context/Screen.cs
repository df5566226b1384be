namespace Zorbel.Engine;

/// <summary>The current context's screen size, for game code.</summary>
public static class Screen
{
    public static int Width => EngineContext.Current.Screen.Width;
    public static int Height => EngineContext.Current.Screen.Height;
}
