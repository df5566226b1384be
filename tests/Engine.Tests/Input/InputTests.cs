/*
 * Checks how queued pointer and key events turn into per-frame input state, and who may see that
 * state. Events are queued on the world's input object and take effect when the next frame begins,
 * either through a world step or through BeginFrame and EndFrame called by hand. Tests of the
 * game's view read the static input class from a probe component, while the others ask the input
 * object directly. The static class goes by the alias GameInput, because inside this namespace the
 * plain name Input means the namespace itself.
 */
using System.Numerics;
using Zorbel.Engine.Tests.Support;
using GameInput = Zorbel.Engine.Input;

namespace Zorbel.Engine.Tests.Input;

public class InputTests
{
    /// <summary>Writes down, in every update, what game code sees of the pointer and the space key.</summary>
    sealed class InputProbe : Behaviour, IUpdatable
    {
        public readonly List<string> Frames = new();
        public readonly List<Vector3> Positions = new();

        public void Update()
        {
            // Only the states that are true leave a word, in this fixed order, so a frame without
            // input is recorded as an empty string and still counts as a frame.
            Frames.Add(string.Join(" ", new[]
            {
                GameInput.GetMouseButtonDown(0) ? "down" : "",
                GameInput.GetMouseButton(0) ? "held" : "",
                GameInput.GetMouseButtonUp(0) ? "up" : "",
                GameInput.GetKeyDown(KeyCode.Space) ? "keydown" : "",
                GameInput.GetKey(KeyCode.Space) ? "key" : "",
                GameInput.GetKeyUp(KeyCode.Space) ? "keyup" : "",
            }.Where(s => s.Length > 0)));
            Positions.Add(GameInput.MousePosition);
        }
    }

    /// <summary>
    /// Steps once so that the probe is already running, then clears what that frame recorded; entry
    /// 0 of both lists is therefore the first frame the test itself steps.
    /// </summary>
    static InputProbe StartProbe(TestWorld world)
    {
        var probe = new GameObject("Probe").AddComponent<InputProbe>();
        world.Step();
        probe.Frames.Clear();
        probe.Positions.Clear();
        return probe;
    }

    [Fact]
    public void Press_and_release_in_one_frame_are_both_seen_that_frame_and_gone_the_next()
    {
        using var world = new TestWorld();
        var probe = StartProbe(world);
        world.Context.Input.QueuePointerPress(new Vector2(10, 20));
        world.Context.Input.QueuePointerRelease(new Vector2(12, 22));
        world.Context.Input.QueueKeyDown(KeyCode.Space);
        world.Context.Input.QueueKeyUp(KeyCode.Space);
        world.Step(2);
        // The release is applied before game code runs, so "held" and "key" are missing although
        // "down" and "keydown" are reported.
        Assert.Equal(["down up keydown keyup", ""], probe.Frames);
    }

    [Fact]
    public void A_button_held_across_frames_is_down_once_held_throughout_and_up_once()
    {
        using var world = new TestWorld();
        var probe = StartProbe(world);
        var input = world.Context.Input;
        input.QueuePointerPress(new Vector2(5, 5));
        input.QueueKeyDown(KeyCode.Space);
        world.Step();
        // The key is already down, so this must not bring a second "keydown"; the next frame reads
        // just "held key".
        input.QueueKeyDown(KeyCode.Space); // a key repeat while held
        world.Step(2);
        input.QueuePointerRelease(new Vector2(5, 5));
        input.QueueKeyUp(KeyCode.Space);
        world.Step(2);
        Assert.Equal(["down held keydown key", "held key", "held key", "up keyup", ""], probe.Frames);
    }

    [Fact]
    public void The_position_follows_the_last_event_of_each_frame_and_stays_between_events()
    {
        using var world = new TestWorld();
        var probe = StartProbe(world);
        var input = world.Context.Input;
        // Press and move fall in the same frame, so only the move's (110, 190) is seen; the second
        // step has no event and must repeat it.
        input.QueuePointerPress(new Vector2(100, 200));
        input.QueuePointerMove(new Vector2(110, 190));
        world.Step();
        world.Step();
        input.QueuePointerMove(new Vector2(300, 50));
        world.Step();
        Assert.Equal([new Vector3(110, 190, 0), new Vector3(110, 190, 0), new Vector3(300, 50, 0)], probe.Positions);
    }

