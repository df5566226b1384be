/*
 * Feeds key, pad and stick input through a TestWorld and checks which target holds the focus, what
 * gets pressed and which presses game code still sees. Input is queued and takes effect at the
 * next Step, so the Key and Pad helpers step once for the press and once for the release. Most
 * tests start from the Grid layout, read the focus through Focused and compare it with a traced
 * path. Presses of buttons and of Slots targets land in the shared _clicks list in the order they
 * happen.
 */
using System.Numerics;
using Zorbel.Engine.Tests.Support;
using Zorbel.Engine.UI;

namespace Zorbel.Engine.Tests.UI;

/// <summary>The keyboard and pad focus over small screens; the world is 1080 x 1920, so reference units are pixels.</summary>
public sealed class FocusNavigatorTests : IDisposable
{
    readonly TestWorld _world = new(1080, 1920);
    readonly List<string> _clicks = new();

    public void Dispose() => _world.Dispose();

    InputState Input => _world.Context.Input;
    FocusNavigator Focus => _world.Context.Ui.Focus;
    /// <summary>
    /// A button's target has its GameObject as key, while a Slots target has a plain string; both
    /// come out as a name, and null means that no focus shows.
    /// </summary>
    string? Focused => (Focus.Current?.Key as GameObject)?.Name ?? Focus.Current?.Key as string;

    Button Button(Component parent, string name, float x, float y, float w = 200f, float h = 100f) =>
        UiBuilder.Button(parent, name, x, y, w, h, () => _clicks.Add(name));

    /// <summary>
    /// The key is down for a single frame, far too short for the repeat of a held arrow, so one
    /// call makes at most one move.
    /// </summary>
    void Key(KeyCode key)
    {
        Input.QueueKeyDown(key);
        _world.Step();
        Input.QueueKeyUp(key);
        _world.Step();
    }

    void Pad(PadButton button)
    {
        Input.QueuePadButtonDown(button);
        _world.Step();
        Input.QueuePadButtonUp(button);
        _world.Step();
    }

    /// <summary>A screen of three columns and two rows, "Play" in the middle of the lower row marked as the default.</summary>
    Canvas Grid()
    {
        var canvas = UiBuilder.Canvas("Screen");
        foreach (var (name, x, y) in new[] { ("TopLeft", 200f, 1400f), ("TopMiddle", 540f, 1400f), ("TopRight", 880f, 1400f), ("Left", 200f, 600f), ("Play", 540f, 600f), ("Right", 880f, 600f) })
            Button(canvas, name, x, y);
        // Play is neither the highest nor the leftmost button, so a focus that first appears there
        // proves that the mark was followed.
        canvas.Transform.Find("Play")!.GameObject.AddComponent<DefaultFocus>();
        _world.Step();
        return canvas;
    }

