using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// The settings pop-up: a switch for the music (named "BG") and one for the effects (named
/// "Effect"), each showing its on picture (first child) or its off picture (second child).
/// Both volumes start on with every launch.
/// </summary>
internal static class SettingsPopUpBuilder
{
    public static GameObject Build(Transform layer, MainUIController controller)
    {
        void Close() => controller.ClosePopUpUI(true);
        var popUp = PopUpBuilder.Panel("Settings", layer, new Vector2(800f, 1000f), "Settings", Close);
        var t = popUp.Transform;
        Row(t, 150f, "Music", "BG", ArtCatalog.MusicOn, ArtCatalog.MusicOff, controller);
        Row(t, -70f, "Sound", "Effect", ArtCatalog.SoundOn, ArtCatalog.SoundOff, controller);
        UiKit.CaptionButton("Ok", t, new Vector2(0f, -330f), new Vector2(400f, 160f), ArtCatalog.ButtonGreen, "OK", Close);
        return popUp;
    }

    static void Row(Transform popUp, float y, string title, string switchName, string onPicture, string offPicture, MainUIController controller)
    {
        UiKit.Label(title, popUp, new Vector2(-150f, y), new Vector2(320f, 110f), title, 68f, UiKit.Ink, Engine.UI.TextAlignment.MiddleLeft);
        GameObject? button = null;
        button = UiKit.Button(switchName, popUp, new Vector2(170f, y), new Vector2(300f, 120f), ArtCatalog.ButtonBlue, () => controller.OnOffSound(button!)).GameObject;
        UiKit.Picture("On", button.Transform, Vector2.Zero, new Vector2(100f, 100f), onPicture);
        UiKit.Picture("Off", button.Transform, Vector2.Zero, new Vector2(100f, 100f), offPicture).GameObject.SetActive(false);
    }
}
