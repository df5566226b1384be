using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Battle;
using Zorbel.Game.Ending;
using Zorbel.Game.Kit;
using Zorbel.Game.MusicBox;
using Zorbel.Game.Tutorial;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// The object "UI": a canvas over the whole window with the main screen controller and every
/// screen it shows. Drawing order, bottom first: the state screens under "MainUI" (with the
/// gold and stage bar on top of them), the music box, the pop-up layer, the review prompt.
/// </summary>
public static class MainScreenBuilder
{
    public static GameObject Build()
    {
        var ui = new GameObject("UI");
        ui.AddComponent<Canvas>();
        var controller = ui.AddComponent<MainUIController>();
        ui.AddComponent<MainScreenKeys>()._mainUI = controller;
        var keys = ui.AddComponent<StageLoopKeys>();

        var main = UiKit.Screen("MainUI", ui.Transform);
        controller._readyUI = ReadyScreenBuilder.Build(main.Transform, controller);
        var merge = MergePanelBuilder.Build(main.Transform);
        controller._mergeUI = merge.Panel.GameObject;
        var tutorial = TutorialOverlayBuilder.Build(main.Transform, merge.Panel);
        controller._tutorialUI = tutorial.Overlay;
        var bar = ResourceBarBuilder.Build(main.Transform);
        controller._goldUI = bar.Gold;
        controller._StageText = bar.StageText;
        var ending = EndingScreenBuilder.Build(main.Transform, bar.GoldCounter);
        controller._endingUI = ending.GameObject;
        // Built first for the counter the ending pays into, the bar still draws over the ending's dimmer.
        bar.Gold.Transform.Parent!.SetAsLastSibling();
        keys._mainActions.AddRange([merge.Battle, tutorial.Battle, ending.Fitted.Roulette.NothanksButton.GetComponent<Button>()!]);
        keys._meleeButtons.AddRange([merge.Normal, tutorial.Buy]);
        keys._rangedButtons.Add(merge.Ranged);

        controller._musicBox = MusicBoxScreenBuilder.Build(ui.Transform, controller);

        var popUps = PopUpLayerBuilder.Build(ui.Transform, controller);
        controller._popUpUI = popUps.Layer;
        controller._popUpSettings = popUps.Settings;
        controller._popUpRunningOverUI = popUps.RunningOver;
        controller._popUpNewCollectionUI = popUps.NewUnit;
        controller._popUpCollectionUI = popUps.Collection;
        popUps.NewUnit.FlyTo(controller._readyUI.Transform.Find("MusicBox"));

        controller._review = ReviewPromptBuilder.Build(ui.Transform, controller);
        controller._winEffect = WinEffectBuilder.Build();
        return ui;
    }
}
