namespace Zorbel.Engine;

/// <summary>The current context's application services, for game code.</summary>
public static class Application
{
    static ApplicationServices App => EngineContext.Current.App;

    public static int TargetFrameRate
    {
        get => App.TargetFrameRate;
        set => App.TargetFrameRate = value;
    }

    public static string Identifier => App.Identifier;
    public static NetworkReachability InternetReachability => App.InternetReachability;

    /// <summary>The window has the keyboard focus (or never had it); see <see cref="ApplicationServices.IsFocused"/>.</summary>
    public static bool IsFocused => App.IsFocused;
    public static bool OpenUrl(string url) => App.OpenUrl(url);
}
