using System.Globalization;
using Zorbel.Engine;
using Zorbel.StandIns;

namespace Zorbel.Game.Services;

/// <summary>
/// The game's one door to the ads service. It starts the service when it first becomes active,
/// keeps one loaded advertisement of each format, shows them on request, loads the next one
/// after each full-screen advertisement closes or fails to show, and decides whether an app-open
/// advertisement comes when the app returns from the background.
/// Threads: the service completes loads and raises events on its own thread. Those handlers
/// touch only this object's advertisement fields and write to the log captured on the main
/// thread; rewards reach the game only through the main-thread queue, so a reward action always
/// runs on the main thread, at most once per showing.
/// </summary>
public sealed partial class ADMob : SingletonPersistent<ADMob>, IUpdatable, IApplicationPauseHandler
{
    /// <summary>The fixed targeting keyword of the rewarded-interstitial request.</summary>
    public const string RewardedInterstitialKeyword = "casual-music";

    readonly string _rewardedAdTestUnitId = AdSampleUnits.Rewarded;
    readonly string _rewardedAdUnitId = "zorbel-rush/rewarded";
    readonly string _bannerAdTestUnitId = AdSampleUnits.Banner;
    readonly string _bannerAdUnitId = "zorbel-rush/banner";
    readonly string _appOpenadTestUnitId = AdSampleUnits.AppOpen;
    readonly string _appOpenadUnitId = "zorbel-rush/app-open";
    readonly string _interstitialAdTestUnitId = AdSampleUnits.Interstitial;
    readonly string _interstitialAdUnitId = "zorbel-rush/interstitial";
    readonly string _rewardedInterstitialadTestUnitId = AdSampleUnits.RewardedInterstitial;
    readonly string _rewardedInterstitialadUnitId = "zorbel-rush/rewarded-interstitial";
    volatile bool _isNewStart = true;
    volatile bool _isTestAD;
    volatile bool _isGDPRShowing;
    volatile bool _isInterAdShowing;
    volatile bool _isRewardAdShowing;
    volatile bool _isRewardInterAdShowing;
    volatile FullScreenAd? _interstitialAd;
    volatile BannerAd? _bannerView;
    volatile FullScreenAd? _rewardedAd;
    volatile FullScreenAd? _rewardedInterstitialAd;
    volatile FullScreenAd? _appOpenAd;

    AdsSdk _sdk = null!;
    Log _log = null!;
    MainThreadQueue _mainThread = null!;

    /// <summary>True from construction until the loading screen's first fade-out has ended.</summary>
    public bool IsNewStart
    {
        get => _isNewStart;
        set => _isNewStart = value;
    }

    /// <summary>Set by the consent flow: the next return from the background brings no app-open advertisement.</summary>
    public bool IsGDPRShowing
    {
        get => _isGDPRShowing;
        set => _isGDPRShowing = value;
    }

    public bool IsRewardAdShowing => _isRewardAdShowing;
    public bool IsInterAdShowing => _isInterAdShowing;

    /// <summary>Every load uses its format's test unit; a setting of the content, taken from the ads settings at start.</summary>
    public bool IsTestAD
    {
        get => _isTestAD;
        set => _isTestAD = value;
    }

