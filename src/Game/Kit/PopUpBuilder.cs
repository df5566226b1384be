using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;

namespace Zorbel.Game.Kit;

/// <summary>
/// A pop-up: a panel in the middle of the screen with a title ribbon; its pivot is its centre, so
/// it scales in and out about the middle.
/// </summary>
internal static class PopUpBuilder
{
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
