/*
 * Loads the four full-screen formats and keeps the banner view. Each full-screen method drops the
 * ad it holds and goes through the shared Load, whose callback either stores the new ad and
 * attaches its handlers or hands the failure to LoadFailed for a delayed retry. Each method passes
 * itself as the reload, so a format refills itself after its ad closes or fails to show. The
 * banner stands apart: one view is created on demand and reused for later loads, and a failed
 * banner load is only logged.
 */
using System.Globalization;
using Zorbel.StandIns;

namespace Zorbel.Game.Services;

/// <summary>Loading the five formats and the event handlers of what loaded; these run on whichever thread asks, the service's own included.</summary>
public sealed partial class ADMob
{
    /// <summary>
    /// The field stays null from here until the callback stores a new ad, so a null field means
    /// that nothing is ready to show.
    /// </summary>
    public void LoadAppOpenAd()
    {
        _appOpenAd?.Destroy();
        _appOpenAd = null;
        Load(AdFormat.AppOpen, AdLogTexts.AppOpen, UnitId(_appOpenadTestUnitId, _appOpenadUnitId), new AdRequest(), ad => _appOpenAd = ad, LoadAppOpenAd);
    }

    public void LoadInterstitialAd()
    {
        _interstitialAd?.Destroy();
        _interstitialAd = null;
        Load(AdFormat.Interstitial, AdLogTexts.Interstitial, UnitId(_interstitialAdTestUnitId, _interstitialAdUnitId), new AdRequest(), ad => _interstitialAd = ad, LoadInterstitialAd);
    }

    public void LoadRewardedAd()
    {
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        Load(AdFormat.Rewarded, AdLogTexts.Rewarded, UnitId(_rewardedAdTestUnitId, _rewardedAdUnitId), new AdRequest(), ad => _rewardedAd = ad, LoadRewardedAd);
    }

    public void LoadRewardedInterstitialAd()
    {
        _rewardedInterstitialAd?.Destroy();
        _rewardedInterstitialAd = null;
        var request = new AdRequest();
        request.Keywords.Add(RewardedInterstitialKeyword);
        Load(AdFormat.RewardedInterstitial, AdLogTexts.RewardedInterstitial, UnitId(_rewardedInterstitialadTestUnitId, _rewardedInterstitialadUnitId), request,
            ad => _rewardedInterstitialAd = ad, LoadRewardedInterstitialAd);
    }

    public void CreateBannerView()
    {
        _log.Info("Creating banner view");
        // Drops the previous view first, so the field never lets go of a view that was not
        // destroyed.
        DestroyBannerView();
        var banner = new BannerAd(_sdk, UnitId(_bannerAdTestUnitId, _bannerAdUnitId), BannerSize.Standard, BannerPosition.Bottom);
        banner.Loaded += response => _log.Info("Banner view loaded an ad with response : " + response);
        banner.LoadFailed += error => _log.Error("Banner view failed to load an ad with error : " + error);
        banner.Paid += value => _log.Info(Paid("Banner view paid {0} {1}.", value));
        banner.ImpressionRecorded += () => _log.Info("Banner view recorded an impression.");
        banner.Clicked += () => _log.Info("Banner view was clicked.");
        banner.ContentOpened += () => _log.Info("Banner view full screen content opened.");
        banner.ContentClosed += () => _log.Info("Banner view full screen content closed.");
        _bannerView = banner;
    }

    public void LoadBannerAd()
    {
        // An existing view is reused, so its handlers are not attached a second time by a repeated
        // load.
        if (_bannerView is null) CreateBannerView();
        _log.Info("Loading banner ad.");
        var request = new AdRequest();
        request.Extras["collapsible"] = "bottom";
        _bannerView!.Load(request);
    }

    public void ShowAd()
    {
        if (_bannerView is not { } banner) return;
        _log.Info("Showing banner view.");
        banner.Show();
    }

    public void HideAd()
    {
        if (_bannerView is not { } banner) return;
        _log.Info("Hiding banner view.");
        banner.Hide();
    }

    public void DestroyBannerView()
    {
        if (_bannerView is not { } banner) return;
        _log.Info("Destroying banner view.");
        banner.Destroy();
        // Clearing the field makes show and hide do nothing and lets the next banner load create a
        // new view.
        _bannerView = null;
    }

    string UnitId(string test, string live) => _isTestAD ? test : live;

    /// <summary>Starts one load of a full-screen format; what loads is kept by <paramref name="keep"/> and loads anew through <paramref name="reload"/> after it closes or fails to show.</summary>
    void Load(AdFormat format, AdLogTexts texts, string unitId, AdRequest request, Action<FullScreenAd> keep, Action reload)
    {
        _log.Info(texts.LoadStart);
        _sdk.LoadFullScreen(format, unitId, request, (ad, error) =>
        {
            if (ad is null)
            {
                // The field stays null and the wait grows with each failure in a row: 2 s, 4 s, 8
                // s, up to 60 s from the sixth on. The error may be null too, hence the fallback
                // text.
                LoadFailed(format, texts.LoadFailed + (error?.ToString() ?? "no advertisement"), reload);
                return;
            }
            // Ends the row of failures, so the next failed load waits 2 s again.
            LoadFilled(format);
            _log.Info(texts.Loaded + ad.GetResponseInfo());
            keep(ad);
            AttachLogging(ad, texts, queueClose: format == AdFormat.Interstitial);
            AttachReload(ad, texts, reload);
            // The callback may run off the main thread, so the return to the game is queued;
            // app-open ads close without it.
            if (format != AdFormat.AppOpen) ad.ContentClosed += () => _mainThread.Enqueue(ReturnFromFullScreen);
        });
    }

    void AttachLogging(FullScreenAd ad, AdLogTexts texts, bool queueClose)
    {
        ad.Paid += value => _log.Info(Paid(texts.Paid, value));
        ad.ImpressionRecorded += () => _log.Info(texts.Impression);
        ad.Clicked += () => _log.Info(texts.Clicked);
        ad.ContentOpened += () => _log.Info(texts.Opened);
        // Formats without this text get no close or failure line here; AttachReload still logs
        // both for them.
        if (texts.LoggingClosed is not { } closed) return;
        ad.ContentClosed += () => Report(queueClose, () => _log.Info(closed));
        ad.ContentFailedToOpen += error => Report(queueClose, () => _log.Error(texts.FailedToShow + error));
    }

    void AttachReload(FullScreenAd ad, AdLogTexts texts, Action reload)
    {
        // The reload is the format's own public load method, so it also destroys the ad that has
        // just closed.
        ad.ContentClosed += () =>
        {
            _log.Info(texts.ReloadClosed);
            reload();
        };
        ad.ContentFailedToOpen += error =>
        {
            _log.Error(texts.FailedToShow + error);
            reload();
        };
    }

    /// <summary>
    /// Queued lines are written later on the main thread, the others at once on the calling thread.
    /// </summary>
    void Report(bool onMainThread, Action write)
    {
        if (onMainThread) _mainThread.Enqueue(write);
        else write();
    }

    /// <summary>
    /// The amount stays in millionths of the currency unit: 2500000 and USD give "Banner view paid
    /// 2500000 USD."
    /// </summary>
    static string Paid(string text, AdRevenue value) => string.Format(CultureInfo.InvariantCulture, text, value.ValueMicros, value.CurrencyCode);
}
