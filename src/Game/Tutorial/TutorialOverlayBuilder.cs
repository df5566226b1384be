using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Assets.Art;
using Zorbel.Game.Battle;
using Zorbel.Game.Kit;
using Zorbel.Game.Tables;

namespace Zorbel.Game.Tutorial;

/// <summary>
/// The first run's tutorial overlay, shown in the Merge state in place of the merge panel. It
/// leads through a purchase (a finger tapping the melee button), a merge (a finger sweeping
/// across the board), the new-unit pop-up (a finger tapping its button, drawn above the pop-up
/// layer) and finally shows the battle button. Each finger carries its hint. The cues the steps
/// watch are empty objects under "Cues", kept by <see cref="TutorialCues"/>. Hidden until the
/// Merge state of the first run.
/// </summary>
internal static class TutorialOverlayBuilder
{
    /// <summary>Draws above the pop-up layer, so the finger on the new-unit pop-up's button stays in sight.</summary>
    const int OverPopUpsOrder = 10;

    static readonly Vector2 HandSize = new(150f, 150f);

    public readonly record struct Parts(GameObject Overlay, Button Buy, Button Battle);

    public static Parts Build(Transform parent, MergingUIController panel)
    {
        // Hidden before its behaviours go on, so they wake only when it is first shown.
        var screen = UiKit.Hidden(UiKit.Screen("TutorialUI", parent));
        var tutorial = screen.AddComponent<TutorialUIController>();
        var cues = screen.AddComponent<TutorialCues>();
        var t = screen.Transform;
        MergePanelBuilder.Deck(t);

        var cueRoot = UiKit.Node("Cues", t, Vector2.Zero, Vector2.Zero);
        var buying = UiKit.Node("Buying", cueRoot.Transform, Vector2.Zero, Vector2.Zero);
        var bought = UiKit.Hidden(UiKit.Node("Bought", buying.Transform, Vector2.Zero, Vector2.Zero));
        var newUnitShown = UiKit.Hidden(UiKit.Node("NewUnitShown", cueRoot.Transform, Vector2.Zero, Vector2.Zero));
        var newUnitClosed = UiKit.Hidden(UiKit.Node("NewUnitClosed", cueRoot.Transform, Vector2.Zero, Vector2.Zero));
        cues.Fit(new TutorialCues.Parts(bought, newUnitShown, newUnitClosed, panel));

        var buy = MergePanelBuilder.PurchaseButton("Buy", t, MergePanelBuilder.NormalPosition, ArtCatalog.ButtonBlue,
            ArtCatalog.Unit(UnitCodes.First), "Melee", "B", PadButton.X, cues.Buy);
        buy.GameObject.AddComponent<DefaultFocus>();
        buy.Transform.GetChild(1).GameObject.GetComponent<Text>()!.Value = "Free";

        var buyAt = MergePanelBuilder.NormalPosition;
        var finger1 = Finger("Finger1", t, buyAt + new Vector2(-50f, -55f), "Buy a unit", new Vector2(540f, 440f));
        finger1.Transform.GetChild(0).GameObject.AddComponent<TouchFingerAnim>();

        var finger2 = UiKit.Hidden(Finger("Finger2", t, new Vector2(450f, 880f), "Drag a unit onto an equal one", new Vector2(540f, 1530f)));
        finger2.Transform.GetChild(0).GameObject.AddComponent<FingerAnim>();

        // The new-unit pop-up's button sits 390 units under the screen's middle.
        var finger3 = UiKit.Hidden(Finger("Finger3", t, new Vector2(600f, 490f), "Tap to collect it", new Vector2(540f, 330f)));
        var overPopUps = finger3.AddComponent<Engine.UI.Canvas>();
        overPopUps.OverrideSorting = true;
        overPopUps.SortingOrder = OverPopUpsOrder;
        finger3.Transform.GetChild(0).GameObject.AddComponent<TouchFingerAnim>();

        var battle = MergePanelBuilder.BattleButton(t, panel.StartBattle);
        var nudge = Finger("Finger", battle.Transform, new Vector2(30f, -40f), "Start the battle!", new Vector2(0f, 185f));
        nudge.Transform.GetChild(0).GameObject.AddComponent<SwipFingerAnim>();
        var battleBtn = UiKit.Hidden(battle.GameObject);

        // The steps watch the cues: the purchase, the pop-up shown, the pop-up closed.
        tutorial.Fit(new TutorialUIController.Parts(bought, buy.GameObject, finger1, finger2,
            battleBtn, newUnitShown, finger3, newUnitClosed));
        finger1.SetActive(true);
        return new Parts(screen, buy, battle);
    }

    /// <summary>A finger group: child 0 the hand, whose fingertip is at the group's place, then its hint; both places are in the parent's units.</summary>
    static GameObject Finger(string name, Transform parent, Vector2 position, string hint, Vector2 hintPosition)
    {
        var group = UiKit.Node(name, parent, position, HandSize);
        UiKit.Picture("Hand", group.Transform, new Vector2(0f, -HandSize.Y / 2f + 20f), HandSize, ArtCatalog.Hand);
        UiKit.Label("Hint", group.Transform, hintPosition - position, new Vector2(900f, 90f), hint, 60f, outline: 6f);
        return group;
    }
}
