/*
 * Checks the buying row of the merge phase: prices, free units, advertisements, refusals, and the
 * keys that stand for the buttons. StartMerging stores a returning player's values, starts the
 * game, opens the merge phase and hands back the live panel. The tests click or press keys through
 * MainScreenSteps and read the outcome from the panel, Managers.Game and the store. A purchase
 * needs an empty slot before anything else; then a free unit is used first, gold next, and an
 * advertisement is offered only when both fall short.
 */
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Battle;
using Zorbel.Game.Flow;
using Zorbel.Game.Tables;
using Zorbel.StandIns;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.MainScreen;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Battle;

public sealed class MergePanelTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A returning player (the first stage won long ago) with this gold, these free melee and ranged units and this board, in the merge phase.</summary>
    MergingUIController StartMerging(int gold, int normalFree = 0, int rangedFree = 0, int[]? board = null, AdsMode ads = AdsMode.NoFill, float countdownSeconds = 0f)
    {
        // The advertisements, sounds and saved values are all in place before Start, so the game
        // comes up with them. The first-run flag must be false, or the tutorial screen would open
        // instead of the merge row.
        _world.UseAds(ads, countdownSeconds);
        MainScreenSteps.AddSounds(_world);
        _world.AddClip("Bop", 0.1f);
        _world.Store.SetBool("isFirst", false);
        _world.Store.SetInt("Gold", gold);
        _world.Store.SetInt("NormalFreeCount", normalFree);
        _world.Store.SetInt("RangedFreeCount", rangedFree);
        // With no board given the key stays unset, and the game starts with empty slots.
        if (board is not null) _world.Store.SetIntArray("Units", board);
        _world.Start();
        Managers.Game.StartMerge(0);
        _world.Step();
        return Panel;
    }

    static MergingUIController Panel => MainScreenSteps.Controller.Fitted.MergeUI.GetComponent<MergingUIController>()!;

    /// <summary>
    /// A button's children go by position: 1 holds the price or "Free", 3 the badge with the free
    /// count, 4 the advertisement marker. Inactive objects are searched too, so the text of a
    /// hidden badge can still be read.
    /// </summary>
    static string Label(GameObject button, int child) => button.Transform.GetChild(child).GameObject.GetComponentInChildren<Text>(true)!.Value;

    static bool Shown(GameObject button, int child) => button.Transform.GetChild(child).GameObject.ActiveSelf;

    static int UnitsOnBoard => Managers.Game.Units.Count(u => u.code != UnitCodes.Empty);

    void Click(GameObject button, int times = 1) => MainScreenSteps.Click(_world, button, times);

    [Theory]
    [InlineData(false, "MergeUI")]
    [InlineData(true, "TutorialUI")]
    public void The_row_stands_on_an_opaque_deck_so_no_road_shows_under_or_between_the_buttons(bool firstRun, string screenName)
    {
        // The first run leaves the store untouched, which brings up the tutorial screen;
        // StartMerging would mark the player as returning.
        if (firstRun)
        {
            MainScreenSteps.AddSounds(_world);
            _world.Start();
            Managers.Game.StartMerge(0);
            _world.Step();
        }
        else StartMerging(gold: 0);
        var screen = GameObject.Find(screenName)!;
        Assert.True(screen.ActiveInHierarchy);

        var deck = screen.Transform.Find("Deck")!.GetComponent<Image>()!;
        var rect = deck.RectTransform.ScreenRect;
        // The deck has to be the first sibling so that it lies under the buttons and does not
        // cover them.
        Assert.Equal(0, deck.Transform.GetSiblingIndex());
        Assert.Equal(1f, deck.Color.A);
        Assert.Equal((0f, 0f, _world.Context.Screen.Width), (rect.X, rect.Y, rect.Width));
        // The deck starts at the bottom of the screen, so a button whose top is below the deck's
        // top has no road showing around it.
        Assert.All(screen.GetComponentsInChildren<Button>(), b => Assert.True(b.RectTransform.ScreenRect.YMax < rect.YMax, $"{b.GameObject.Name} reaches above the deck"));
    }

    [Fact]
    public void Gold_purchases_raise_each_kind_s_price_by_105_on_its_own()
    {
        var panel = StartMerging(gold: 2000);

        Click(panel.Fitted.NormalBtn);
        Click(panel.Fitted.NormalBtn);
        Click(panel.Fitted.NormalBtn);
        Click(panel.Fitted.RangedBtn);

        // Each gold purchase adds 105: melee goes 100, 205, 310 and stands at 415 after three,
        // while ranged goes from 100 to 205 after one.
        Assert.Equal((415, 205), (panel.NormalCost, panel.RangedCost));
        Assert.Equal(2000 - 100 - 205 - 310 - 100, Managers.Game.Gold);
        Assert.Equal(("415", "205"), (Label(panel.Fitted.NormalBtn, 1), Label(panel.Fitted.RangedBtn, 1)));
        Assert.Equal((415, 205), (_world.Store.GetInt("NormalCost"), _world.Store.GetInt("RangedCost")));
        Assert.Equal([1, 1, 1, 11], Managers.Game.Units.Take(4).Select(u => u.code));
    }

    [Fact]
    public void Gold_equal_to_the_price_buys_and_leaves_nothing()
    {
        var panel = StartMerging(gold: 100);

        Click(panel.Fitted.NormalBtn);

        Assert.Equal((0, 205, 1), (Managers.Game.Gold, panel.NormalCost, UnitsOnBoard));
    }

    [Fact]
    public void Free_units_come_first_with_their_badge_and_leave_the_price_where_it_was()
    {
        var panel = StartMerging(gold: 1000, normalFree: 2);
        var shown = new List<(string Label, bool Badge, string Count)>();
        // Notes what the button says at this moment, so that the whole run can be compared in one
        // go after the clicks.
        void Look() => shown.Add((Label(panel.Fitted.NormalBtn, 1), Shown(panel.Fitted.NormalBtn, 3), Label(panel.Fitted.NormalBtn, 3)));

        Look();
        for (int i = 0; i < 3; i++)
        {
            Click(panel.Fitted.NormalBtn);
            Look();
        }

        // The first two clicks use up the free units and the third pays 100. The last free unit
        // hides the badge without rewriting its text, which is why the count still reads "1" in
        // the last two entries.
        Assert.Equal([("Free", true, "2"), ("Free", true, "1"), ("100", false, "1"), ("205", false, "1")], shown);
        Assert.Equal(900, Managers.Game.Gold);
        Assert.Equal(3, UnitsOnBoard);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, _world.Store.GetInt("NormalFreeCount", -1));
    }

    [Fact]
    public void Leftover_runners_add_free_melee_units_only()
    {
        var panel = StartMerging(gold: 0, normalFree: 1, rangedFree: 0);

        MainScreenSteps.Controller.SetFreeCount(3);

        // The three runners are added to the one free melee unit already there, giving 4, and the
        // ranged count is not touched.
        Assert.Equal((4, 0), (panel.NormalFreeCount, panel.RangedFreeCount));
        Assert.Equal("4", Label(panel.Fitted.NormalBtn, 3));
        Assert.Equal(4, _world.Store.GetInt("NormalFreeCount"));
    }

    [Fact]
    public void Short_of_gold_with_no_free_unit_the_button_offers_an_advertisement_and_with_none_loaded_nothing_happens()
    {
        // The purse is one short of the starting price of 100, and NoFill, the default mode,
        // leaves no advertisement to show.
        var panel = StartMerging(gold: 99);

        bool marker = Shown(panel.Fitted.RangedBtn, 4);
        string label = Label(panel.Fitted.RangedBtn, 1);
        Click(panel.Fitted.RangedBtn);

        Assert.Equal((true, "Free"), (marker, label));
        Assert.Equal((99, 100, 0), (Managers.Game.Gold, panel.RangedCost, UnitsOnBoard));
        Assert.True(Shown(panel.Fitted.RangedBtn, 4));
    }

    [Fact]
    public void A_watched_advertisement_places_a_unit_without_raising_the_price()
    {
        var panel = StartMerging(gold: 0, ads: AdsMode.Fill, countdownSeconds: 0.5f);
        _world.StartAds();

        Click(panel.Fitted.NormalBtn);
        _world.Settle();
        // At sixty frames a second 40 frames are about 0.67 s, which outlasts the 0.5 s countdown,
        // so the advertisement can be closed with its reward earned.
        _world.Step(40);
        _world.CloseAd();

        Assert.Equal(1, Managers.Game.Units[0].code);
        Assert.Equal((100, 0), (panel.NormalCost, panel.NormalFreeCount));
    }

    [Fact]
    public void A_unit_rewarded_after_the_battle_began_waits_as_a_free_unit_for_the_next_merge()
    {
        var panel = StartMerging(gold: 0, ads: AdsMode.Fill, countdownSeconds: 0.5f);
        _world.StartAds();

        Click(panel.Fitted.NormalBtn);
        _world.Settle();
        // The battle begins while the advertisement is still up, so the reward comes when no unit
        // may be placed and is kept as a free one instead.
        Managers.Game.StartBattle();
        _world.Step(40);
        _world.CloseAd();

        Assert.Equal(0, UnitsOnBoard);
        Assert.Equal(1, panel.NormalFreeCount);
    }

    [Fact]
    public void A_full_board_answers_both_buttons_with_NO_pos_even_with_free_units()
    {
        var full = Enumerable.Repeat(1, 15).ToArray();
        var panel = StartMerging(gold: 1000, normalFree: 2, rangedFree: 2, board: full);

        Click(panel.Fitted.NormalBtn);
        Click(panel.Fitted.RangedBtn);

        // One line for each of the two clicks; free units, prices and gold all stay as they were.
        Assert.Equal(2, _world.Log.Recent.Count(l => l.Text == "NO pos"));
        Assert.Equal((2, 2, 100, 100), (panel.NormalFreeCount, panel.RangedFreeCount, panel.NormalCost, panel.RangedCost));
        Assert.Equal(1000, Managers.Game.Gold);
    }

    /// <summary>
    /// A full board (even with free units and gold) or a short purse with no advertisement to
    /// offer: the press or key changes nothing, as designed, and is answered by a shake of its
    /// button that ends where it began, the refusal sound and a note that fades.
    /// </summary>
    [Theory]
    [InlineData(true, "Normal", null, "The board is full")]
    [InlineData(true, "Ranged", null, "The board is full")]
    [InlineData(true, "Normal", KeyCode.B, "The board is full")]
    [InlineData(false, "Normal", null, "Not enough gold")]
    [InlineData(false, "Ranged", KeyCode.R, "Not enough gold")]
    public void A_press_that_cannot_buy_shakes_its_button_sounds_and_says_why(bool fullBoard, string kind, KeyCode? key, string note)
    {
        _world.AddClip("Denied", 0.1f);
        int gold = fullBoard ? 1000 : 99;
        // On the full board gold and free units are plentiful, so only the missing slot can
        // refuse. In the other case 99 gold faces a price of 100 with nothing free and no
        // advertisement loaded.
        var panel = StartMerging(gold, normalFree: fullBoard ? 2 : 0, rangedFree: fullBoard ? 2 : 0,
            board: fullBoard ? Enumerable.Repeat(1, 15).ToArray() : null);
        var button = kind == "Normal" ? panel.Fitted.NormalBtn : panel.Fitted.RangedBtn;
        var rest = button.Transform.LocalPosition;
        // Sounds are counted from this frame on, so those played while the game was starting stay
        // out of it.
        int frame = _world.Context.Clock.FrameCount;

        if (key is { } k) MainScreenSteps.PressKey(_world, k);
        else Click(button);
        // Four frames in, the shake is still under way. It may be to either side at that moment,
        // so only its size is checked below.
        _world.Step(4);
        float swing = button.Transform.LocalPosition.X - rest.X;
        string shown = panel.Fitted.Note.Shown;
        _world.Step(30);
        var after = button.Transform.LocalPosition;
        // Three hundred more frames, five seconds at sixty a second, outlast the fading of the
        // note, so its text must be gone.
        _world.Step(5 * 60);

        Assert.Equal(note, shown);
        Assert.InRange(Math.Abs(swing), 0.5f, 14f);
        Assert.Equal(rest, after);
        Assert.Equal(1, MainScreenSteps.Played(_world, "Denied", frame));
        Assert.Equal(1, _world.Log.Recent.Count(l => l.Text == "The player is told: " + note));
        Assert.Equal("", panel.Fitted.Note.Shown);
        Assert.Equal((gold, 100, 100), (Managers.Game.Gold, panel.NormalCost, panel.RangedCost));
        Assert.Equal(fullBoard ? 15 : 0, UnitsOnBoard);
    }

    [Fact]
    public void Ten_presses_in_one_frame_buy_no_more_than_the_free_units_and_the_gold_allow()
    {
        var panel = StartMerging(gold: 300, normalFree: 2);

        Click(panel.Fitted.NormalBtn, 10);

        // The first two presses take the free units and the third pays 100 of the 300. The price
        // is then 205 against 200 left, so the other seven buy nothing.
        Assert.Equal(3, UnitsOnBoard);
        Assert.Equal((200, 205, 0), (Managers.Game.Gold, panel.NormalCost, panel.NormalFreeCount));
        Assert.Equal(0, _world.Store.GetInt("NormalFreeCount", -1));
    }

    [Fact]
    public void Ten_presses_on_the_battle_button_start_one_battle()
    {
        StartMerging(gold: 0, board: [1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        int frame = _world.Context.Clock.FrameCount;

        Click(MainScreenSteps.Child(MainScreenSteps.Controller.Fitted.MergeUI, "Battle"), 10);

        Assert.Equal(GameState.Battle, Managers.Game.State);
        // A single sound for ten presses shows that the battle was started once and not started
        // over.
        Assert.Equal(1, MainScreenSteps.Played(_world, "Battle", frame));
        Assert.False(MainScreenSteps.Controller.Fitted.MergeUI.ActiveSelf);
    }

    /// <summary>
    /// Both keys buy at the starting price of 100: B the melee code 1, R the ranged code 11.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.B, 1)]
    [InlineData(KeyCode.R, 11)]
    public void B_and_R_buy_as_their_buttons_do(KeyCode key, int code)
    {
        StartMerging(gold: 1000);

        MainScreenSteps.PressKey(_world, key);

        Assert.Equal(code, Managers.Game.Units[0].code);
        Assert.Equal(900, Managers.Game.Gold);
    }

    [Fact]
    public void Space_presses_the_battle_button_but_no_key_acts_under_an_open_pop_up()
    {
        StartMerging(gold: 1000, board: [1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        MainScreenSteps.Controller.ShowSettings();
        _world.Step();

        MainScreenSteps.PressKey(_world, KeyCode.B);
        MainScreenSteps.PressKey(_world, KeyCode.Space);
        // Read while the settings are still open, because the later Space changes the state and
        // would hide whether the earlier keys had acted.
        var underPopUp = (Managers.Game.State, Managers.Game.Gold);
        MainScreenSteps.Controller.ClosePopUpUI(false);
        // The pop-up needs some frames to close, and the keys stay blocked until it has gone.
        _world.Step(20);
        MainScreenSteps.PressKey(_world, KeyCode.Space);

        Assert.Equal((GameState.Merge, 1000), underPopUp);
        Assert.Equal(GameState.Battle, Managers.Game.State);
    }
}
