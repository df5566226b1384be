namespace Zorbel.StandIns;

/// <summary>
/// The ads stand-in's banner: loaded on the stand-in's thread, it shows itself as a strip at
/// its position when it has loaded (<see cref="IStandInScreens"/>). Every event is raised on the
/// stand-in's thread; show, hide and destroy may be called from any thread and act on the main
/// thread.
/// </summary>
public sealed class BannerAd
{
    readonly AdsSdk _sdk;
    volatile bool _destroyed;
    volatile bool _hidden;

    public BannerAd(AdsSdk sdk, string unitId, BannerSize size, BannerPosition position)
    {
        _sdk = sdk;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }
    public BannerSize Size { get; }
    public BannerPosition Position { get; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed => _destroyed;

    public event Action<AdResponse>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdRevenue>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? ContentOpened;
    public event Action? ContentClosed;

    public void Load(AdRequest request)
    {
        if (!_destroyed) _sdk.LoadBanner(this, request);
    }

    public void Show()
    {
        _hidden = false;
        _sdk.OnMainThread(() => StandInScreens.Current.ShowBanner(this));
    }

    public void Hide()
    {
        _hidden = true;
        _sdk.OnMainThread(() => StandInScreens.Current.HideBanner(this));
    }

    public void Destroy()
    {
        _destroyed = true;
        _sdk.OnMainThread(() => StandInScreens.Current.HideBanner(this));
    }

    internal void OnLoaded(AdResponse response)
    {
        if (_destroyed) return;
        IsLoaded = true;
        Loaded?.Invoke(response);
        if (!_hidden) Show();
    }

    internal void OnLoadFailed(AdError error)
    {
        if (!_destroyed) LoadFailed?.Invoke(error);
    }

    /// <summary>The strip came on the screen (main thread).</summary>
    internal void ReportShown() => _sdk.Thread.Post(TimeSpan.Zero, () =>
    {
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(new AdRevenue(1_000, "USD"));
    });

    /// <summary>The strip was pressed (main thread): a real banner would open its page over the app and close it again.</summary>
    internal void ReportClicked() => _sdk.Thread.Post(TimeSpan.Zero, () =>
    {
        Clicked?.Invoke();
        ContentOpened?.Invoke();
        ContentClosed?.Invoke();
    });
}
