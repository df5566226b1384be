using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// The prompt that asks for a store review, over everything else, hidden until the main screen
/// raises it. Both of its buttons close it; the accept button is where the store review starts.
/// </summary>
internal static class ReviewPromptBuilder
{
    public static GameObject Build(Transform parent, MainUIController controller)
    {
        var review = UiKit.Blocker("Review", parent, UiKit.Dimmer).GameObject;
        var popUp = PopUpBuilder.Panel("Prompt", review.Transform, new Vector2(800f, 900f), "Having fun?", null);
        var t = popUp.Transform;
        for (int i = 0; i < 5; i++)
            UiKit.Picture("Star", t, new Vector2(-240f + i * 120f, 200f), new Vector2(110f, 110f), ArtCatalog.Star);
        UiKit.Label("Message", t, new Vector2(0f, 20f), new Vector2(640f, 180f), "Tell us with a rating\nin the store!", 58f, UiKit.Ink);
        UiKit.CaptionButton("Accept", t, new Vector2(0f, -190f), new Vector2(440f, 176f), ArtCatalog.ButtonGreen, "Rate", controller.AcceptReview);
        UiKit.CaptionButton("Later", t, new Vector2(0f, -345f), new Vector2(300f, 120f), ArtCatalog.ButtonGray, "Later", controller.CloseReview);
        review.SetActive(false);
        review.AddComponent<InputCaptureWhileShown>();
        return review;
    }
}
