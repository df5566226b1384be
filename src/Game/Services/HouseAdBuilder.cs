using System.Numerics;
using Zorbel.Assets.Art;
using Zorbel.Engine.UI;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Services;

/// <summary>
/// The house advertisement's screen: a canvas above the game's screens with a dimmer that takes
/// every press, a card with the "Ad" badge, the promoted feature, its picture, the countdown, a
/// "Play now" button that comes when the countdown has run out, and a close button in the card's
/// corner. Hidden until shown.
/// </summary>
internal static class HouseAdBuilder
{
    public const int SortingOrder = 900;

    public static HouseAdScreen Build()
    {
        var root = OverlayKit.DimmedRoot("HouseAd", SortingOrder);
        var screen = root.AddComponent<HouseAdScreen>();
        var size = new Vector2(900f, 1320f);
        var card = UiKit.Card(root.Transform, size);
        UiKit.Picture("Badge", card.Transform, new Vector2(-size.X / 2f + 110f, size.Y / 2f - 90f), new Vector2(150f, 90f), ArtCatalog.BadgeAd);
        var title = UiKit.Label("Title", card.Transform, new Vector2(0f, 470f), new Vector2(640f, 120f), "", 84f, outline: 5f);
        var picture = UiKit.Picture("Picture", card.Transform, new Vector2(0f, 130f), new Vector2(460f, 460f), ArtCatalog.Star);
        var text = UiKit.Label("Text", card.Transform, new Vector2(0f, -210f), new Vector2(720f, 170f), "", 40f, UiKit.Ink);
        var playNow = UiKit.CaptionButton("PlayNow", card.Transform, new Vector2(0f, -390f), new Vector2(460f, 140f), ArtCatalog.ButtonGreen, "Play now", screen.OnCardPressed).GameObject;
        var countdown = UiKit.Label("Countdown", card.Transform, new Vector2(0f, -515f), new Vector2(720f, 70f), "", 44f, UiKit.Ink);
        screen.Fit(new HouseAdScreen.Parts(title, text, picture, countdown, playNow));
        UiKit.Button("Close", card.Transform, new Vector2(size.X / 2f - 40f, size.Y / 2f - 40f), new Vector2(130f, 130f), ArtCatalog.Close, screen.Close).GameObject.AddComponent<DefaultFocus>();

        root.SetActive(false);
        return screen;
    }
}
