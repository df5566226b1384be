using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.StandIns;

namespace Zorbel.Game.Services;

/// <summary>
/// The ads stand-in's full-screen advertisement: a card that promotes a feature of the game, a
/// countdown in real time and a close button (Escape or the pad's B closes too); once the countdown has run out,
/// "Play now" counts as a click on the advertisement and closes it. While it is up the game gets
/// no keys and no presses. A rewarded advertisement pays only when its countdown ran out before
/// it was closed. One advertisement at a time; main thread only.
/// </summary>
public sealed class HouseAdScreen : OverlayScreen, IUpdatable
{
    static readonly ContextLocal<HouseAdScreen> s_screen = new();

    /// <summary>The screen's pieces, handed over once by its builder.</summary>
    public readonly record struct Parts(Text Title, Text Text, Image Picture, Text Countdown, GameObject PlayNow);

    Text _title = null!;
    Text _text = null!;
    Image _picture = null!;
    Text _countdown = null!;
    GameObject _playNow = null!;

    FullScreenAd? _ad;
    Action<AdReward>? _onReward;
    float _left;
    int _shown;

    /// <summary>Takes the pieces its builder made; called once, as the screen is built.</summary>
    internal void Fit(Parts parts) => (_title, _text, _picture, _countdown, _playNow) = parts;

    /// <summary>The pieces it was fitted with, for the tests and tools that press or read them.</summary>
    internal Parts Fitted => new(_title, _text, _picture, _countdown, _playNow);

    /// <summary>The advertisement on the screen, or null.</summary>
    public static FullScreenAd? Showing => s_screen.Live()?._ad;

    /// <summary>Puts <paramref name="ad"/> on the screen; false when another one is up.</summary>
    internal static bool Present(FullScreenAd ad, Action<AdReward>? onReward, float countdownSeconds)
    {
        var screen = s_screen.LiveOrBuild(HouseAdBuilder.Build);
        if (screen._ad is not null) return false;
        screen.Open(ad, onReward, countdownSeconds);
        return true;
    }

    /// <summary>Seconds left before a rewarded advertisement pays.</summary>
    public float SecondsLeft => _left;

    void Open(FullScreenAd ad, Action<AdReward>? onReward, float countdownSeconds)
    {
        _ad = ad;
        _onReward = onReward;
        _left = countdownSeconds;
        var promotion = HouseAdPromotion.All[_shown++ % HouseAdPromotion.All.Count];
        _title.Value = promotion.Title;
        _text.Value = promotion.Text;
        _picture.Sprite = Resources.Load<Sprite>(promotion.Sprite);
        ShowCountdown();
        ShowOverlay();
        ad.ReportOpened();
    }

    public void Update()
    {
        if (_ad is null) return;
        if (_left > 0f)
        {
            int shown = WholeSecondsLeft;
            _left = Math.Max(0f, _left - Time.UnscaledDeltaTime);
            // The label changes once a second; making its text every frame would only make garbage.
            if (WholeSecondsLeft != shown) ShowCountdown();
        }
        if (TakesBack()) Close();
    }

    /// <summary>Closes the advertisement; a rewarded one pays when its countdown has run out.</summary>
    public void Close()
    {
        if (_ad is not { } ad) return;
        _ad = null;
        var onReward = _onReward;
        _onReward = null;
        HideOverlay();
        ad.ReportClosed(_left <= 0f, onReward);
    }

    internal void OnCardPressed()
    {
        _ad?.ReportClicked();
        Close();
    }

    int WholeSecondsLeft => (int)MathF.Ceiling(_left);

    void ShowCountdown()
    {
        int seconds = WholeSecondsLeft;
        _playNow.SetActive(_left <= 0f);
        bool rewarded = _ad?.IsRewarded == true;
        _countdown.Value = (rewarded, seconds > 0) switch
        {
            (true, true) => $"Reward in {seconds} s",
            (true, false) => "Reward earned! Close to collect it.",
            (false, true) => $"Advertisement: {seconds} s",
            (false, false) => "Thanks for watching!",
        };
    }
}
