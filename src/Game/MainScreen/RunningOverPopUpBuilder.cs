using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.MainScreen;

/// <summary>The pop-up of a run that lost its last runner; its only way out is the retry of the same stage.</summary>
internal static class RunningOverPopUpBuilder
{
    public static GameObject Build(Transform layer, MainUIController controller)
    {
        var popUp = PopUpBuilder.Panel("RunningOver", layer, new Vector2(800f, 900f), "Run Over", null);
        var t = popUp.Transform;
        UiKit.Label("Message", t, new Vector2(0f, 130f), new Vector2(640f, 240f), "All your runners\nare gone!", 64f, UiKit.Ink);
        UiKit.CaptionButton("Retry", t, new Vector2(0f, -200f), new Vector2(540f, 190f), ArtCatalog.ButtonGreen, "Try Again", controller.TryAgain);
        return popUp;
    }
}
