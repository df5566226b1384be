using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Content.Art;
using Zorbel.Game.MusicBox;
using Zorbel.Game.UI;

namespace Zorbel.Game.Content;

/// <summary>The music box screen, hidden until opened: it covers the whole window and takes every press; its close button leaves it.</summary>
internal static class MusicBoxScreenBuilder
{
    static readonly Color Backdrop = Color.FromHex("2B2150");

    public static SoundUIController Build(Transform parent, MainUIController controller)
    {
        var screen = UiKit.Blocker("MusicBox", parent, Backdrop).GameObject;
        var box = screen.AddComponent<SoundUIController>();
        var title = UiKit.Picture("Title", screen.Transform, new Vector2(540f, 1800f), new Vector2(600f, 180f), ArtCatalog.Ribbon);
        UiKit.Label("Text", title.Transform, new Vector2(0f, 10f), new Vector2(460f, 110f), "Music Box", 74f, outline: 5f);
        UiKit.Button("Close", screen.Transform, new Vector2(990f, 1830f), new Vector2(120f, 120f), ArtCatalog.Close, controller.OffMusicBox);
        screen.SetActive(false);
        return box;
    }
}
