/*
 * Exercises the collection book, its locked and collected cards, and the pop-up that announces a
 * newly made unit. The constructor starts a fresh world in which only unit 1 is collected; the
 * tests open the book or the pop-up through the shared UI controller and step the world until the
 * movement is over. Closing the new-unit pop-up is what records the unit. If its twin, the same
 * level of the other kind, is not collected yet, a copy of its picture also flies to the music box
 * and is counted on landing.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Collection;
using Zorbel.Game.Flow;
using Zorbel.Game.MainScreen;
using Zorbel.Game.Tests.MainScreen;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Collection;

public sealed class CollectionBookTests : IDisposable
{
    /// <summary>
    /// Frames allowed for a pop-up to finish opening or closing; clicks and checks that come
    /// earlier could meet it half way.
    /// </summary>
    const int PopUpFrames = 20;

    readonly GameWorld _world = new();

    public CollectionBookTests()
    {
        MainScreenSteps.AddSounds(_world);
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    static MainUIController UI => MainScreenSteps.Controller;
    static GameObject Book => UI.Fitted.PopUpCollectionUI;
    static GameObject NewUnit => UI.Fitted.PopUpNewCollectionUI.GameObject;
    /// <summary>
    /// Entries count from 0 on the tab now showing, so entry i is code i + 1 on the melee tab and i
    /// + 11 on the ranger tab. The same ten entries are refilled on a change of tab.
    /// </summary>
    static Transform Entry(int index) => MainScreenSteps.Child(Book, "Scroll View/Viewport/Content").Transform.GetChild(index);
    static Image Picture(int index) => Entry(index).Find("Sprite")!.GameObject.GetComponent<Image>()!;
    static string Label(Transform entry, string name) => entry.Find(name)!.GameObject.GetComponentInChildren<Text>()!.Value;
    /// <summary>
    /// Found by its position among the book's children, so a change in their order would make this
    /// point at something else.
    /// </summary>
    static GameObject LargeView => Book.Transform.GetChild(4).GameObject;

    void OpenBook()
    {
        UI.ShowCollection();
        _world.Step(PopUpFrames);
    }

    static Rect ScreenRect(GameObject parent, string path) => RectTransform.Of(MainScreenSteps.Child(parent, path)).ScreenRect;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Unlike Overlap, this accepts shared edges: a rectangle counts as inside itself.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) => inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax;

    void ClickTab(string name) => MainScreenSteps.Click(_world, MainScreenSteps.Child(Book, name));

    void CloseNewUnit() => MainScreenSteps.Click(_world, MainScreenSteps.Child(NewUnit, "Cool"));

    [Fact]
    public void A_unit_is_recorded_when_its_pop_up_closes_and_then_shows_unlocked_on_its_tab()
    {
        UI.ShowNewCollection(13);
        _world.Step(PopUpFrames);
        // Opening the pop-up alone must not record the unit; only its closing does.
        Assert.False(Managers.Collection.Collected[13]);

        CloseNewUnit();
        // Neither 3 nor 13 was collected before, so a copy also flies to the music box; these
        // frames let it land before the book is opened.
        _world.Step(40);
        Assert.True(Managers.Collection.Collected[13]);
        OpenBook();
        ClickTab("Ranger");

        // Entry 2 on the ranger tab is code 13, and the entry after it, 14, is still locked.
        var unlocked = Entry(2);
        Assert.Equal("13", Picture(2).Sprite!.Name);
        Assert.Equal(Color.White, Picture(2).Color);
        Assert.False(unlocked.Find("Locked")!.GameObject.ActiveSelf);
        Assert.Equal(("280", "36", "Ranger 3"), (Label(unlocked, "Hp"), Label(unlocked, "Attack"), Label(unlocked, "Name")));

        var locked = Entry(3);
        Assert.Equal("14", Picture(3).Sprite!.Name);
        // A locked unit keeps its own picture, tinted black so that only the outline shows, and
        // its figures stay readable.
        Assert.Equal(new Color(0f, 0f, 0f, 1f), Picture(3).Color);
        Assert.True(locked.Find("Locked")!.GameObject.ActiveSelf);
        Assert.Equal(("560", "72", "Ranger 4"), (Label(locked, "Hp"), Label(locked, "Attack"), Label(locked, "Name")));
        // The tab names the kind with the cards' word.
        Assert.Equal("Ranger", Book.Transform.Find("Ranger")!.GameObject.GetComponentInChildren<Zorbel.Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void The_melee_tab_shows_levels_one_to_ten_with_only_the_first_collected_on_a_fresh_start()
    {
        OpenBook();

        Assert.True(Book.GetComponent<CollectionUIController>()!.IsMelee);
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8", "9", "10"], Enumerable.Range(0, 10).Select(i => Picture(i).Sprite!.Name));
        // Only the first of the ten is without its lock, as unit 1 is all a fresh start has
        // collected.
        Assert.Equal([false, true, true, true, true, true, true, true, true, true], Enumerable.Range(0, 10).Select(i => Entry(i).Find("Locked")!.GameObject.ActiveSelf));
        Assert.Equal(("100", "10", "Melee 1"), (Label(Entry(0), "Hp"), Label(Entry(0), "Attack"), Label(Entry(0), "Name")));
        Assert.Equal("Melee 10", Label(Entry(9), "Name"));
    }

    /// <summary>The opening clicks once for the button and once for its first tab; after that only a change of tab clicks.</summary>
    [Theory]
    [InlineData(new string[0], 2, new[] { "True" })]
    [InlineData(new[] { "Melee" }, 2, new[] { "True", "True" })]
    [InlineData(new[] { "Ranger" }, 3, new[] { "True", "False" })]
    [InlineData(new[] { "Ranger", "Ranger" }, 3, new[] { "True", "False", "False" })]
    [InlineData(new[] { "Ranger", "Melee" }, 4, new[] { "True", "False", "True" })]
    public void Only_a_change_of_tab_clicks(string[] tabs, int clicks, string[] logged)
    {
        // Clicks and log lines are counted from before the opening, so the book's own two clicks
        // are part of the expected number.
        int since = _world.Context.Clock.FrameCount;
        OpenBook();
        foreach (var tab in tabs) ClickTab(tab);

        Assert.Equal(clicks, MainScreenSteps.Played(_world, "Click", since));
        // Choosing a tab logs whether it is the melee one, even when it was chosen already. Ranger
        // tapped twice therefore gives True, False, False, but only 2 + 1 = 3 clicks.
        Assert.Equal(logged, _world.Log.Recent.Where(l => l.Frame >= since).Select(l => l.Text).Where(t => t is "True" or "False"));
        // With no tabs tapped LastOrDefault gives null, which is not "Ranger", so the melee tab is
        // expected.
        bool melee = tabs.LastOrDefault() != "Ranger";
        var selected = MainScreenSteps.Child(Book, melee ? "Melee" : "Ranger");
        var other = MainScreenSteps.Child(Book, melee ? "Ranger" : "Melee");
        Assert.Equal(Color.White, selected.GetComponentInChildren<Text>()!.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), other.GetComponentInChildren<Text>()!.Color);
        Assert.NotEqual(selected.GetComponent<Image>()!.Color, other.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_ready_screen_s_corner_buttons_step_aside_while_the_book_is_open()
    {
        var ready = UI.Fitted.ReadyUI.Transform;

        OpenBook();
        // Read while the book is open but asserted after it has closed, so one run covers both
        // states.
        bool shownUnderTheBook = ready.Find("Collection")!.GameObject.ActiveSelf || ready.Find("MusicBox")!.GameObject.ActiveSelf;
        UI.ClosePopUpUI(false);
        _world.Step(PopUpFrames);

        Assert.False(shownUnderTheBook);
        Assert.True(ready.Find("Collection")!.GameObject.ActiveSelf);
        Assert.True(ready.Find("MusicBox")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_opening_starts_on_the_melee_tab_scrolled_to_the_top()
    {
        OpenBook();
        ClickTab("Ranger");
        var content = MainScreenSteps.Child(Book, "Scroll View/Viewport/Content").Transform;
        Book.GetComponentInChildren<ScrollRect>()!.ScrollBy(new Vector2(0, 200));
        // Makes sure that the list has really moved; otherwise the check for zero at the end would
        // prove nothing.
        Assert.NotEqual(Vector3.Zero, content.LocalPosition);

        UI.ClosePopUpUI(false);
        _world.Step(PopUpFrames);
        OpenBook();

        Assert.True(Book.GetComponent<CollectionUIController>()!.IsMelee);
        Assert.Equal("1", Picture(0).Sprite!.Name);
        Assert.Equal(Vector3.Zero, content.LocalPosition);
    }

    /// <summary>Notches of the wheel over the list, one frame each (below 0 toward the player), and how far the list's top has risen after each, in screen pixels.</summary>
    [Theory]
    [InlineData(new[] { -1f }, new[] { 150f })]
    [InlineData(new[] { -1f, -1f, -1f }, new[] { 150f, 180f, 180f })]
    [InlineData(new[] { -1f, 1f, 1f }, new[] { 150f, 0f, 0f })]
    [InlineData(new[] { 2f }, new[] { 0f })]
    public void The_wheel_over_the_list_scrolls_it_a_quarter_of_its_window_a_notch_between_its_ends(float[] notches, float[] risen)
    {
        OpenBook();
        var list = RectTransform.Of(MainScreenSteps.Child(Book, "Scroll View/Viewport/Content"));
        var view = ScreenRect(Book, "Scroll View");
        float top = list.ScreenRect.YMax;
        // The wheel acts on what lies under the pointer, so the pointer is first brought to the
        // middle of the list and given a frame to arrive.
        _world.Context.Input.QueuePointerMove(new Vector2(view.X + view.Width / 2, view.Y + view.Height / 2));
        _world.Step();
        var seen = new List<float>();
        foreach (float steps in notches)
        {
            _world.Context.Input.QueueWheel(steps);
            _world.Step();
            // The rise is measured from the top noted before any scrolling, not from the previous
            // notch.
            seen.Add(MathF.Round(list.ScreenRect.YMax - top, 1));
        }
        // A notch moves 150 pixels, a quarter of a 600 pixel window, and the list can rise 180.
        // Three notches down thus give 150, then 180 instead of 300, then 180 again, while a move
        // up from the top stays at 0.
        Assert.Equal(risen, seen);
    }

    [Fact]
    public void Another_pop_up_opened_after_the_book_does_not_refill_it_or_click_for_it()
    {
        OpenBook();
        ClickTab("Ranger");
        UI.ClosePopUpUI(false);
        _world.Step(PopUpFrames);
        int since = _world.Context.Clock.FrameCount;

        UI.ShowSettings();
        _world.Step(PopUpFrames);

        // The one click belongs to the opening of the settings; a book that answered as well would
        // add its own.
        Assert.Equal(1, MainScreenSteps.Played(_world, "Click", since));
        Assert.False(Book.ActiveSelf);
        // The "or" joins the two texts inside the pattern, so the frame condition holds for both
        // of them.
        Assert.DoesNotContain(_world.Log.Recent, l => l.Frame >= since && l.Text is "True" or "False");
    }

    [Fact]
    public void A_collected_entry_says_its_name_and_shows_its_large_picture_each_time_it_is_tapped()
    {
        OpenBook();
        int since = _world.Context.Clock.FrameCount;

        // The voice clip is named by the unit's code, and entry 0 on the melee tab is unit 1.
        MainScreenSteps.Click(_world, Picture(0).GameObject);
        Assert.Equal(1, MainScreenSteps.Played(_world, "1", since));
        // The large view covers the book, so a second tap reaches the entry's handler only from code.
        Book.GetComponent<CollectionUIController>()!.OnClick(Picture(0));
        _world.Step();

        Assert.Equal(2, MainScreenSteps.Played(_world, "1", since));
        Assert.True(LargeView.ActiveSelf);
        Assert.Equal("1", LargeView.GetComponent<Image>()!.Sprite!.Name);
        // The large view must use the very sprite loaded from this path, not merely one with the
        // same name.
        Assert.Same(Resources.Load<Sprite>("Zorbel/Images/1"), LargeView.GetComponent<Image>()!.Sprite);

        MainScreenSteps.Click(_world, LargeView);
        Assert.False(LargeView.ActiveSelf);
    }

    [Fact]
    public void Escape_on_the_large_picture_puts_only_the_picture_away_and_a_second_Escape_closes_the_book()
    {
        OpenBook();
        MainScreenSteps.Click(_world, Picture(0).GameObject);
        Assert.True(LargeView.ActiveSelf);

        // The large picture takes the first Escape for itself, so the book stays open until the
        // second.
        MainScreenSteps.PressKey(_world, KeyCode.Escape);
        Assert.False(LargeView.ActiveSelf);
        Assert.True(UI.IsShowing(Book));

        MainScreenSteps.PressKey(_world, KeyCode.Escape);
        _world.Step(PopUpFrames);
        Assert.False(UI.IsPopUpOpen);
    }

    [Fact]
    public void A_book_closed_on_its_large_picture_opens_again_on_its_list()
    {
        OpenBook();
        MainScreenSteps.Click(_world, Picture(0).GameObject);
        Assert.True(LargeView.ActiveSelf);

        UI.ClosePopUpUI(true);
        _world.Step(PopUpFrames);
        OpenBook();

        // The large picture was never put away by a tap, so closing or reopening the book has to
        // hide it.
        Assert.False(LargeView.ActiveSelf);
    }

    [Fact]
    public void A_locked_entry_ignores_the_tap()
    {
        OpenBook();
        int since = _world.Context.Clock.FrameCount;

        MainScreenSteps.Click(_world, Picture(1).GameObject);

        // Entry 1 is unit 2, whose voice clip is "2"; a locked unit must not speak.
        Assert.Equal(0, MainScreenSteps.Played(_world, "2", since));
        Assert.False(LargeView.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1, "Merge two Melee 1 on the board to collect Melee 2.")]
    [InlineData(true, 5, "Merge two Melee 5 on the board to collect Melee 6.")]
    [InlineData(false, 3, "Merge two Ranger 3 on the board to collect Ranger 4.")]
    public void A_tap_on_a_locked_card_shakes_it_and_says_how_to_collect_it(bool melee, int index, string note)
    {
        _world.AddClip("Denied", 0.1f);
        OpenBook();
        if (!melee) ClickTab("Ranger");
        var card = Entry(index);
        var rest = card.LocalPosition;
        int since = _world.Context.Clock.FrameCount;

        MainScreenSteps.Click(_world, Picture(index).GameObject);
        _world.Step(3);
        // Taken three frames in, while the card is still moving; its direction does not matter,
        // only that it has left its place by a visible but small amount.
        float swing = card.LocalPosition.X - rest.X;
        _world.Step(30);

        // Since entries count from 0, the index is also the level to merge: entry 5 is Melee 6,
        // made from two Melee 5.
        Assert.Equal(note, Book.GetComponent<CollectionUIController>()!.Fitted.Note.Shown);
        Assert.InRange(Math.Abs(swing), 0.5f, 14f);
        // The shake has to end exactly where it began, or repeated taps would push the card out of
        // its row.
        Assert.Equal(rest, card.LocalPosition);
        Assert.Equal(1, MainScreenSteps.Played(_world, "Denied", since));
        Assert.False(LargeView.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_collected_card_brings_no_note()
    {
        OpenBook();

        MainScreenSteps.Click(_world, Picture(0).GameObject);

        Assert.Equal("", Book.GetComponent<CollectionUIController>()!.Fitted.Note.Shown);
        Assert.True(LargeView.ActiveSelf);
    }

    [Fact]
    public void A_unit_whose_twin_is_collected_says_cool_and_closes_without_a_flight()
    {
        // Unit 14 is the ranged twin of unit 4, both being level 4, so the character is known
        // before 4 turns up.
        Managers.Collection.Collect(14);
        UI.ShowNewCollection(4);
        _world.Step(PopUpFrames);
        // The button's word tells the two cases apart: "Cool" when the twin is known, "Collect"
        // when the copy is going to fly.
        Assert.Equal("Cool", Label(NewUnit.Transform, "Cool"));
        var copy = MainScreenSteps.Child(NewUnit, "Unit/SubSprite").Transform;

        CloseNewUnit();
        Assert.Equal("Unit", copy.Parent!.GameObject.Name);
        // Far longer than a flight takes, so a copy that did set off would have landed and been
        // counted by now.
        _world.Step(60);

        Assert.True(Managers.Collection.Collected[4]);
        Assert.Equal(0, UI.MusicBoxCounter);
        Assert.Empty(UI.NewUnitList);
        Assert.Equal("Unit", copy.Parent!.GameObject.Name);
    }

    [Fact]
    public void A_new_character_flies_its_copy_to_the_music_box_and_is_counted_when_it_lands()
    {
        UI.ShowNewCollection(14);
        _world.Step(PopUpFrames);
        Assert.Equal("Collect", Label(NewUnit.Transform, "Cool"));
        var copy = MainScreenSteps.Child(NewUnit, "Unit/SubSprite").Transform;
        var target = MainScreenSteps.Child(UI.GameObject, "MainUI/ReadyUI/MusicBox").Transform.Position;
        var start = copy.Position;

        CloseNewUnit();
        // The unit is recorded at the closing, without waiting for the copy to land; only the
        // music box counter waits.
        Assert.True(Managers.Collection.Collected[14]);
        // For the flight the copy hangs under the interface's root, so it is not hidden along with
        // the pop-up it came from.
        Assert.Same(UI.Transform, copy.Parent);
        _world.Step(14);

        // Half way: on its way, smaller, not counted yet.
        Assert.Equal(0, UI.MusicBoxCounter);
        Assert.InRange(copy.LocalScale.X, 0.5f, 0.99f);
        // Depth is left out through Flat, as only the way across the screen matters.
        Assert.True(Vector2.Distance(Flat(copy.Position), Flat(target)) < Vector2.Distance(Flat(start), Flat(target)));
        _world.Step(16);

        Assert.Equal(1, UI.MusicBoxCounter);
        // The list holds levels counted from 0, so unit 14, the fourth ranged level, is entered as
        // 14 - 11 = 3.
        Assert.Equal([3], UI.NewUnitList);
        // The copy goes back under its old parent with place and size reset, ready for the next
        // pop-up to use.
        Assert.Equal("Unit", copy.Parent!.GameObject.Name);
        Assert.Equal(Vector3.Zero, copy.LocalPosition);
        Assert.Equal(Vector3.One, copy.LocalScale);
    }

    [Fact]
    public void A_new_pop_up_during_a_flight_lands_the_copy_first()
    {
        UI.ShowNewCollection(14);
        _world.Step(PopUpFrames);
        CloseNewUnit();
        // Five frames leave the copy in the air: the flight is still unfinished after 14.
        _world.Step(5);

        UI.ShowNewCollection(15);
        _world.Step(PopUpFrames);

        // The count of 1 is for unit 14. Unit 15 is not counted, as its pop-up is still open, but
        // the copy already carries its picture.
        Assert.Equal(1, UI.MusicBoxCounter);
        Assert.Equal("15", MainScreenSteps.Child(NewUnit, "Unit/SubSprite").GetComponent<Image>()!.Sprite!.Name);
        Assert.Empty(_world.Errors);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void The_list_and_its_cards_sit_within_the_panel_s_gold_rim_and_the_close_button_clears_the_gear_and_the_tabs()
    {
        OpenBook();
        var panel = ScreenRect(Book, "Panel");
        // The panel picture's rim is 8 of its 100 units across and 8 of its 125 units down, on every side.
        float rimX = panel.Width * 0.08f, rimY = panel.Height * 0.064f;
        // The rim is taken off both sides, so the width loses it twice and so does the height.
        var withinRim = new Rect(panel.X + rimX, panel.Y + rimY, panel.Width - 2f * rimX, panel.Height - 2f * rimY);
        var list = ScreenRect(Book, "Scroll View");
        var close = ScreenRect(Book, "Close");
        var cards = Enumerable.Range(0, 10).Select(i => RectTransform.Of(Entry(i).GameObject).ScreenRect).ToList();

        Assert.True(Inside(list, withinRim), $"the list {list} reaches past the rim {withinRim}");
        // The upper bound allows for the card's own width, which keeps its right edge inside the
        // list too. Only the sideways place is checked, since the cards scroll up and down.
        Assert.All(cards, card => Assert.InRange(card.X, list.X, list.XMax - card.Width));
        Assert.False(Overlap(close, ScreenRect(UI.GameObject, "MainUI/ReadyUI/Settings")), $"the close button {close} covers the gear");
        Assert.False(Overlap(close, ScreenRect(Book, "Melee")));
        Assert.False(Overlap(close, ScreenRect(Book, "Ranger")));
    }
}
