namespace Zorbel.Engine;

/// <summary>
/// What the game asks of the device: frame-rate cap, opening web pages, its package identifier,
/// network reachability, and notice of going to the background and returning.
/// </summary>
public sealed class ApplicationServices
{
    readonly EngineKernel _kernel;
    readonly List<string> _openedUrls = new();

    internal ApplicationServices(EngineKernel kernel) => _kernel = kernel;

    /// <summary>Frames per second the host aims for; −1 for no cap.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public string Identifier { get; set; } = "com.zorbel.rush";

    NetworkReachability _reachability = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>How the device reaches the internet, as the host last found it; none while <see cref="OfflineForced"/>.</summary>
    public NetworkReachability InternetReachability
    {
        get => OfflineForced ? NetworkReachability.NotReachable : _reachability;
        set => _reachability = value;
    }

    /// <summary>The device reports no internet whatever the host finds (the desktop's --offline).</summary>
    public bool OfflineForced { get; set; }

    /// <summary>Whether the window has the keyboard focus; the host reports it, a game may pause on losing it.</summary>
    public bool IsFocused { get; set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Set by the host to hand a checked web address to the desktop's browser.</summary>
    public Action<Uri>? UrlOpener { get; set; }

    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    /// <summary>Opens an http or https page; anything else is refused with an error line.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            _kernel.Log.Error($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        _openedUrls.Add(uri.AbsoluteUri);
        _kernel.Log.Info($"Opening {uri.AbsoluteUri}");
        UrlOpener?.Invoke(uri);
        return true;
    }

    /// <summary>The host reports the app going to the background (true) or returning (false); behaviours hear it at once.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        _kernel.Lifecycle.NotifyPause(paused);
    }

    volatile bool _quitRequested;

    /// <summary>Set when the game, or a stop signal from outside, asks to quit; the host ends the main loop. Safe from any thread.</summary>
    public bool QuitRequested => _quitRequested;
    public void Quit() => _quitRequested = true;
}
