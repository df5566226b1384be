using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Assets.Art;
using Zorbel.Assets.Audio;
using Zorbel.Game.Flow;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Ending;

/// <summary>
/// The ending screen: a dimmer that takes every press, over it the panel (child 0) that pops in
/// with the base reward and the spot the coins fly from, the roulette and the reward button; the
/// no-thanks button is the roulette's child 1, below. The win and lose banners sit over the
/// panel's top edge outside it, so the coins on the win banner start their flight from where
/// they are drawn rather than from a panel still growing. The roulette is
/// 480 units wide, its segments 60, 120, 120, 120 and 60 wide, so each covers its needle zone;
/// the bar's picture, whose inner part is 92 of its 100 units, is drawn a little wider.
/// Hidden until a battle ends. The gold counter it counts up is the main screen's, handed in by the caller.
/// </summary>
internal static class EndingScreenBuilder
{
    public const float RouletteWidth = 480f;

    /// <summary>Needle speed, reference units per second: a sweep across takes about 0.7 s.</summary>
    const float NeedleSpeed = 700f;

    static readonly Vector2 RewardButtonSize = new(560f, 180f);
    static readonly Vector2 NothanksSize = new(420f, 120f);
    static readonly Vector2 PanelCentre = new(540f, 930f);
    static readonly Vector2 RoulettePosition = new(0f, -40f);
    /// <summary>The note sits under the panel, clear of the banner strip.</summary>
    static readonly Vector2 NotePosition = new(540f, 270f);
    const float NoteWidth = 900f;
    static readonly float[] SegmentWidths = [60f, 120f, 120f, 120f, 60f];

    public static EndingUIController Build(Transform parent, GoldCounter goldCounter)
    {
        // Hidden before its behaviours go on, so none of them wakes before the screen is complete.
        var screen = UiKit.Hidden(UiKit.Screen("EndingUI", parent));
        screen.AddComponent<Image>().Color = UiKit.Dimmer;
        var ending = screen.AddComponent<EndingUIController>();

        var panel = UiKit.Node("Panel", screen.Transform, PanelCentre, new Vector2(920f, 1120f));
        var p = panel.Transform;
        var board = UiKit.Picture("Board", p, Vector2.Zero, new Vector2(920f, 1120f), ArtCatalog.Panel);
        board.PreserveAspect = false;

        UiKit.Label("RewardCaption", p, new Vector2(0f, 250f), new Vector2(600f, 70f), "Reward", 52f, UiKit.Ink);
        var reward = UiKit.Node("Reward", p, new Vector2(0f, 160f), new Vector2(460f, 120f));
        UiKit.Picture("Coin", reward.Transform, new Vector2(-150f, 0f), new Vector2(110f, 110f), ArtCatalog.Coin);
        var earnedGold = UiKit.Label("Amount", reward.Transform, new Vector2(50f, 0f), new Vector2(280f, 110f), "0", 90f,
            alignment: TextAlignment.MiddleLeft, outline: 6f);
        var goldSource = UiKit.Node("GoldSource", reward.Transform, new Vector2(-150f, 0f), new Vector2(10f, 10f)).Transform;

        var roulette = Roulette(p, ending);

        var win = Banner(screen.Transform, "Win", ArtCatalog.BannerWin, "Victory!");
        BannerCoins(win.Transform);
        var lose = Banner(screen.Transform, "Lose", ArtCatalog.BannerLose, "Defeat");
        var note = UiKit.Note(screen.Transform, NotePosition, NoteWidth, static () => Managers.Sound.SpawnSound(AudioCatalog.Denied));
        ending.Fit(new EndingUIController.Parts(roulette, win, lose, earnedGold, goldCounter, goldSource, note));
        return ending;
    }

    static GameObject Banner(Transform screen, string name, string sprite, string title)
    {
        var banner = UiKit.Picture(name, screen, PanelCentre + new Vector2(0f, 520f), new Vector2(640f, 320f), sprite).GameObject;
        UiKit.Label("Title", banner.Transform, new Vector2(0f, -10f), new Vector2(460f, 120f), title, 92f, outline: 7f);
        return banner;
    }

    /// <summary>Three coins on the win banner that fly into the purse the first time a stage is won.</summary>
    static void BannerCoins(Transform banner)
    {
        foreach (float x in new[] { -230f, 0f, 230f })
            UiKit.Picture("Coin", banner, new Vector2(x, 120f), new Vector2(90f, 90f), ArtCatalog.Coin).GameObject.AddComponent<GoldAnim>();
    }

    static Roulette_Bar Roulette(Transform panel, EndingUIController ending)
    {
        // The bar is drawn behind the roulette, so the needle (the roulette's first child) stays on top of it.
        var back = UiKit.Picture("RouletteBar", panel, RoulettePosition, new Vector2(RouletteWidth / 0.92f, 120f), ArtCatalog.RouletteBar);
        back.PreserveAspect = false;

        var node = UiKit.Node("Roulette", panel, RoulettePosition, new Vector2(RouletteWidth, 110f));
        var roulette = node.AddComponent<Roulette_Bar>();
        var t = node.Transform;

        // Child 0: the needle, its tip resting on the top of the bar; the roulette also finds it there when it wakes.
        roulette.point = UiKit.Picture("Needle", t, new Vector2(0f, 100f), new Vector2(70f, 126f), ArtCatalog.RouletteNeedle).Transform;

        // Child 1: no-thanks, under the reward button.
        var nothanks = UiKit.Button("Nothanks", t, new Vector2(0f, -400f), NothanksSize, ArtCatalog.ButtonGray, roulette.Nothanks);
        UiKit.Label("Caption", nothanks.Transform, new Vector2(0f, 4f), new Vector2(300f, 80f), "No, thanks", 52f, outline: 4f);
        KeyCap.Add(nothanks.Transform, NothanksSize, "Space", PadButton.A);

        var bg = UiKit.Node("Bg", t, Vector2.Zero, new Vector2(RouletteWidth, 110f));
        float x = -RouletteWidth / 2f;
        for (int i = 0; i < SegmentWidths.Length; i++)
        {
            float width = SegmentWidths[i];
            var segment = UiKit.Node((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), bg.Transform,
                new Vector2(x + width / 2f, 0f), new Vector2(width, 100f));
            UiKit.Label("Text", segment.Transform, Vector2.Zero, new Vector2(width - 4f, 70f), "x2", 44f, outline: 4f);
            x += width;
        }

        var button = UiKit.Button("RewardButton", panel, new Vector2(0f, -250f), RewardButtonSize, ArtCatalog.ButtonGreen, roulette.RequestReward);
        var rewardGroup = button.GameObject.AddComponent<CanvasGroup>();
        UiKit.Picture("Ad", button.Transform, new Vector2(-190f, 6f), new Vector2(110f, 110f), ArtCatalog.BadgeAd);
        UiKit.Picture("Coin", button.Transform, new Vector2(-70f, 6f), new Vector2(90f, 90f), ArtCatalog.Coin);
        var amount = UiKit.Label("Amount", button.Transform, new Vector2(90f, 6f), new Vector2(240f, 110f), "0", 80f,
            alignment: TextAlignment.MiddleLeft, outline: 6f);
        roulette.Fit(new Roulette_Bar.Parts(NeedleSpeed, amount, ending, button, rewardGroup));
        return roulette;
    }
}
