using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Content.Art;
using Zorbel.Game.UI;

namespace Zorbel.Game.Content;

/// <summary>
/// The pop-up layer: a full-screen dimmer that takes every press while it is shown, whose
/// children are the pop-ups and nothing else (closing shrinks every active child). Each pop-up
/// is a panel in the middle of the screen with a title ribbon; its pivot is its centre, so it
/// scales in and out about the middle.
/// </summary>
internal static class PopUpBuilder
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
        return parts;
    }

    /// <summary>A pop-up's panel with its title; <paramref name="onClose"/>, when given, puts a close button in its top-right corner.</summary>
    public static GameObject Panel(string name, Transform layer, Vector2 size, string title, Action? onClose)
    {
        var popUp = UiKit.Node(name, layer, UiKit.ScreenCentre, size);
        var panel = UiKit.Picture("Panel", popUp.Transform, Vector2.Zero, size, ArtCatalog.Panel);
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;
        var ribbon = UiKit.Picture("Title", popUp.Transform, new Vector2(0f, size.Y / 2f - 10f), new Vector2(560f, 168f), ArtCatalog.Ribbon);
        UiKit.Label("Text", ribbon.Transform, new Vector2(0f, 10f), new Vector2(420f, 104f), title, 70f, outline: 5f);
        if (onClose is not null)
            UiKit.Button("Close", popUp.Transform, new Vector2(size.X / 2f - 25f, size.Y / 2f - 25f), new Vector2(120f, 120f), ArtCatalog.Close, onClose);
        return popUp;
    }
}
