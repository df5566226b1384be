using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;

namespace Zorbel.Game.Ending;

/// <summary>"Coin": a paid coin of the ending screen, placed at its parent's centre; the screen flies and removes it.</summary>
internal static class CoinTemplate
{
    public const string Path = "Coin";

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate(Path);
        var image = root.AddComponent<Engine.UI.Image>();
        image.Sprite = Resources.Load<Sprite>(ArtCatalog.Coin);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        Engine.UI.RectTransform.Of(root).Size = new Vector2(96f, 96f);
        return root;
    }
}
