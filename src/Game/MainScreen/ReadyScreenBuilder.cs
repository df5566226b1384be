using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// The Ready screen: the settings button in the top-right corner, the collection and music box
/// buttons in the bottom corners (the music box's with a "new" mark while characters wait
/// there) and, between them, the hint that a tap starts the run. The middle of the screen,
/// where the road and the crowd are, is left free for that tap. Above it, when the save could
/// not be read or written, a note says so once.
/// </summary>
internal static class ReadyScreenBuilder
{
    static readonly Vector2 CornerButton = new(190f, 190f);

    public static GameObject Build(Transform parent, MainUIController controller)
    {
        var ready = UiKit.Screen("ReadyUI", parent);
        var t = ready.Transform;

        UiKit.Button("Settings", t, new Vector2(985f, 1830f), new Vector2(140f, 140f), ArtCatalog.Gear, controller.ShowSettings);

        var collection = UiKit.Button("Collection", t, new Vector2(160f, 250f + UiKit.BannerHeight), CornerButton, ArtCatalog.Book, controller.ShowCollection);
        Caption(collection.Transform, "Collection");
        var musicBox = UiKit.Button("MusicBox", t, new Vector2(920f, 250f + UiKit.BannerHeight), CornerButton, ArtCatalog.MusicBox, controller.OnMusicBox);
        Caption(musicBox.Transform, "Music Box");
        var news = musicBox.GameObject.AddComponent<MusicBoxNewsBadge>();
        news.Fit(new MusicBoxNewsBadge.Parts(controller, UiKit.Hidden(UiKit.Picture("New", musicBox.Transform, new Vector2(70f, 70f), new Vector2(80f, 80f), ArtCatalog.BadgeNew).GameObject)));

        var hint = UiKit.Node("Hint", t, new Vector2(540f, 205f + UiKit.BannerHeight), new Vector2(560f, 300f));
        UiKit.Picture("Hand", hint.Transform, new Vector2(0f, 70f), new Vector2(150f, 150f), ArtCatalog.Hand);
        var tap = UiKit.Label("Text", hint.Transform, new Vector2(0f, -85f), new Vector2(560f, 100f), "Tap to start", 62f, outline: 5f);
        var press = UiKit.Label("PadText", hint.Transform, new Vector2(0f, -85f), new Vector2(560f, 100f), "Press A to start", 62f, outline: 5f);
        press.GameObject.SetActive(false);
        InputDeviceSign.Add(hint, tap.GameObject, press.GameObject);
        hint.AddComponent<RoadStartFocus>();

        var notice = UiKit.Label("SaveNotice", t, new Vector2(540f, 1490f), new Vector2(980f, 220f), "", 40f, outline: 4f);
        notice.GameObject.AddComponent<SaveNotice>().Fit(new SaveNotice.Parts(notice));
        return ready;
    }

    static void Caption(Transform button, string text) =>
        UiKit.Label("Caption", button, new Vector2(0f, -130f), new Vector2(260f, 70f), text, 46f, outline: 4f);
}
