/*
 * Builds the consent form as a hidden tree of UI objects and returns its screen component.
 * ConsentFormScreen.Present calls Build when no live form exists, then stores the answer callback
 * and shows the form. Both buttons end in Answer, which clears that callback before calling it, so
 * a second press does nothing.
 */
using System.Numerics;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Services;

/// <summary>The consent stand-in's form: a card with the title, a heart, the question, Accept and Decline, above every other screen. Hidden until shown.</summary>
internal static class ConsentFormBuilder
{
    /// <summary>
    /// Above the rating dialog's 940, the house advertisement's 900 and the banner's 800.
    /// </summary>
    public const int SortingOrder = 950;

    const string Message =
        "Zorbel Rush is free because it shows\nadvertisements. May our ad partner\nuse data about this device to choose\n" +
        "advertisements that suit you?\nEither way, the game stays the same.";

    public static ConsentFormScreen Build()
    {
        var root = OverlayKit.DimmedRoot("ConsentForm", SortingOrder);
        var screen = root.AddComponent<ConsentFormScreen>();
        var card = UiKit.Card(root.Transform, new Vector2(900f, 1100f)).Transform;
        UiKit.Label("Title", card, new Vector2(0f, 405f), new Vector2(700f, 120f), "Your privacy", 80f, outline: 5f);
        UiKit.Picture("Picture", card, new Vector2(0f, 250f), new Vector2(200f, 200f), ArtCatalog.Heart);
        UiKit.Label("Message", card, new Vector2(0f, -10f), new Vector2(720f, 300f), Message, 36f, UiKit.Ink);
        UiKit.CaptionButton("Accept", card, new Vector2(0f, -270f), new Vector2(480f, 150f), ArtCatalog.ButtonGreen, "Accept", () => screen.Answer(true));
        UiKit.CaptionButton("Decline", card, new Vector2(0f, -430f), new Vector2(360f, 120f), ArtCatalog.ButtonGray, "Decline", () => screen.Answer(false));
        // ShowOverlay activates the root later and captures the input with it.
        root.SetActive(false);
        return screen;
    }
}
