namespace Zorbel.StandIns;

/// <summary>
/// One loaded full-screen advertisement of the ads stand-in (app-open, interstitial, rewarded or
/// rewarded interstitial). It can be shown once. Every event is raised on the stand-in's thread:
/// on showing, opened, impression and paid; on a press on its card, clicked; on closing, the
/// reward (a rewarded format watched to the end of its countdown) and then closed; when it
/// cannot open, failed to open.
/// </summary>
public sealed class FullScreenAd
{
    const int Loaded = 0, Showing = 1, Used = 2;

    readonly AdsSdk _sdk;
    readonly AdResponse _response;
    volatile int _state;

    internal FullScreenAd(AdsSdk sdk, AdFormat format, AdResponse response)
    {
        _sdk = sdk;
        Format = format;
        _response = response;
    }

    public AdFormat Format { get; }
    public bool IsRewarded => Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;

    public event Action<AdRevenue>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? ContentOpened;
    public event Action? ContentClosed;
    public event Action<AdError>? ContentFailedToOpen;

    public AdResponse GetResponseInfo() => _response;

    /// <summary>True while it is loaded and neither shown nor destroyed.</summary>
    public bool CanShowAd() => _state == Loaded;

    /// <summary>Shows it over the game; a rewarded format calls <paramref name="onUserEarnedReward"/> (on the stand-in's thread) when it was watched to the end.</summary>
    public void Show(Action<AdReward>? onUserEarnedReward = null)
    {
        if (Interlocked.CompareExchange(ref _state, Showing, Loaded) != Loaded)
        {
            RaiseFailed(AdError.AlreadyUsed);
            return;
        }
        if (_sdk.Settings.Mode == AdsMode.NoShow)
        {
            _state = Used;
            RaiseFailed(AdError.ShowRefused);
            return;
        }
        _sdk.OnMainThread(() =>
        {
            if (!StandInScreens.Current.PresentHouseAd(this, onUserEarnedReward, _sdk.Settings.CountdownSeconds))
            {
                _state = Used;
                RaiseFailed(AdError.ScreenBusy);
            }
        });
    }

    /// <summary>Forgets it; an advertisement on the screen stays until it is closed.</summary>
    public void Destroy()
    {
        if (_state == Loaded) _state = Used;
    }

    internal void ReportOpened() => _sdk.Thread.Post(TimeSpan.Zero, () =>
    {
        ContentOpened?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(new AdRevenue(Revenue(Format), "USD"));
    });

    internal void ReportClicked() => _sdk.Thread.Post(TimeSpan.Zero, () => Clicked?.Invoke());

    /// <summary>Called by the house advertisement when it closes, on the main thread.</summary>
    internal void ReportClosed(bool watchedToTheEnd, Action<AdReward>? onUserEarnedReward)
    {
        _state = Used;
        _sdk.Thread.Post(TimeSpan.Zero, () =>
        {
            if (watchedToTheEnd && IsRewarded) onUserEarnedReward?.Invoke(new AdReward("Reward", 1));
            ContentClosed?.Invoke();
        });
    }

    void RaiseFailed(AdError error) => _sdk.Thread.Post(TimeSpan.Zero, () => ContentFailedToOpen?.Invoke(error));

    static long Revenue(AdFormat format) => format switch
    {
        AdFormat.Rewarded or AdFormat.RewardedInterstitial => 12_000,
        AdFormat.Interstitial => 8_000,
        _ => 4_000,
    };
}
