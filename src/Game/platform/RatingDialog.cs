/*
 * Keeps one dialog for reuse: Present builds it when none is alive, clears the previous pick and
 * shows it. Star buttons call Pick, which stores the rating and repaints the stars, while Submit,
 * Not now and Escape all go through Close. A submitted rating is only written to the log.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Content;
using Zorbel.Game.Content.Art;
using Zorbel.Game.Core;

namespace Zorbel.Game.Platform;

/// <summary>
/// The review stand-in's in-game rating dialog: five stars to pick from, "Submit" and "Not now".
/// While it is up the game gets no keys and no presses; Escape is "Not now". Main thread only.
/// </summary>
public sealed class RatingDialog : OverlayScreen, IUpdatable
{
    public const int SortingOrder = 940;

    static readonly ContextLocal<RatingDialog> s_dialog = new();
    static readonly Color Unlit = new(0.45f, 0.45f, 0.5f, 0.6f);

    readonly List<Image> _stars = new();
    Button _submit = null!;
    int _rating;

    public static bool IsShown => IsAlive(s_dialog.Value) && s_dialog.Value!.GameObject.ActiveSelf;

    /// <summary>The number of stars picked, 0 while none is.</summary>
    public int Rating => _rating;

    internal static void Present(ReviewInfo info)
    {
        var dialog = s_dialog.Value;
        if (!IsAlive(dialog)) s_dialog.Value = dialog = Build();
        // Runs before the overlay shows, so a reused dialog opens with no star lit and Submit
        // disabled.
        dialog!.Pick(0);
        dialog.ShowOverlay();
        // Logs just the start of the token; the slice needs at least eight characters.
        Debug.Log($"Rating dialog shown for review {info.Token[..8]}.");
    }

    public void Update()
    {
        if (TakesKey(KeyCode.Escape)) Close(sent: false);
    }

    public void Pick(int stars)
    {
        _rating = stars;
        // Indexes start at 0, so Pick(3) lights stars 0 to 2 and dims 3 and 4.
        for (int i = 0; i < _stars.Count; i++) _stars[i].Color = i < stars ? Color.White : Unlit;
        _submit.Interactable = stars > 0;
    }

    public void Close(bool sent)
    {
        if (sent && _rating > 0) Debug.Log($"Rating sent: {_rating} of 5 stars.");
        HideOverlay();
    }

    static RatingDialog Build()
    {
        var root = OverlayKit.DimmedRoot("RatingDialog", SortingOrder);
        var dialog = root.AddComponent<RatingDialog>();
        var card = UiKit.Card(root.Transform, new Vector2(860f, 860f)).Transform;
        UiKit.Label("Title", card, new Vector2(0f, 300f), new Vector2(700f, 110f), "Rate Zorbel Rush", 76f, outline: 5f);
        UiKit.Label("Message", card, new Vector2(0f, 170f), new Vector2(700f, 90f), "How do you like the game?", 50f, UiKit.Ink);
        for (int i = 0; i < 5; i++)
        {
            // A copy per pass, because the lambdas would share i and, after the loop, each would
            // pick 6.
            int stars = i + 1;
            var star = UiKit.Button("Star" + stars, card, new Vector2(-260f + i * 130f, 20f), new Vector2(120f, 120f), ArtCatalog.Star, () => dialog.Pick(stars));
            // Added left to right, the order Pick relies on.
            dialog._stars.Add(star.GetComponent<Image>()!);
        }
        dialog._submit = UiKit.CaptionButton("Submit", card, new Vector2(0f, -170f), new Vector2(440f, 150f), ArtCatalog.ButtonGreen, "Submit", () => dialog.Close(sent: true));
        UiKit.CaptionButton("NotNow", card, new Vector2(0f, -320f), new Vector2(320f, 110f), ArtCatalog.ButtonGray, "Not now", () => dialog.Close(sent: false));
        root.SetActive(false);
        return dialog;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Clears the slot only if it still holds this dialog, so a newer one stays registered.
        if (ReferenceEquals(s_dialog.Value, this)) s_dialog.Value = null;
    }
}
