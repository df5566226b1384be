/*
 * Checks how queued pad, stick, key and pointer reports turn into the state that a frame sees.
 * Tests queue input on world.Context.Input and then step the world, which applies the queue before
 * the behaviours update. PadProbe reads through the static Input as game code does, while direct
 * reads on the context's input show the underlying state; the two differ while an overlay holds
 * the input.
 */
using System.Numerics;
using Zorbel.Engine.Tests.Support;
using GameInput = Zorbel.Engine.Input;

namespace Zorbel.Engine.Tests.Input;

public class PadInputTests
{
    /// <summary>Writes down, in every update, what game code sees of the pad's A button and the stick.</summary>
    sealed class PadProbe : Behaviour, IUpdatable
    {
        public readonly List<string> Frames = new();

        /// <summary>
        /// Empty parts are filtered out, so a frame without pad input is recorded as "". The frame
        /// of a press gives "down held", since both are true in it.
        /// </summary>
        public void Update() => Frames.Add(string.Join(" ", new[]
        {
            GameInput.GetPadButtonDown(PadButton.A) ? "down" : "",
            GameInput.GetPadButton(PadButton.A) ? "held" : "",
            GameInput.GetPadButtonUp(PadButton.A) ? "up" : "",
            GameInput.LeftStick != Vector2.Zero ? $"stick {GameInput.LeftStick.X:0.##},{GameInput.LeftStick.Y:0.##}" : "",
        }.Where(s => s.Length > 0)));
    }

    /// <summary>
    /// Runs one frame and discards its record, so the first entry in Frames belongs to the first
    /// input the test queues.
    /// </summary>
    static PadProbe StartProbe(TestWorld world)
    {
        var probe = new GameObject("Probe").AddComponent<PadProbe>();
        world.Step();
        probe.Frames.Clear();
        return probe;
    }

    [Fact]
    public void A_pad_button_is_down_once_held_while_held_and_up_once_and_the_stick_holds_until_the_next_value()
    {
        using var world = new TestWorld();
        var probe = StartProbe(world);
        var input = world.Context.Input;
        input.QueuePadButtonDown(PadButton.A);
        input.QueueLeftStick(new Vector2(0.5f, -0.25f));
        world.Step();
        input.QueuePadButtonDown(PadButton.A); // a second report while held
        world.Step();
        input.QueuePadButtonUp(PadButton.A);
        world.Step();
        input.QueueLeftStick(Vector2.Zero);
        world.Step();
        // The second report adds no second "down". The stick stays at 0.5,-0.25 in the release
        // frame because nothing newer was queued, and only the queued zero empties the last entry.
        Assert.Equal(["down held stick 0.5,-0.25", "held stick 0.5,-0.25", "up stick 0.5,-0.25", ""], probe.Frames);
    }

    [Fact]
    public void Stick_values_outside_the_range_are_clamped_and_nan_is_the_middle()
    {
        using var world = new TestWorld();
        var input = world.Context.Input;
        var seen = new List<Vector2>();
        // Each axis is treated on its own: 3 becomes 1 and -7 becomes -1, NaN becomes 0 while its
        // partner 0.5 is kept, and positive infinity becomes 1.
        foreach (var value in new[] { new Vector2(3f, -7f), new Vector2(float.NaN, 0.5f), new Vector2(-1f, float.PositiveInfinity) })
        {
            input.QueueLeftStick(value);
            world.Step();
            seen.Add(input.LeftStick);
        }
        Assert.Equal([new Vector2(1f, -1f), new Vector2(0f, 0.5f), new Vector2(-1f, 1f)], seen);
    }

    [Fact]
    public void A_pad_that_goes_away_lets_go_of_its_buttons_and_its_stick()
    {
        using var world = new TestWorld();
        var probe = StartProbe(world);
        var input = world.Context.Input;
        input.QueuePadButtonDown(PadButton.A);
        input.QueuePadButtonDown(PadButton.Right);
        input.QueueLeftStick(new Vector2(1f, 0f));
        world.Step();
        input.QueuePadGone();
        world.Step(2);
        // Losing the pad acts as a release: the next frame reports "up" once with the stick
        // centred, and the one after it shows nothing.
        Assert.Equal(["down held stick 1,0", "up", ""], probe.Frames);
        Assert.False(input.GetPadButton(PadButton.Right));
    }