    [Fact]
    public void The_first_arrow_shows_the_focus_on_the_default_and_the_next_ones_move_it_to_the_nearest_button_that_way()
    {
        Grid();
        // Begins with the state before any key, so the list ends up one longer than the keys.
        var seen = new List<string?> { Focused };
        foreach (var key in new[] { KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.UpArrow, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.LeftArrow })
        {
            Key(key);
            seen.Add(Focused);
        }
        // The first Left merely shows Play. The second goes to Left, Up to TopLeft, and two Rights
        // to TopRight. The third Right finds nothing further and stays, then Down reaches Right
        // and Left returns to Play.
        Assert.Equal([null, "Play", "Left", "TopLeft", "TopMiddle", "TopRight", "TopRight", "Right", "Play"], seen);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void The_d_pad_and_a_flick_of_the_stick_move_it_and_a_held_stick_moves_it_once()
    {
        Grid();
        Pad(PadButton.Up);
        Assert.Equal("Play", Focused);
        Pad(PadButton.Up);
        Assert.Equal("TopMiddle", Focused);
        // The larger axis sets the direction: (0.9, 0.2) counts as right, from TopMiddle to
        // TopRight, and (-0.2, -0.8) below counts as down, from TopRight to Right.
        Input.QueueLeftStick(new Vector2(0.9f, 0.2f));
        _world.Step(5);
        Assert.Equal("TopRight", Focused);
        Input.QueueLeftStick(new Vector2(0.3f, 0f)); // back near the middle
        _world.Step();
        Input.QueueLeftStick(new Vector2(-0.2f, -0.8f));
        _world.Step();
        Assert.Equal("Right", Focused);
    }

    [Fact]
    public void Enter_and_the_pad_a_press_the_focused_button_and_the_game_no_longer_sees_that_press()
    {
        Grid();
        var probe = new GameObject("Probe").AddComponent<PressProbe>();
        Key(KeyCode.Enter); // shows the focus only
        Key(KeyCode.Enter);
        Key(KeyCode.RightArrow);
        Pad(PadButton.A);
        // Three confirming presses give two clicks, since the first Enter was spent on showing the
        // focus. The probe saw none of them, not even that first one.
        Assert.Equal(["Play", "Right"], _clicks);
        Assert.Equal(0, probe.Seen);
    }

    [Fact]
    public void The_pad_shows_the_focus_by_itself_and_its_first_a_presses_the_default_and_a_click_puts_the_focus_away()
    {
        Grid();
        var probe = new GameObject("Probe").AddComponent<PressProbe>();
        // Unlike the first Enter on the keyboard, the first pad A both shows the focus and presses
        // the default.
        Pad(PadButton.A);
        Assert.Equal("Play", Focused);
        Assert.Equal(["Play"], _clicks);
        // This hits TopLeft, which explains its entry between the two Plays. With the focus put
        // away, the next Right shows it on Play again instead of moving to the Right button.
        _world.ClickInOneFrame(200f, 1400f);
        Assert.Null(Focused);
        Pad(PadButton.Right);
        Assert.Equal("Play", Focused);
        Pad(PadButton.A);
        Assert.Equal(["Play", "TopLeft", "Play"], _clicks);
        Assert.Equal(0, probe.Seen);
    }

    [Fact]
    public void A_stick_push_alone_shows_the_focus_and_with_no_target_the_pad_a_stays_the_game_s()
    {
        var canvas = UiBuilder.Canvas("Screen");
        var probe = new GameObject("Probe").AddComponent<PressProbe>();
        _world.Step();
        // The canvas is still empty, so there is nothing to press and the probe gets the A.
        Pad(PadButton.A);
        Assert.Equal(1, probe.Seen);
        Assert.Null(Focused);
        Button(canvas, "Later", 540f, 960f);
        Input.QueueLeftStick(new Vector2(0f, 0.9f));
        _world.Step();
        Assert.Equal("Later", Focused);
    }

    /// <summary>Counts the pad A presses game code sees.</summary>
    sealed class PressProbe : Behaviour, IUpdatable
    {
        public int Seen;
        public void Update()
        {
            // The full name is needed because a plain Input would resolve to the outer class's
            // instance property. Enter is counted along with the pad's A, so one probe serves both
            // devices.
            if (Zorbel.Engine.Input.GetPadButtonDown(PadButton.A) || Zorbel.Engine.Input.GetKeyDown(KeyCode.Enter)) Seen++;
        }
    }

    [Fact]
    public void A_pop_up_over_the_screen_keeps_the_focus_to_itself_and_when_it_closes_the_focus_goes_back_to_the_screen_s_default()
    {
        var screen = Grid();
        var popUp = UiBuilder.Canvas("PopUp", sortingOrder: 10);
        // The dimmer covers the whole 1080 x 1920 screen and lies above it in sorting order, so
        // the buttons of the Grid are all covered.
        UiBuilder.Image(popUp, "Dimmer", 540f, 960f, 1080f, 1920f);
        Button(popUp, "Ok", 540f, 800f);
        var no = Button(popUp, "No", 540f, 1100f);
        no.GameObject.AddComponent<DefaultFocus>();
        _world.Step();

        var seen = new List<string?>();
        // The first Down shows No and the second moves to Ok. The last Left and Down would reach
        // Left and Play on the screen beneath if the pop-up did not hold the focus, so Ok stays.
        foreach (var key in new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.DownArrow })
        {
            Key(key);
            seen.Add(Focused);
        }
        // No key follows: one step is enough for the focus to move from the hidden Ok to Play.
        popUp.GameObject.SetActive(false);
        _world.Step();
        seen.Add(Focused);
        Assert.Equal(["No", "Ok", "Ok", "Ok", "Play"], seen);
    }

