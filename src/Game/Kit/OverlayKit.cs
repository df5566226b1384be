using Zorbel.Engine;

namespace Zorbel.Game.Kit;

/// <summary>Where the stand-ins' own screens (advertisements, consent form, rating dialog) live: hidden persistent canvases above the game's screens.</summary>
internal static class OverlayKit
{
    /// <summary>A root object kept across scene loads and never part of a scene's content.</summary>
    public static GameObject Root(string name)
    {
        var root = new GameObject(name) { HideFlags = HideFlags.HideAndDontSave };
        EngineObject.DontDestroyOnLoad(root);
        return root;
    }

    /// <summary>A root with a canvas drawn by <paramref name="sortingOrder"/> under a dark dimmer that takes every press.</summary>
    public static GameObject DimmedRoot(string name, int sortingOrder) => UiKit.DimmedLayer(Root(name), sortingOrder, Color.FromHex("0B0818").WithAlpha(0.85f));
}
