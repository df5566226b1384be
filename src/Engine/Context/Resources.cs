namespace Zorbel.Engine;

/// <summary>The current context's resources, for game code.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => EngineContext.Current.Resources.Load<T>(path);
    public static List<T> LoadAll<T>(string folder) where T : class => EngineContext.Current.Resources.LoadAll<T>(folder);
}