    [Fact]
    public void A_button_switched_off_or_under_a_switched_off_group_takes_no_focus()
    {
        var canvas = UiBuilder.Canvas("Screen");
        var group = new GameObject("Group", canvas.Transform);
        group.AddComponent<RectTransform>();
        group.AddComponent<CanvasGroup>().Interactable = false;
        Button(canvas, "Left", 200f, 600f);
        Button(canvas, "Off", 540f, 600f).Interactable = false;
        var grouped = Button(group.GetComponent<RectTransform>()!, "Grouped", 700f, 600f);
        // Setting the world position puts the button between Off and Right, wherever the group's
        // own origin lies.
        grouped.Transform.Position = new Vector3(700f, 600f, 0f);
        Button(canvas, "Right", 880f, 600f);
        _world.Step();

        // Shows the focus on Left; the Right arrow then has to pass Off at 540 and Grouped at 700
        // to reach Right at 880.
        Key(KeyCode.LeftArrow);
        Key(KeyCode.RightArrow);
        Assert.Equal("Right", Focused);
    }

    [Fact]
    public void While_suspended_the_focus_hides_and_the_arrows_stay_the_game_s_unless_an_overlay_holds_the_input()
    {
        Grid();
        // Brings the focus up first, so that the null below can be put down to the suspension.
        Key(KeyCode.LeftArrow);
        Focus.Suspended = true;
        _world.Step();
        Assert.Null(Focused);
        // Left down without a release, since GetKey must still read true after the step.
        Input.QueueKeyDown(KeyCode.RightArrow);
        _world.Step();
        Assert.True(Input.GetKey(KeyCode.RightArrow));
        Assert.Null(Focused);
        Input.QueueKeyUp(KeyCode.RightArrow);
        _world.Step();

        var owner = new object();
        // The suspension is still on here; the capture alone brings the focus back, on Play and
        // without a key press.
        Input.Capture(owner);
        _world.Step();
        Assert.Equal("Play", Focused);
        // Capture and suspension end before the same step, so no frame runs with the suspension
        // alone, which would hide the focus.
        Input.Release(owner);
        Focus.Suspended = false;
        _world.Step();
        Assert.Equal("Play", Focused);
    }

    /// <summary>Two slots drawn in the world, side by side below the buttons; a press is written down.</summary>
    sealed class Slots(List<string> pressed) : IFocusTargetSource
    {
        public void AddTargets(List<FocusTarget> targets)
        {
            // The slots span x 100 to 300 and 400 to 600 at y 100 to 300, under the lower button
            // row. Each target names this object as its source, and a press comes back to Press
            // with the target's key.
            targets.Add(new FocusTarget("Slot 0", new Rect(100f, 100f, 200f, 200f), this));
            targets.Add(new FocusTarget("Slot 1", new Rect(400f, 100f, 200f, 200f), this));
        }

        public void Press(object key) => pressed.Add($"pressed {key}");
    }

    [Fact]
    public void A_source_s_targets_take_the_focus_beside_the_buttons_unless_ui_covers_them()
    {
        var canvas = Grid();
        Focus.AddSource(new Slots(_clicks));
        Key(KeyCode.DownArrow);
        Assert.Equal("Play", Focused);
        // Play's centre at x 540 lies within Slot 1's span of 400 to 600, so Down picks that slot
        // over Slot 0.
        Key(KeyCode.DownArrow);
        Assert.Equal("Slot 1", Focused);
        Key(KeyCode.LeftArrow);
        Pad(PadButton.A);
        Assert.Equal(["pressed Slot 0"], _clicks);

        // A picture laid over the focused slot: the focus goes back to the default, and that slot is out of reach.
        UiBuilder.Image(canvas, "Cover", 200f, 200f, 300f, 300f);
        // The cover spans 50 to 350 both ways and so hides Slot 0 entirely; the step lets the
        // focus notice.
        _world.Step();
        Assert.Equal("Play", Focused);
        Key(KeyCode.DownArrow);
        Assert.Equal("Slot 1", Focused);
        Key(KeyCode.LeftArrow);
        Assert.Equal("Left", Focused); // the covered slot is passed over for the button up to the left
    }