    /// <summary>Claims the one instance, then captures on the main thread what the service's threads need and starts the service.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        _mainThread = EngineContext.Current.MainThread;
        _log = EngineContext.Current.Log;
        _sdk = AdsSdk.Current;
        if (_sdk.Settings.TestAds) _isTestAD = true;
        _sdk.Initialize(OnInitialised);
    }

    /// <summary>On the service's thread: the formats load in a fixed order, the rewarded interstitial last so that reward tiles can unlock.</summary>
    void OnInitialised()
    {
        LoadAppOpenAd();
        LoadBannerAd();
        LoadInterstitialAd();
        LoadRewardedAd();
        LoadRewardedInterstitialAd();
    }

    public void Update()
    {
        if (_interstitialAd is { } ad && ad.CanShowAd()) InterAdShowing(false);
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _log.Info("____________BackGround____________");
            return;
        }
        if (_isNewStart) return;
        if (ClearSuppression()) return;
        _log.Info("____________ForeGround____________");
        ShowAppOpenAd();
    }

    /// <summary>
    /// On a phone a full-screen advertisement sends the app to the background, and closing it is
    /// the return that clears the suppression flags. A desktop window stays in front, so the close
    /// itself counts as that return: a tap right after an interstitial starts the run.
    /// </summary>
    void ReturnFromFullScreen() => ClearSuppression();

    /// <summary>Clears the four suppression flags together; true when any was set.</summary>
    bool ClearSuppression()
    {
        if (!(_isInterAdShowing || _isRewardAdShowing || _isRewardInterAdShowing || _isGDPRShowing)) return false;
        _isRewardAdShowing = _isRewardInterAdShowing = _isGDPRShowing = false;
        InterAdShowing(false);
        return true;
    }

    /// <summary>While an interstitial is on its way or on screen, the game takes no press and no key: a tap then never reaches the road.</summary>
    void InterAdShowing(bool showing)
    {
        _isInterAdShowing = showing;
        if (showing) EngineContext.Current.Input.Capture(this);
        else EngineContext.Current.Input.Release(this);
    }

    public void ShowInterstitialAd()
    {
        if (_interstitialAd is { } ad && ad.CanShowAd())
        {
            _log.Info("Showing interstitial ad.");
            InterAdShowing(true);
            ad.Show();
        }
        else _log.Error("Interstitial ad is not ready yet.");
    }

    /// <summary>
    /// Shows the rewarded advertisement; <paramref name="action"/> runs on the main thread once the
    /// viewer has earned the reward, and never otherwise. <paramref name="missed"/>, when given,
    /// runs on the main thread when no reward comes: at once when none is ready, or once the
    /// advertisement has failed to open or closed before its end. True when one is on its way.
    /// </summary>
    public bool ShowRewardedAd(Action action, Action<RewardMiss>? missed = null)
    {
        _isRewardAdShowing = true;
        return ShowForReward(_rewardedAd, action, missed, AdLogTexts.Rewarded);
    }

    /// <summary>As <see cref="ShowRewardedAd"/>, with the rewarded interstitial.</summary>
    public bool ShowRewardedInterstitialAd(Action action, Action<RewardMiss>? missed = null)
    {
        if (_rewardedInterstitialAd is { } ready && ready.CanShowAd()) _isRewardInterAdShowing = true;
        return ShowForReward(_rewardedInterstitialAd, action, missed, AdLogTexts.RewardedInterstitial);
    }

    bool ShowForReward(FullScreenAd? ad, Action action, Action<RewardMiss>? missed, AdLogTexts texts)
    {
        if (ad is null || !ad.CanShowAd())
        {
            missed?.Invoke(RewardMiss.Unavailable);
            return false;
        }
        // Read and written on the main thread only: the reward's action is queued there before the close is.
        bool rewarded = false;
        if (missed is not null)
        {
            ad.ContentClosed += () => _mainThread.Enqueue(() =>
            {
                if (!rewarded) missed(RewardMiss.ClosedEarly);
            });
            ad.ContentFailedToOpen += _ => _mainThread.Enqueue(() => missed(RewardMiss.Unavailable));
        }
        ad.Show(RewardHandler(() =>
        {
            rewarded = true;
            action();
        }, texts));
        return true;
    }

    public void ShowAppOpenAd()
    {
        if (_appOpenAd is { } ad && ad.CanShowAd())
        {
            _log.Info("Showing app open ad.");
            ad.Show();
        }
        else _log.Error("App open ad is not ready yet.");
    }

    public bool IsAppOpenAdLoaded() => _appOpenAd is { } ad && ad.CanShowAd();

    /// <summary>
    /// The reward handler of one showing, called on the service's thread: it hands the action to
    /// the main thread, and only the first call of a showing does.
    /// </summary>
    internal Action<AdReward> RewardHandler(Action action, string rewardedText)
    {
        int earned = 0;
        return reward =>
        {
            if (Interlocked.Exchange(ref earned, 1) == 1) return;
            _mainThread.Enqueue(() =>
            {
                action();
                _log.Info(string.Format(CultureInfo.InvariantCulture, rewardedText, reward.Type, reward.Amount));
            });
        };
    }

    Action<AdReward> RewardHandler(Action action, AdLogTexts texts) => RewardHandler(action, texts.RewardedLine!);
}
