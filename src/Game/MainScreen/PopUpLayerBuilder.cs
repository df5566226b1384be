using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Collection;
using Zorbel.Game.Kit;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// The pop-up layer: a full-screen dimmer that takes every press while it is shown, whose
/// children are the pop-ups and nothing else (closing shrinks every active child).
/// </summary>
internal static class PopUpLayerBuilder
{
    public readonly record struct Parts(GameObject Layer, GameObject Settings, GameObject RunningOver, NewUnitUnlock NewUnit, GameObject Collection);

    public static Parts Build(Transform parent, MainUIController controller)
    {
        var layer = UiKit.Blocker("PopUpUI", parent, UiKit.Dimmer).GameObject;
        layer.AddComponent<CanvasGroup>();
        var t = layer.Transform;
        var parts = new Parts(
            layer,
            SettingsPopUpBuilder.Build(t, controller),
            RunningOverPopUpBuilder.Build(t, controller),
            NewUnitPopUpBuilder.Build(t),
            CollectionPopUpBuilder.Build(t, controller));
        foreach (var child in t.Children) child.GameObject.SetActive(false);
        layer.SetActive(false);
        layer.AddComponent<InputCaptureWhileShown>();
        return parts;
    }
}
