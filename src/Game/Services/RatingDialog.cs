using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.StandIns;

namespace Zorbel.Game.Services;

/// <summary>
/// The review stand-in's in-game rating dialog: five stars to pick from, "Submit" and "Not now".
/// While it is up the game gets no keys and no presses; Escape or the pad's B is "Not now". Main thread only.
/// </summary>
public sealed class RatingDialog : OverlayScreen, IUpdatable
{
    static readonly ContextLocal<RatingDialog> s_dialog = new();
    static readonly Color Unlit = new(0.45f, 0.45f, 0.5f, 0.6f);

    /// <summary>The dialog's pieces, handed over once by its builder: the stars, one to five, and "Submit".</summary>
    public readonly record struct Parts(IReadOnlyList<Image> Stars, Button Submit);

    IReadOnlyList<Image> _stars = null!;
    Button _submit = null!;
    int _rating;

    /// <summary>Takes the pieces its builder made; called once, as the dialog is built.</summary>
    internal void Fit(Parts parts) => (_stars, _submit) = parts;

    public static bool IsShown => s_dialog.Live() is { GameObject.ActiveSelf: true };

    /// <summary>The number of stars picked, 0 while none is.</summary>
    public int Rating => _rating;

    internal static void Present(ReviewInfo info)
    {
        var dialog = s_dialog.LiveOrBuild(RatingDialogBuilder.Build);
        dialog.Pick(0);
        dialog.ShowOverlay();
        Debug.Log($"Rating dialog shown for review {info.Token[..8]}.");
    }

    public void Update()
    {
        if (TakesBack()) Close(sent: false);
    }

    public void Pick(int stars)
    {
        _rating = stars;
        for (int i = 0; i < _stars.Count; i++) _stars[i].Color = i < stars ? Color.White : Unlit;
        _submit.Interactable = stars > 0;
    }

    public void Close(bool sent)
    {
        if (sent && _rating > 0) Debug.Log($"Rating sent: {_rating} of 5 stars.");
        HideOverlay();
    }
}
