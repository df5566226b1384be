using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Loading;

/// <summary>
/// The no-connection alert: its own canvas over the game's screens and under the
/// advertisements, a dimmer that takes every press and a card that says what is wrong and that
/// the game goes on by itself. Hidden until the watchdog shows it.
/// </summary>
internal static class ConnectionAlertBuilder
{
    public const int SortingOrder = 700;

    public static GameObject Build(Transform parent)
    {
        var alert = UiKit.DimmedLayer(new GameObject("ConnectionAlert", parent), SortingOrder, UiKit.Dimmer);
        var card = PopUpBuilder.Panel("Card", alert.Transform, new Vector2(860f, 760f), "No connection", null).Transform;
        UiKit.Picture("Icon", card, new Vector2(0f, 120f), new Vector2(200f, 200f), ArtCatalog.Lock);
        UiKit.Label("Message", card, new Vector2(0f, -130f), new Vector2(720f, 220f),
            "Zorbel Rush needs the internet.\nCheck your connection: the game\ngoes on by itself once you are back.", 50f, UiKit.Ink);
        alert.SetActive(false);
        return alert;
    }
}
