/*
 * Builds the rating dialog as a hidden tree and hands its stars and "Submit" to RatingDialog,
 * which recolours and enables them on each pick. RatingDialog.Present calls Build when no live
 * dialog exists, then resets the pick to 0.
 */
using System.Numerics;
using Zorbel.Engine.UI;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Services;

/// <summary>The review stand-in's rating dialog: a card with the title, the question, five stars, "Submit" and "Not now". Hidden until shown.</summary>
internal static class RatingDialogBuilder
{
    public const int SortingOrder = 940;

    public static RatingDialog Build()
    {
        var root = OverlayKit.DimmedRoot("RatingDialog", SortingOrder);
        var dialog = root.AddComponent<RatingDialog>();
        var card = UiKit.Card(root.Transform, new Vector2(860f, 860f)).Transform;
        UiKit.Label("Title", card, new Vector2(0f, 300f), new Vector2(700f, 110f), "Rate Zorbel Rush", 76f, outline: 5f);
        UiKit.Label("Message", card, new Vector2(0f, 170f), new Vector2(700f, 90f), "How do you like the game?", 50f, UiKit.Ink);
        var starPictures = new List<Image>();
        for (int i = 0; i < 5; i++)
        {
            // A copy for each pass: the lambda would otherwise share the loop's i, which is 5 by
            // the time a star is pressed.
            int stars = i + 1;
            var star = UiKit.Button("Star" + stars, card, new Vector2(-260f + i * 130f, 20f), new Vector2(120f, 120f), ArtCatalog.Star, () => dialog.Pick(stars));
            starPictures.Add(star.GetComponent<Image>()!);
        }
        var submit = UiKit.CaptionButton("Submit", card, new Vector2(0f, -170f), new Vector2(440f, 150f), ArtCatalog.ButtonGreen, "Submit", () => dialog.Close(sent: true));
        // Must precede Present's Pick(0), which reads both pieces. List order matters: Pick(3)
        // lights indexes 0 to 2.
        dialog.Fit(new RatingDialog.Parts(starPictures, submit));
        UiKit.CaptionButton("NotNow", card, new Vector2(0f, -320f), new Vector2(320f, 110f), ArtCatalog.ButtonGray, "Not now", () => dialog.Close(sent: false))
            .GameObject.AddComponent<DefaultFocus>();
        root.SetActive(false);
        return dialog;
    }
}
