using Zorbel.Engine;
using Zorbel.Game.Saves;
using Zorbel.StandIns;

namespace Zorbel.Game.Services;

/// <summary>
/// The store review: the in-app rating dialog when the store hands out review information, and
/// the game's store page otherwise. Only an https store page is ever opened, and the package
/// identifier is escaped into it, so no identifier can turn the address into another one.
/// </summary>
public sealed class StoreReview : Behaviour
{
    /// <summary>The store's app-details page; the package identifier follows it.</summary>
    public const string DefaultStoreUrl = "https://play.google.com/store/apps/details?id=";

    static readonly ContextLocal<StoreReview> s_instance = new();

    ReviewManager? _reviewManager;
    bool _asking;

    /// <summary>The live store review, or null.</summary>
    public static StoreReview? Instance => s_instance.Live();

    /// <summary>
    /// The review flow is under way: its information is being asked for, so its rating dialog may
    /// come any frame now, or that dialog is up. The game takes no tap on the road meanwhile.
    /// </summary>
    public static bool IsUnderWay => Instance is { _asking: true } || RatingDialog.IsShown;

    /// <summary>The store page address the package identifier is appended to; a setting of the content.</summary>
    public string StoreUrl { get; set; } = DefaultStoreUrl;

    protected override void Awake() => s_instance.Value = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance.Value, this)) s_instance.Value = null;
        EngineContext.Current.Input.Release(this);
    }

    /// <summary>Starts the review flow; the prompt is not raised again once this ran, whatever comes of it.</summary>
    public void LaunchReview()
    {
        SavedKeys.IsReview.Save(true);
        try
        {
            _reviewManager = new ReviewManager();
            Asking(true);
            _reviewManager.RequestReviewFlow(OnReviewInfo);
        }
        catch (Exception ex)
        {
            Asking(false);
            OpenUrl();
            Debug.Log(ex.Message);
        }
    }

    /// <summary>While the store is asked, the game takes no press and no key, as behind its dialog.</summary>
    void Asking(bool asking)
    {
        _asking = asking;
        if (asking) EngineContext.Current.Input.Capture(this);
        else EngineContext.Current.Input.Release(this);
    }

    /// <summary>On the main thread, when the store answered.</summary>
    void OnReviewInfo(ReviewInfo? info, ReviewError? error)
    {
        Asking(false);
        if (error is not null)
        {
            Debug.Log($"Review information failed ({error}); opening the store page.");
            OpenUrl();
        }
        else if (info is not null)
        {
            Debug.Log("Review information received; launching the review flow.");
            _reviewManager?.LaunchReviewFlow(info);
        }
        else
        {
            Debug.Log("Review information was empty; opening the store page.");
            OpenUrl();
        }
    }

    /// <summary>Opens the game's page in the store, through the desktop's browser.</summary>
    public void OpenUrl()
    {
        string url = StoreUrl + Uri.EscapeDataString(Application.Identifier);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Debug.LogError($"Refused to open the store page '{url}': only https addresses are opened.");
            return;
        }
        Application.OpenUrl(uri.AbsoluteUri);
    }
}
