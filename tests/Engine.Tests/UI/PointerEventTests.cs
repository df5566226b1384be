/*
 * Sends presses, moves, releases and wheel turns through a TestWorld and checks the clicks, drags
 * and scrolling that the UI makes of them. DragRecorder logs the drag calls it receives, Thrower
 * fails on a press, and Tally shows which copy of a cloned object a handler reached. Expected
 * positions follow from the layouts: with a 1080 x 1920 world, canvas units equal pixels and y
 * grows upwards. A world is created first in each test, before the objects placed in it, and is
 * disposed at its end.
 */
using System.Numerics;
using Zorbel.Engine.Tests.Support;
using Zorbel.Engine.UI;

namespace Zorbel.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>A draggable tile as the music box has: it stops catching rays while lifted, so the ray finds what lies beneath.</summary>
    sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Calls = new();

        public void OnBeginDrag(PointerEventData e)
        {
            // The ray for this event was cast before the switch, so begin still reports the tile
            // itself; later events report what lies beneath.
            GetComponent<Image>()!.RaycastTarget = false;
            Calls.Add($"begin {e.PointerCurrentRaycast?.Name ?? "-"} {e.PressPosition.X}");
        }

        public void OnDrag(PointerEventData e)
        {
            // Centres the tile on the pointer, which would keep it under the ray if it still
            // caught rays.
            Transform.Position = new Vector3(e.Position, 0f);
            Calls.Add($"drag {e.PointerCurrentRaycast?.Name ?? "-"} {e.Position.X} {e.Delta.X}");
        }

        public void OnEndDrag(PointerEventData e)
        {
            GetComponent<Image>()!.RaycastTarget = true;
            Calls.Add($"end {e.PointerCurrentRaycast?.Name ?? "-"}");
        }
    }

    sealed class Thrower : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("broken press");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void Every_press_and_release_pair_of_a_frame_is_its_own_click(int pairs)
    {
        using var world = new TestWorld();
        var canvas = UiBuilder.Canvas("Canvas");
        int clicks = 0;
        UiBuilder.Button(canvas, "Buy", 540f, 960f, 300f, 120f, () => clicks++);
        // In the default world the canvas point (540, 960) lies at screen position (270, 480),
        // half a pixel per unit.
        world.ClickInOneFrame(270f, 480f, pairs);
        Assert.Equal(pairs, clicks);
    }

    [Fact]
    public void Releasing_away_from_the_pressed_button_is_no_click()
    {
        using var world = new TestWorld();
        var canvas = UiBuilder.Canvas("Canvas");
        int clicks = 0;
        UiBuilder.Button(canvas, "Buy", 540f, 960f, 300f, 120f, () => clicks++);
        world.Press(270f, 480f);
        // Well outside the button, which is centred on the press position and about 150 x 60
        // pixels on screen.
        world.Release(20f, 20f);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_follows_the_pointer_and_ends_on_the_object_beneath()
    {
        using var world = new TestWorld(1080, 1920);
        var canvas = UiBuilder.Canvas("Canvas");
        UiBuilder.Image(canvas, "Reset", 800f, 960f, 200f, 200f);
        var tile = UiBuilder.Image(canvas, "Tile", 200f, 960f, 100f, 100f);
        var recorder = tile.GameObject.AddComponent<DragRecorder>();

        world.Press(200f, 960f);
        // Three pixels stay under the drag threshold; the move to 220 makes it twenty from the
        // press and starts the drag.
        world.Move(203f, 960f);
        Assert.Empty(recorder.Calls);
        world.Move(220f, 960f);
        world.Move(800f, 960f);
        world.Release(800f, 960f);

        // Begin carries the press position, 200. The deltas count from the previous pointer
        // position, not from the press: 220 - 203 = 17 and 800 - 220 = 580. The dash means that
        // nothing caught the ray at 220, while Reset spans x 700 to 900 and is found at 800.
        Assert.Equal(["begin Tile 200", "drag - 220 17", "drag Reset 800 580", "end Reset"], recorder.Calls);
        Assert.Equal(new Vector2(800f, 960f), tile.RectTransform.ScreenPivot);
        Assert.True(tile.RaycastTarget);
    }

    [Fact]
    public void A_drag_taken_by_a_parent_cancels_the_click_of_the_button_it_started_on()
    {
        using var world = new TestWorld(1080, 1920);
        var canvas = UiBuilder.Canvas("Canvas");
        var list = UiBuilder.Image(canvas, "List", 540f, 960f, 600f, 600f);
        var recorder = list.GameObject.AddComponent<DragRecorder>();
        int clicks = 0;
        // The button has no drag recorder of its own, so the drag that starts on it goes to the
        // list above.
        var entry = UiBuilder.Button(list, "Entry", 0f, 0f, 200f, 100f, () => clicks++);

        world.Press(540f, 960f);
        // The pointer is still within the entry's original span of 910 to 1010, so it is the drag
        // and not leaving the button that ends the press.
        world.Move(540f, 1000f);
        Assert.False(entry.IsPressed);
        world.Release(540f, 960f);

        Assert.Equal(0, clicks);
        // The move gives begin and drag. The release, at another position than the last move,
        // gives one more drag and then the end.
        Assert.Equal(4, recorder.Calls.Count);
    }

    [Theory]
    [InlineData(540f, 960f, true, true)]
    [InlineData(20f, 20f, true, false)]
    [InlineData(540f, 960f, false, false)]
    public void The_pointer_is_over_the_UI_only_above_a_ray_catching_graphic(float x, float y, bool raycastTarget, bool expected)
    {
        using var world = new TestWorld(1080, 1920);
        var canvas = UiBuilder.Canvas("Canvas");
        // The panel spans x 340 to 740 and y 760 to 1160, so (20, 20) misses it; the third case is
        // over the panel but with its ray catching turned off.
        UiBuilder.Image(canvas, "Panel", 540f, 960f, 400f, 400f).RaycastTarget = raycastTarget;
        world.Move(x, y);
        Assert.Equal(expected, EventSystem.IsPointerOverGameObject());
        // A further frame without pointer input must give the same answer.
        world.Step();
        Assert.Equal(expected, world.Context.Ui.IsPointerOverUI());
    }

    [Fact]
    public void A_click_that_hides_its_button_still_counts_as_over_the_UI_in_its_frame()
    {
        using var world = new TestWorld(1080, 1920);
        var canvas = UiBuilder.Canvas("Canvas");
        // Declared ahead of the call because the handler refers to the button that the call
        // returns; it reads the variable at click time, when it is set.
        Button? close = null;
        close = UiBuilder.Button(canvas, "Close", 540f, 960f, 200f, 200f, () => close!.GameObject.SetActive(false));
        world.ClickInOneFrame(540f, 960f);
        Assert.False(close.GameObject.ActiveSelf);
        // The button is already hidden, yet this frame's answer stays true, so game code asking
        // now does not take the click for one on the world. The next frame gives false.
        Assert.True(world.Context.Ui.IsPointerOverUI());
        world.Step();
        Assert.False(world.Context.Ui.IsPointerOverUI());
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_click_still_happens()
    {
        using var world = new TestWorld(1080, 1920);
        var canvas = UiBuilder.Canvas("Canvas");
        int clicks = 0;
        var button = UiBuilder.Button(canvas, "Shop", 540f, 960f, 200f, 200f, () => throw new InvalidOperationException("broken click"));
        // Added after the throwing handler, so it is reached only if the list carries on past an
        // exception.
        button.OnClick.Add(() => clicks++);
        button.GameObject.AddComponent<Thrower>();
        world.ClickInOneFrame(540f, 960f);

        // The count of one shows that neither the failed press handler nor the failed click
        // handler stopped the click. Both errors are logged with the object's name.
        Assert.Equal(1, clicks);
        Assert.Contains(world.Context.Log.Errors, l => l.Text.Contains("Shop") && l.Text.Contains("broken click"));
        Assert.Contains(world.Context.Log.Errors, l => l.Text.Contains("Shop") && l.Text.Contains("broken press"));
    }

    [Fact]
    public void Buttons_ignore_clicks_while_they_or_a_group_above_are_not_interactable()
    {
        using var world = new TestWorld(1080, 1920);
        var canvas = UiBuilder.Canvas("Canvas");
        int clicks = 0;
        var button = UiBuilder.Button(canvas, "Retry", 540f, 960f, 200f, 200f, () => clicks++);
        // Sits on the canvas object, above the button. The three clicks meet a disabled group,
        // then a disabled button, then both enabled, and the last alone counts.
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        world.ClickInOneFrame(540f, 960f);
        group.Interactable = true;
        button.Interactable = false;
        world.ClickInOneFrame(540f, 960f);
        button.Interactable = true;
        world.ClickInOneFrame(540f, 960f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_cloned_button_has_its_own_handler_list()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("Coin");
        var button = template.AddComponent<Button>();
        button.OnClick.Add(() => { });
        var clone = EngineObject.Instantiate(template).GetComponent<Button>()!;
        clone.OnClick.Add(() => { });
        // The clone starts with the template's one handler and gains its own, making two; the
        // template's list does not grow.
        Assert.Equal(1, button.OnClick.Count);
        Assert.Equal(2, clone.OnClick.Count);
    }

    sealed class Tally : Behaviour
    {
        public int Clicks;
        public GameObject? Marked;
        public void Count() => Clicks++;
        public void Mark(GameObject badge) => Marked = badge;
    }

    [Fact]
    public void A_cloned_buttons_handlers_call_the_clones_own_behaviours_and_keep_outside_ones()
    {
        using var world = new TestWorld(1080, 1920);
        var canvas = UiBuilder.Canvas("Canvas");
        var template = GameObject.CreateTemplate("Slot");
        template.AddComponent<RectTransform>().Size = new Vector2(200f, 200f);
        template.AddComponent<Image>();
        var badge = new GameObject("Badge", template.Transform);
        var tally = template.AddComponent<Tally>();
        var button = template.AddComponent<Button>();
        var heard = new List<string>();
        // Three kinds of handler: a method of the template's own behaviour, a lambda that captures
        // that behaviour and a child object, and a lambda that captures a list outside the
        // template. In a clone the first two must reach the clone's own copies, while the third
        // keeps the shared list.
        button.OnClick.Add(tally.Count);
        button.OnClick.Add(() => tally.Mark(badge));
        button.OnClick.Add(() => heard.Add("shop"));
        var left = EngineObject.Instantiate(template, canvas.Transform);
        // With a size of 200 the copies span x 100 to 300 and 700 to 900, so the click at (200,
        // 300) reaches the left one alone.
        left.Transform.LocalPosition = new Vector3(200f, 300f, 0f);
        var right = EngineObject.Instantiate(template, canvas.Transform);
        right.Transform.LocalPosition = new Vector3(800f, 300f, 0f);

        world.ClickInOneFrame(200f, 300f);

        Assert.Equal((1, 0, 0), (left.GetComponent<Tally>()!.Clicks, right.GetComponent<Tally>()!.Clicks, tally.Clicks));
        // The captured badge was replaced by the child in the same place under the clone, and the
        // template's tally stays unmarked.
        Assert.Same(left.Transform.Find("Badge")!.GameObject, left.GetComponent<Tally>()!.Marked);
        Assert.Null(tally.Marked);
        Assert.Equal(["shop"], heard);
    }

    [Fact]
    public void A_scrolling_list_follows_the_drag_until_its_end_meets_the_viewport_and_its_entries_are_not_clicked()
    {
        using var world = new TestWorld(1080, 1920);
        var canvas = UiBuilder.Canvas("Canvas");
        var view = UiBuilder.Image(canvas, "Scroll View", 540f, 960f, 600f, 400f);
        view.GameObject.AddComponent<RectMask>();
        var content = UiBuilder.Image(view, "Content", 0f, 200f, 600f, 1000f);
        content.RectTransform.Pivot = new Vector2(0.5f, 1f);
        int clicks = 0;
        // Fills the top 100 of the content, y 1060 to 1160, so the press at 1100 starts on it and
        // would click it if no drag took over.
        UiBuilder.Button(content, "Entry", 0f, -50f, 600f, 100f, () => clicks++);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;

        world.Press(540f, 1100f);
        world.Move(540f, 1400f);
        // The pointer rose 300 from the press, and the content's top went with it from 1160 to
        // 1460.
        Assert.Equal(1460f, content.RectTransform.ScreenRect.YMax);
        world.Move(540f, 1800f);
        // The move to 1800 asks for a top of 1860 but the list stops at 1760, where its lower edge
        // meets the viewport's at 760. Dragging down to 100 then stops at the other end, with the
        // top back at 1160.
        world.Move(540f, 100f);
        Assert.Equal(1160f, content.RectTransform.ScreenRect.YMax);
        world.Move(540f, 2000f);
        world.Release(540f, 2000f);

        Assert.Equal(new Rect(240f, 760f, 600f, 1000f), content.RectTransform.ScreenRect);
        Assert.Equal(0, clicks);
    }

    /// <summary>Two lists side by side, 400 high, their content 1000 high with its top on the viewport's top (YMax 1160).</summary>
    static (RectTransform Left, RectTransform Right) TwoLists()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        RectTransform List(string name, float x)
        {
            var view = UiBuilder.Image(canvas, name, x, 960f, 400f, 400f);
            view.GameObject.AddComponent<RectMask>();
            var content = UiBuilder.Image(view, "Content", 0f, 200f, 400f, 1000f);
            content.RectTransform.Pivot = new Vector2(0.5f, 1f);
            UiBuilder.Button(content, "Entry", 0f, -50f, 400f, 100f, () => { });
            view.GameObject.AddComponent<ScrollRect>().Content = content.RectTransform;
            return content.RectTransform;
        }
        // Returns the contents, not the viewports, because the contents are what scrolling moves.
        // The viewports span x 100 to 500 and 580 to 980, leaving a gap around 540.
        return (List("Left", 300f), List("Right", 780f));
    }

    /// <summary>Wheel turns over the left list, one frame each, and the left content's top edge after each.</summary>
    [Theory]
    [InlineData(new[] { -1f }, new[] { 1260f })]
    [InlineData(new[] { -1f, -2.5f, 1f }, new[] { 1260f, 1510f, 1410f })]
    [InlineData(new[] { -10f, 2f }, new[] { 1760f, 1560f })]
    [InlineData(new[] { 3f }, new[] { 1160f })]
    public void The_wheel_scrolls_the_list_under_the_pointer_a_quarter_of_its_viewport_a_notch_within_its_ends(float[] turns, float[] tops)
    {
        using var world = new TestWorld(1080, 1920);
        var (left, right) = TwoLists();
        world.Move(300f, 1000f);
        var seen = new List<float>();
        // A notch is a quarter of the 400 viewport, 100, and a negative turn moves the content up:
        // -1 gives 1260, -2.5 adds 250 for 1510, and 1 takes 100 back for 1410. Ten notches would
        // give 2160 but stop at 1760, and turning by 3 from the start leaves 1160.
        foreach (float steps in turns)
        {
            world.Context.Input.QueueWheel(steps);
            world.Step();
            seen.Add(left.ScreenRect.YMax);
        }
        Assert.Equal(tops, seen);
        Assert.Equal(1160f, right.ScreenRect.YMax);
    }

    [Fact]
    public void The_wheel_goes_where_the_pointer_ends_its_frame_and_nowhere_off_the_lists()
    {
        using var world = new TestWorld(1080, 1920);
        var (left, right) = TwoLists();
        world.Move(300f, 1000f);
        // Move and wheel are queued for one frame that begins over the left list and ends over the
        // right; the right one scrolls.
        world.Context.Input.QueuePointerMove(new Vector2(780f, 1000f));
        world.Context.Input.QueueWheel(-1f);
        world.Step();
        Assert.Equal((1160f, 1260f), (left.ScreenRect.YMax, right.ScreenRect.YMax));

        // This point is in the gap between the lists and below both viewports, so the turn leaves
        // both tops as they were.
        world.Move(540f, 200f);
        world.Context.Input.QueueWheel(-1f);
        world.Step();
        Assert.Equal((1160f, 1260f), (left.ScreenRect.YMax, right.ScreenRect.YMax));
    }
}
