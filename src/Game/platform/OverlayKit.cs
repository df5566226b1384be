using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Content;
using Zorbel.Game.Content.Art;

namespace Zorbel.Game.Platform;

/// <summary>
/// The pieces of the stand-ins' own screens (advertisements, consent form, rating dialog): a
/// hidden persistent canvas above the game's screens, and a card in its middle.
/// </summary>
internal static class OverlayKit
{
    /// <summary>A canvas drawn by <paramref name="sortingOrder"/> over everything lower, kept across scene loads and never part of a scene's content.</summary>
    public static GameObject Root(string name, int sortingOrder)
    {
        var root = new GameObject(name) { HideFlags = HideFlags.HideAndDontSave };
        root.AddComponent<Zorbel.Engine.UI.Canvas>().SortingOrder = sortingOrder;
        EngineObject.DontDestroyOnLoad(root);
        return root;
    }

    /// <summary>A full-screen dimmer that takes every press, and a card of <paramref name="size"/> over it.</summary>
    public static GameObject DimmedCard(Transform root, Vector2 size)
    {
        UiKit.Blocker("Dimmer", root, Color.FromHex("0B0818").WithAlpha(0.85f));
        var card = UiKit.Node("Card", root, UiKit.ScreenCentre, size);
        var panel = UiKit.Picture("Panel", card.Transform, Vector2.Zero, size, ArtCatalog.Panel);
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;
        return card;
    }
}
