using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Assets.Art;
using Zorbel.Assets.Audio;
using Zorbel.Game.Flow;
using Zorbel.Game.Kit;
using Zorbel.Game.Tables;

namespace Zorbel.Game.Battle;

/// <summary>
/// The merge panel: one row along the bottom, above the banner and under the board, of the
/// melee purchase button, the battle button and the ranged purchase button, so the whole board
/// stays free for dragging. A
/// purchase button's children: 0 the unit's picture, 1 the price label, 2 the kind's caption,
/// 3 the free-count badge with its count, 4 the advertisement marker, then its key sign.
/// Hidden until the Merge state.
/// </summary>
internal static class MergePanelBuilder
{
    public static readonly Vector2 PurchaseSize = new(330f, 220f);
    static readonly Color DeckColor = Color.FromHex("3D2C5E");
    static readonly Color DeckEdgeColor = Color.FromHex("FFE9A8");
    public static readonly Vector2 BattleSize = new(320f, 180f);

    /// <summary>Height of the row's middle: just above the banner, under the board's nearest row.</summary>
    const float RowY = UiKit.BannerHeight + 135f;
    const float DeckTop = RowY + 135f;

    public static readonly Vector2 NormalPosition = new(180f, RowY);
    public static readonly Vector2 BattlePosition = new(540f, RowY);
    public static readonly Vector2 RangedPosition = new(900f, RowY);

    /// <summary>The panel's note sits just over the row, in the gap under the board's nearest row.</summary>
    static readonly Vector2 NotePosition = new(540f, RowY + PurchaseSize.Y / 2f + 62f);
    const float NoteWidth = 760f;

    public readonly record struct Parts(MergingUIController Panel, Button Normal, Button Ranged, Button Battle);

    public static Parts Build(Transform parent)
    {
        // Hidden before its behaviour goes on, so it wakes only when first shown.
        var screen = UiKit.Hidden(UiKit.Screen("MergeUI", parent));
        var panel = screen.AddComponent<MergingUIController>();
        var t = screen.Transform;
        Deck(t);

        var normal = PurchaseButton("Normal", t, NormalPosition, ArtCatalog.ButtonBlue, ArtCatalog.Unit(UnitCodes.First), "Melee", "B", PadButton.X, panel.PurchaseNormalUnit);
        var ranged = PurchaseButton("Ranged", t, RangedPosition, ArtCatalog.ButtonOrange, ArtCatalog.Unit(UnitCodes.Ranger), "Ranger", "R", PadButton.Y, panel.PurchaseRangedUnit);
        var battle = BattleButton(t, panel.StartBattle);

        panel.Fit(new MergingUIController.Parts(normal.GameObject, ranged.GameObject,
            UiKit.Note(t, NotePosition, NoteWidth, static () => Managers.Sound.SpawnSound(AudioCatalog.Denied))));
        return new Parts(panel, normal, ranged, battle);
    }

    /// <summary>
    /// The opaque deck the row stands on, from the bottom edge (under the banner, which may not
    /// fill) up to just above the buttons, so the road behind the finish (its last gates, the
    /// kerbs) never shows between and under them; the tutorial's row stands on it too.
    /// </summary>
    public static void Deck(Transform screen)
    {
        UiKit.Picture("Deck", screen, new Vector2(540f, DeckTop / 2f), new Vector2(1080f, DeckTop), null, DeckColor);
        UiKit.Picture("DeckEdge", screen, new Vector2(540f, DeckTop - 4f), new Vector2(1080f, 8f), null, DeckEdgeColor);
    }

    /// <summary>A purchase button with its children in the order the panel reads them; the badge and the marker start hidden.</summary>
    public static Button PurchaseButton(string name, Transform parent, Vector2 position, string sprite, string unitPicture, string kind, string key, PadButton pad, Action onClick)
    {
        var button = UiKit.Button(name, parent, position, PurchaseSize, sprite, onClick);
        var t = button.Transform;
        UiKit.Picture("Unit", t, new Vector2(-88f, 4f), new Vector2(140f, 140f), unitPicture);
        UiKit.Label("Cost", t, new Vector2(60f, -32f), new Vector2(180f, 76f), "100", 60f, outline: 5f);
        UiKit.Label("Kind", t, new Vector2(60f, 42f), new Vector2(180f, 60f), kind, 44f, outline: 4f);

        var badge = UiKit.Picture("FreeCount", t, new Vector2(PurchaseSize.X / 2f - 50f, PurchaseSize.Y / 2f - 10f), new Vector2(90f, 70f), ArtCatalog.ButtonRed);
        badge.PreserveAspect = false;
        UiKit.Label("Text", badge.Transform, new Vector2(0f, 3f), new Vector2(70f, 56f), "0", 46f, outline: 3f);
        badge.GameObject.SetActive(false);

        var ad = UiKit.Picture("Ad", t, new Vector2(-PurchaseSize.X / 2f + 28f, -PurchaseSize.Y / 2f + 32f), new Vector2(76f, 76f), ArtCatalog.BadgeAd);
        ad.GameObject.SetActive(false);

        KeyCap.Add(t, PurchaseSize, key, pad);
        return button;
    }

    /// <summary>The red battle button with its Space and A signs, where the keyboard and pad focus starts.</summary>
    public static Button BattleButton(Transform parent, Action onClick)
    {
        var button = UiKit.CaptionButton("Battle", parent, BattlePosition, BattleSize, ArtCatalog.ButtonRed, "Battle!", onClick);
        button.GameObject.AddComponent<DefaultFocus>();
        KeyCap.Add(button.Transform, BattleSize, "Space", PadButton.A);
        return button;
    }
}