    [Fact]
    public void Every_pointer_event_of_a_frame_is_kept_in_order_until_the_frame_ends()
    {
        using var world = new TestWorld();
        var input = world.Context.Input;
        for (int i = 0; i < 10; i++)
        {
            input.QueuePointerPress(new Vector2(i, 0));
            input.QueuePointerRelease(new Vector2(i, 1));
        }
        // The frame is opened by hand to look at the list before EndFrame empties it.
        input.BeginFrame();
        Assert.Equal(20, input.PointerEvents.Count);
        // Each round adds a press and then a release, so press i sits at index 2i and release i at
        // 2i + 1: index 6 is press 3 and index 19 is release 9.
        Assert.Equal(new PointerEvent(PointerEventKind.Press, new Vector2(3, 0)), input.PointerEvents[6]);
        Assert.Equal(new PointerEvent(PointerEventKind.Release, new Vector2(9, 1)), input.PointerEvents[19]);
        input.EndFrame();
        Assert.Empty(input.PointerEvents);
        Assert.False(input.PointerHeld);
    }

    [Fact]
    public void While_an_overlay_holds_the_input_game_code_sees_no_key_and_no_pointer_and_the_state_still_has_them()
    {
        using var world = new TestWorld();
        var probe = StartProbe(world);
        var input = world.Context.Input;
        var overlay = new object();

        // The capture hides input from the static class only; the input object keeps tracking it,
        // which lets the overlay read it.
        input.Capture(overlay);
        input.QueuePointerPress(new Vector2(5, 5));
        input.QueueKeyDown(KeyCode.Space);
        world.Step();
        Assert.True(input.PointerPressed || input.PointerHeld);
        Assert.True(input.GetKey(KeyCode.Space));
        input.Release(overlay);
        world.Step();

        // The probe still updates during the capture and sees nothing. Afterwards it sees "held
        // key" without "down" or "keydown", because the press belonged to the captured frame.
        Assert.Equal(["", "held key"], probe.Frames);
        Assert.False(input.IsCaptured);
    }

    [Fact]
    public void Of_several_holders_the_one_on_the_highest_layer_is_on_top_and_of_equal_layers_the_latest()
    {
        using var world = new TestWorld();
        var input = world.Context.Input;
        object loading = new(), advert = new(), consent = new(), card = new();

        // The higher layer wins although the advert captured later: 1000 beats 900.
        input.Capture(loading, 1000);
        input.Capture(advert, 900);
        Assert.True(input.IsTopCapture(loading));
        input.Release(loading);
        input.Capture(consent, 950);
        // Card and consent share layer 950, so the later capture is on top, and releasing it hands
        // the top back to consent.
        input.Capture(card, 950);
        Assert.True(input.IsTopCapture(card));
        input.Release(card);
        Assert.True(input.IsTopCapture(consent));
        Assert.False(input.IsTopCapture(advert));
        // A holder that captures again does not climb past a higher layer: 900 stays below 950.
        input.Capture(advert, 900);
        Assert.True(input.IsTopCapture(consent));
    }

    [Fact]
    public void Any_key_down_is_true_only_in_the_frame_a_key_went_down()
    {
        using var world = new TestWorld();
        var input = world.Context.Input;
        var seen = new List<bool>();

        // The key stays down through the second frame and goes up in the third, so neither holding
        // nor releasing may count as a key going down.
        input.QueueKeyDown(KeyCode.B);
        input.BeginFrame();
        seen.Add(input.AnyKeyDown);
        input.EndFrame();
        input.BeginFrame();
        seen.Add(input.AnyKeyDown);
        input.EndFrame();
        input.QueueKeyUp(KeyCode.B);
        input.BeginFrame();
        seen.Add(input.AnyKeyDown);
        input.EndFrame();

        Assert.Equal([true, false, false], seen);
    }

    [Fact]
    public void An_overlay_holds_the_input_at_the_drawing_order_of_its_canvas()
    {
        using var world = new TestWorld();
        var input = world.Context.Input;
        var front = new GameObject("Front");
        front.AddComponent<Zorbel.Engine.UI.Canvas>().SortingOrder = 500;
        var plain = new GameObject("Plain");
        object frontOwner = new(), plainOwner = new();

        Zorbel.Engine.UI.OverlayInput.Capture(frontOwner, front);
        // The plain object has no canvas and captures last, yet must stay below the layer of 500
        // taken from the front canvas; it comes on top only once that one is released.
        Zorbel.Engine.UI.OverlayInput.Capture(plainOwner, plain);
        Assert.True(input.IsTopCapture(frontOwner));
        input.Release(frontOwner);
        Assert.True(input.IsTopCapture(plainOwner));
    }
}