    [Fact]
    public void In_a_scrolling_list_the_focus_scrolls_the_list_to_reach_the_entries_out_of_sight()
    {
        var canvas = UiBuilder.Canvas("Screen");
        var view = UiBuilder.Image(canvas, "View", 540f, 960f, 600f, 400f);
        view.GameObject.AddComponent<RectMask>();
        var content = UiBuilder.Image(view, "Content", 0f, 200f, 600f, 1000f);
        content.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // The viewport spans y 760 to 1160 and the content hangs from its top, 1160, down to 160.
        // Entry 0 spans 970 to 1150 and Entry 1 770 to 950; Entry 2 and those after it start below
        // the viewport and need scrolling.
        for (int i = 0; i < 5; i++) Button(content, $"Entry {i}", 0f, -100f - 200f * i, 600f, 180f);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        _world.Step();

        var seen = new List<string?>();
        foreach (var key in new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.UpArrow })
        {
            Key(key);
            seen.Add(Focused);
        }
        // The sixth Down has no further entry and stays on Entry 4. By then the content has risen
        // 600, its lower edge going from 160 to 760. Entry 3 is already in full view at 970 to
        // 1150, so the final Up scrolls nothing.
        Assert.Equal(["Entry 0", "Entry 1", "Entry 2", "Entry 3", "Entry 4", "Entry 4", "Entry 3"], seen);
        // The last entry was brought fully into the viewport, so the list's end meets the viewport's.
        Assert.Equal(760f, content.RectTransform.ScreenRect.Y);
        Pad(PadButton.A);
        Assert.Equal(["Entry 3"], _clicks);
    }

    [Fact]
    public void A_button_that_comes_up_late_can_take_a_shown_focus_and_an_unseen_one_cannot()
    {
        var canvas = Grid();
        // Placed below Play and switched off before any step, so it is at first a button that
        // exists but cannot be seen.
        var late = Button(canvas, "Late", 540f, 200f);
        late.GameObject.SetActive(false);
        Focus.Offer(late.GameObject); // no focus shows yet
        Key(KeyCode.RightArrow);
        Assert.Equal("Play", Focused);
        Focus.Offer(late.GameObject); // not shown
        Assert.Equal("Play", Focused);
        late.GameObject.SetActive(true);
        // The accepted offer moves the focus at once; no step comes between it and the check.
        Focus.Offer(late.GameObject);
        Assert.Equal("Late", Focused);
    }

    [Fact]
    public void A_held_arrow_or_stick_moves_again_after_a_pause_and_then_steadily_until_let_go()
    {
        var canvas = UiBuilder.Canvas("Screen");
        // The rows share one column, so each move changes the row number by exactly one and the
        // number counts the moves.
        for (int i = 0; i < 8; i++) Button(canvas, $"Row {i}", 540f, 1800f - 200f * i, 600f, 150f);
        _world.Step();

        Input.QueueKeyDown(KeyCode.DownArrow);
        _world.Step(); // shows the focus on the top row
        // Three moves lead from Row 0 to Row 3. At the same 0.15 s spacing the next would come at
        // 0.85 s, just after the key is let go.
        _world.Step(49); // 0.82 s held: moves at 0.4, 0.55 and 0.7 s
        Assert.Equal("Row 3", Focused);
        Input.QueueKeyUp(KeyCode.DownArrow);
        // A full second without the key shows that the repeat ended with the release.
        _world.Step(60);
        Assert.Equal("Row 3", Focused);

        Input.QueueLeftStick(new Vector2(0.1f, 1f));
        _world.Step(); // the push moves at once
        // From Row 3 the push goes up to Row 2 and the repeat at 0.4 s to Row 1; 0.5 s is too
        // short for the one at 0.55 s.
        _world.Step(29); // 0.5 s held: once more
        Input.QueueLeftStick(Vector2.Zero);
        _world.Step(30);
        Assert.Equal("Row 1", Focused);
    }

    [Fact]
    public void A_focused_button_is_tinted_as_when_hovered()
    {
        Grid();
        // As the first key it shows the focus without moving it, so Play is the tinted button and
        // Left the untinted one to compare with.
        Key(KeyCode.RightArrow);
        var play = _world.Context.Ui.BuildDrawList().Single(d => d.Graphic.GameObject.Name == "Play");
        var left = _world.Context.Ui.BuildDrawList().Single(d => d.Graphic.GameObject.Name == "Left");
        Assert.Equal(new Color(0.92f, 0.92f, 0.92f), play.Color);
        Assert.Equal(Color.White, left.Color);
    }
}