    [Fact]
    public void A_taken_press_is_not_seen_by_later_readers_of_the_frame_but_stays_held()
    {
        using var world = new TestWorld();
        var input = world.Context.Input;
        input.QueuePadButtonDown(PadButton.A);
        input.QueueKeyDown(KeyCode.Enter);
        // The frame is opened by hand, not with Step, so that several readers can be tried one
        // after another inside it; EndFrame closes it again.
        input.BeginFrame();
        Assert.True(input.TakePadButtonDown(PadButton.A));
        // The first take used up the press, so a second one in the same frame gets false.
        Assert.False(input.TakePadButtonDown(PadButton.A));
        Assert.True(input.TakeKeyDown(KeyCode.Enter));
        Assert.False(input.GetPadButtonDown(PadButton.A));
        Assert.False(input.GetKeyDown(KeyCode.Enter));
        Assert.True(input.GetPadButton(PadButton.A));
        Assert.True(input.GetKey(KeyCode.Enter));
        // Taking a key that was not pressed gives false.
        Assert.False(input.TakeKeyDown(KeyCode.Space));
        input.EndFrame();
    }

    [Fact]
    public void While_an_overlay_holds_the_input_game_code_sees_no_pad_and_the_state_still_has_it()
    {
        using var world = new TestWorld();
        var probe = StartProbe(world);
        var input = world.Context.Input;
        var overlay = new object();
        input.Capture(overlay);
        input.QueuePadButtonDown(PadButton.A);
        input.QueueLeftStick(new Vector2(0f, 1f));
        world.Step();
        // Read from the context's own input, where the capture does not hide the button.
        Assert.True(input.GetPadButton(PadButton.A));
        input.Release(overlay);
        world.Step();
        // After the release the probe sees "held" without "down", because the press itself fell in
        // the captured frame and is not delivered late.
        Assert.Equal(["", "held stick 0,1"], probe.Frames);
    }

    /// <summary>Each step is one frame's input; the answer is whether the pad counts as in use after it.</summary>
    public static TheoryData<string, bool[]> PadInUseCases => new()
    {
        { "pad button, then a key", [true, false] },
        { "pad button, then a pointer press", [true, false] },
        { "small stick push, then a big one", [false, true] },
        { "pad button, then the pointer resting where it was", [true, true] },
        { "pad button, then the pointer moving", [true, false] },
    };

    [Theory]
    [MemberData(nameof(PadInUseCases))]
    public void The_pad_counts_as_in_use_after_its_own_input_until_a_key_or_the_pointer_is_used(string steps, bool[] expected)
    {
        using var world = new TestWorld();
        var input = world.Context.Input;
        // Puts the pointer at (10, 10) beforehand, so the "resting" case repeats a known position
        // and only the move to (40, 10) counts as use.
        input.QueuePointerMove(new Vector2(10, 10));
        world.Step();
        var seen = new List<bool>();
        // The case name is also its script: it is cut at ", then " and each piece queues one
        // input, so a new piece needs its own case below.
        foreach (var step in steps.Split(", then "))
        {
            switch (step)
            {
                case "pad button": input.QueuePadButtonDown(PadButton.B); break;
                case "a key": input.QueueKeyDown(KeyCode.Space); break;
                case "a pointer press": input.QueuePointerPress(new Vector2(10, 10)); break;
                // A push of 0.3 does not count as using the pad and 0.9 does, so the limit lies
                // between them.
                case "small stick push": input.QueueLeftStick(new Vector2(0.3f, 0f)); break;
                case "a big one": input.QueueLeftStick(new Vector2(0.9f, 0f)); break;
                case "the pointer resting where it was": input.QueuePointerMove(new Vector2(10, 10)); break;
                case "the pointer moving": input.QueuePointerMove(new Vector2(40, 10)); break;
                default: throw new ArgumentException(step);
            }
            world.Step();
            // Noted after each step, so expected must hold one answer per step in the name.
            seen.Add(input.PadInUse);
        }
        Assert.Equal(expected, seen);
    }
}
