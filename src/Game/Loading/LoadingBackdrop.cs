using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Loading;

/// <summary>The sky and the game's name that the boot scene's backdrop and the loading screen share, so the one fades into the other unseen.</summary>
internal static class LoadingBackdrop
{
    public static Image Sky(Transform parent)
    {
        var sky = UiKit.Picture("Sky", parent, UiKit.ScreenCentre, UiKit.ScreenSize, ArtCatalog.Sky);
        sky.PreserveAspect = false;
        return sky;
    }

    public static Text Title(Transform parent) =>
        UiKit.Label("Title", parent, new Vector2(UiKit.Width / 2f, 1380f), new Vector2(900f, 220f), "Zorbel Rush", 170f, outline: 9f);
}
