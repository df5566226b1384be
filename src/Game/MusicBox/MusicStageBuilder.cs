using System.Globalization;
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.MusicBox;

/// <summary>
/// One look of the music box's stage: its backdrop, the seven characters "Unit (n)" (an audio
/// source, the "Body" and "Head" pictures) with their slots "Box (n)" drawn over them (the
/// buttons "Reset", the drop target over the character, "Sound" with its "On" and "Off"
/// pictures, and "Solo"), and the shelf
/// "Codes" of the nineteen tiles (child 0 the reward badge, child 1 the new badge). Every
/// object's variant is fixed here.
/// </summary>
internal static class MusicStageBuilder
{
    public const int Slots = 7;
    public const int Tiles = 19;

    const float SlotSpacing = 148f;
    const float CharacterTop = 1560f;
    const float PartSize = 150f;
    const float TileSize = 160f;
    const int ShelfColumns = 5;

    static readonly Vector2 ShelfCentre = new(540f, 730f);
    static readonly Vector2 ShelfSize = new(1020f, 800f);
    static readonly Color ShelfTint = Color.FromHex("1C1538").WithAlpha(0.55f);
    static readonly Color HorrorShelfTint = Color.FromHex("0B0A0C").WithAlpha(0.7f);

    public static GameObject Build(string name, Transform parent, bool horror)
    {
        var stage = UiKit.Screen(name, parent);
        var t = stage.Transform;
        var backdrop = UiKit.Picture("Backdrop", t, UiKit.ScreenCentre, UiKit.ScreenSize, horror ? ArtCatalog.MusicBoxStageHorror : ArtCatalog.MusicBoxStage);
        backdrop.PreserveAspect = false;

        var characters = new GameObject[Slots];
        for (int i = 0; i < Slots; i++) characters[i] = Character(t, i, horror);
        for (int i = 0; i < Slots; i++) Slot(t, i, characters[i], horror);

        UiKit.Picture("Shelf", t, ShelfCentre, ShelfSize, null, horror ? HorrorShelfTint : ShelfTint);
        var shelf = UiKit.Screen("Codes", t);
        for (int code = 1; code <= Tiles; code++) Tile(shelf.Transform, code, horror);
        return stage;
    }

    static Vector2 SlotPosition(int i) => new(UiKit.Width / 2f + (i - Slots / 2) * SlotSpacing, CharacterTop - (i % 2) * 40f);

    /// <summary>The character's object sits at the top of its head, so that at y −5 all of it is below the screen.</summary>
    static GameObject Character(Transform stage, int i, bool horror)
    {
        var unit = UiKit.Node(Name("Unit ({0})", i), stage, SlotPosition(i), new Vector2(PartSize, PartSize * 2f));
        var audio = unit.AddComponent<AudioSource>();
        audio.Loop = false;
        var body = UiKit.Picture("Body", unit.Transform, new Vector2(0f, -PartSize * 1.45f), new Vector2(PartSize, PartSize), ArtCatalog.MusicBoxBody(0, horror));
        body.PreserveAspect = true;
        UiKit.Picture("Head", unit.Transform, new Vector2(0f, -PartSize * 0.55f), new Vector2(PartSize, PartSize), ArtCatalog.MusicBoxHead(0, horror));
        return unit;
    }

    static void Slot(Transform stage, int i, GameObject character, bool horror)
    {
        var box = UiKit.Node(Name("Box ({0})", i), stage, SlotPosition(i), new Vector2(PartSize, PartSize * 2f));
        // The slot looks its parts up when it first becomes active, so it wakes only once they are set.
        box.SetActive(false);
        SlotButton("Reset", box.Transform, new Vector2(0f, -PartSize), new Vector2(PartSize - 6f, PartSize * 2f), null).Color = Color.White.WithAlpha(0f);
        var sound = SlotButton("Sound", box.Transform, new Vector2(-35f, -PartSize * 2f - 50f), new Vector2(68f, 68f), null);
        sound.Color = Color.White.WithAlpha(0f);
        UiKit.Picture("On", sound.Transform, Vector2.Zero, new Vector2(68f, 68f), ArtCatalog.SoundOn);
        UiKit.Picture("Off", sound.Transform, Vector2.Zero, new Vector2(68f, 68f), ArtCatalog.SoundOff).GameObject.SetActive(false);
        var solo = SlotButton("Solo", box.Transform, new Vector2(35f, -PartSize * 2f - 50f), new Vector2(68f, 68f), ArtCatalog.ButtonPurple);
        // Lit over the button while the character is the only one that sounds.
        var lit = UiKit.Picture("Lit", solo.Transform, Vector2.Zero, new Vector2(68f, 68f), ArtCatalog.ButtonOrange);
        lit.PreserveAspect = false;
        lit.GameObject.SetActive(false);
        UiKit.Label("Caption", solo.Transform, Vector2.Zero, new Vector2(60f, 40f), "Solo", 26f, outline: 2f);
        var slot = box.AddComponent<SoundController>();
        slot.Fit(new SoundController.Parts(character, i, horror));
        box.SetActive(true);
    }

    static Image SlotButton(string name, Transform box, Vector2 position, Vector2 size, string? sprite)
    {
        var image = UiKit.Picture(name, box, position, size, sprite);
        image.PreserveAspect = false;
        image.RaycastTarget = true;
        image.GameObject.AddComponent<Button>();
        return image;
    }

    static void Tile(Transform shelf, int code, bool horror)
    {
        int index = code - 1;
        var at = new Vector2(ShelfCentre.X + (index % ShelfColumns - ShelfColumns / 2) * 196f, ShelfCentre.Y + ShelfSize.Y / 2f - 110f - index / ShelfColumns * 200f);
        var icon = UiKit.Picture(Name("Code {0}", code), shelf, at, new Vector2(TileSize, TileSize), ArtCatalog.MusicBoxIcon(code, horror));
        icon.RaycastTarget = true;
        var canvas = icon.GameObject.AddComponent<Engine.UI.Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 1;
        var tile = icon.GameObject.AddComponent<CodeButton>();
        tile.Fit(new CodeButton.Parts(code, horror));
        if (code == 1) icon.GameObject.AddComponent<Engine.UI.DefaultFocus>();

        var reward = UiKit.Node("Reward", icon.Transform, Vector2.Zero, new Vector2(TileSize, TileSize));
        UiKit.Picture("Shade", reward.Transform, Vector2.Zero, new Vector2(TileSize, TileSize), null, Color.Black.WithAlpha(0.35f));
        UiKit.Picture("Lock", reward.Transform, new Vector2(0f, 6f), new Vector2(72f, 72f), ArtCatalog.Lock);
        UiKit.Picture("Ad", reward.Transform, new Vector2(52f, -52f), new Vector2(64f, 64f), ArtCatalog.BadgeAd);
        UiKit.Picture("New", icon.Transform, new Vector2(-52f, 56f), new Vector2(72f, 72f), ArtCatalog.BadgeNew);
        reward.SetActive(false);
        icon.Transform.GetChild(1).GameObject.SetActive(false);
    }

    static string Name(string template, int i) => string.Format(CultureInfo.InvariantCulture, template, i);
}
