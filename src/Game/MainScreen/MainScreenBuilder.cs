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
        ui.AddComponent<MainScreenKeys>().Fit(new MainScreenKeys.Parts(controller));
        var keys = ui.AddComponent<StageLoopKeys>();

        var main = UiKit.Screen("MainUI", ui.Transform);
        var ready = ReadyScreenBuilder.Build(main.Transform, controller);
        var merge = MergePanelBuilder.Build(main.Transform);
        var tutorial = TutorialOverlayBuilder.Build(main.Transform, merge.Panel);
        var bar = ResourceBarBuilder.Build(main.Transform);
        var ending = EndingScreenBuilder.Build(main.Transform, bar.GoldCounter);
        // Built first for the counter the ending pays into, the bar still draws over the ending's dimmer.
        bar.Gold.Transform.Parent!.SetAsLastSibling();
        keys.Fit(new StageLoopKeys.Parts(
            [merge.Battle, tutorial.Battle, ending.Fitted.Roulette.NothanksButton.GetComponent<Button>()!],
            [merge.Normal, tutorial.Buy],
            [merge.Ranged]));

        var musicBox = MusicBoxScreenBuilder.Build(ui.Transform, controller);

        var popUps = PopUpLayerBuilder.Build(ui.Transform, controller);
        popUps.NewUnit.FlyTo(ready.Transform.Find("MusicBox"));

        var review = ReviewPromptBuilder.Build(ui.Transform, controller);
        var winEffect = WinEffectBuilder.Build();
        controller.Fit(new MainUIController.Parts(
            ready, popUps.Layer, popUps.Settings, popUps.RunningOver, popUps.NewUnit, popUps.Collection, tutorial.Overlay,
            merge.Panel.GameObject, ending.GameObject, winEffect, bar.Gold, bar.StageText, musicBox, review));
        return ui;
    }
}
