using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Kit;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// The small "Paused" card of a run whose window lost the focus: its own canvas over the game's
/// screens and under the no-connection alert, a light dimmer that takes every press, and the card
/// in the middle. Hidden until a run pauses.
/// </summary>
internal static class PauseCardBuilder
{
    public const int SortingOrder = 650;

    public static GameObject Build(Transform parent)
    {
        var pause = UiKit.DimmedLayer(new GameObject("PauseCard", parent), SortingOrder, UiKit.Dimmer.WithAlpha(0.35f));
        var card = UiKit.Card(pause.Transform, new Vector2(760f, 330f));
        UiKit.Label("Title", card.Transform, new Vector2(0f, 50f), new Vector2(520f, 120f), "Paused", 96f, outline: 6f);
        UiKit.Label("Hint", card.Transform, new Vector2(0f, -80f), new Vector2(600f, 70f), "Click or press a key to go on", 40f, UiKit.Ink);
        pause.SetActive(false);
        return pause;
    }
}
