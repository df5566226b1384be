/*
 * Drives a RunnerField with pointer and key input and checks where the crowd ends up and when a
 * run starts. A test starts the field, may set the crowd size while still in Ready, starts the
 * run, then presses and moves; CrowdX reads the result as the crowd's local X, with 0 at the
 * centre of the road. The road reaches 4 units to either side, and the room to steer shrinks as
 * the crowd grows wider. LoseARunWhileDraggingAndRetry brings the field back to Ready after a drag
 * cut short, for the tests on leftover drag state.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.MainScreen;

namespace Zorbel.Game.Tests.Run;

public sealed class SteeringTests : IDisposable
{
    readonly RunnerField _field = new();

    public void Dispose() => _field.Dispose();

    float CrowdX => _field.Crowd.Transform.LocalPosition.X;

    /// <summary>
    /// The other drag tests look at runner positions; this one measures the drawn pictures, so a
    /// runner whose centre is on the road but whose sprite hangs over the kerb fails.
    /// </summary>
    [Theory]
    [InlineData(1, -2000f)]
    [InlineData(1, 2000f)]
    [InlineData(30, -2000f)]
    [InlineData(300, 2000f)]
    public void Steered_hard_to_an_edge_every_runner_stands_wholly_on_the_paving(int crowd, float dragX)
    {
        _field.Start();
        _field.CrowdOf(crowd);
        _field.StartRun();
        _field.Step(40);
        _field.Press(RunnerField.ScreenCentre);
        _field.Step();
        _field.Move(RunnerField.ScreenCentre + new Vector2(dragX, 0f));
        _field.Step(60);

        var end = RunnerField.Road.Find("End")!;
        // The paving is taken to begin 0.15 units inside the position of each kerb, so the limits
        // move inwards on both sides.
        float left = end.Find("KerbLeft")!.Position.X + 0.15f, right = end.Find("KerbRight")!.Position.X - 0.15f;
        foreach (var runner in _field.Runners.Children)
        {
            var picture = runner.GameObject.GetComponentInChildren<SpriteRenderer>()!;
            // Pixels divided by pixels per unit give the sprite's unscaled width in units; the
            // lossy scale brings in the scale of the parents too, and half of that is the reach to
            // either side of the runner.
            float half = picture.Sprite!.Texture.Width / picture.Sprite.PixelsPerUnit * picture.Transform.LossyScale.X / 2f;
            Assert.InRange(runner.Position.X - half, left, right);
            Assert.InRange(runner.Position.X + half, left, right);
        }
    }

    [Fact]
    public void A_tap_in_Ready_starts_the_run_and_the_hop_without_beginning_a_drag()
    {
        _field.Start();
        Assert.Equal(GameState.Ready, _field.State);

        _field.Press(RunnerField.ScreenCentre);
        Assert.Equal(GameState.Running, _field.State);
        // Had the press also begun a drag, these 200 pixels would move the crowd by 200 × 2.2 /
        // 540 × 4 = 3.26 units, so an X of exactly 0 proves that it did not.
        _field.Move(RunnerField.ScreenCentre + new Vector2(200f, 0f));
        _field.Release(RunnerField.ScreenCentre + new Vector2(200f, 0f));

        Assert.Equal(0f, CrowdX);
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_starts_the_run()
    {
        _field.Start();
        var input = _field.World.Context.Input;
        // Both events are queued before the one step, so the pointer is already up again when the
        // frame ends. Code that only looked at whether the pointer is down would miss the tap.
        input.QueuePointerPress(RunnerField.ScreenCentre);
        input.QueuePointerRelease(RunnerField.ScreenCentre);
        _field.Step();

        Assert.Equal(GameState.Running, _field.State);
    }

    [Fact]
    public void While_something_over_the_road_holds_the_input_a_tap_in_Ready_does_not_start_the_run()
    {
        _field.Start();
        // Any object serves as the key of a capture; the same one has to be given back to Release
        // below before a tap counts again.
        var advertisement = new object();
        _field.World.Context.Input.Capture(advertisement);

        _field.Tap();
        Assert.Equal(GameState.Ready, _field.State);

        _field.World.Context.Input.Release(advertisement);
        _field.Tap();
        Assert.Equal(GameState.Running, _field.State);
    }

    [Fact]
    public void A_tap_on_a_UI_element_in_Ready_does_not_start_the_run()
    {
        _field.Start();
        var canvas = new GameObject("Panel").AddComponent<Canvas>();
        var button = new GameObject("Button", canvas.Transform);
        // Half the reference resolution is the middle of the canvas, which puts the button under
        // the screen centre. The later press lands 300 pixels away from it and so reaches the
        // road.
        button.Transform.LocalPosition = new Vector3(canvas.ReferenceResolution / 2f, 0f);
        button.AddComponent<RectTransform>().Size = new Vector2(200f, 200f);
        button.AddComponent<Image>();
        _field.Step();

        _field.Tap();
        Assert.Equal(GameState.Ready, _field.State);

        _field.Press(RunnerField.ScreenCentre + new Vector2(0f, 300f));
        Assert.Equal(GameState.Running, _field.State);
    }

    /// <summary>
    /// On the 540-pixel-wide test screen a pixel of drag moves the crowd 2.2 / 540 × 4 units; a
    /// crowd of 20 reaches 1.479 to the right of its centre and 1.730 to the left, a crowd of 300
    /// both edges.
    /// </summary>
    [Theory]
    [InlineData(1, 100f, 1.6296f)]
    [InlineData(1, 2000f, 4f)]
    [InlineData(1, -2000f, -4f)]
    [InlineData(20, 2000f, 2.5208f)]
    [InlineData(20, -2000f, -2.2697f)]
    [InlineData(300, 2000f, 0f)]
    public void A_drag_moves_the_crowd_with_the_pointer_but_never_lets_a_runner_leave_the_road(int count, float dragPixels, float expectedX)
    {
        _field.Start();
        _field.CrowdOf(count);
        _field.StartRun();

        _field.Press(RunnerField.ScreenCentre);
        _field.Move(RunnerField.ScreenCentre + new Vector2(dragPixels, 0f));

        Assert.Equal(expectedX, CrowdX, 3);
        var crowd = _field.Crowd;
        // The limit holds for the outermost runners and not for the crowd's centre: with 20
        // runners the drag to the right stops at 4 - 1.479 = 2.521. The extra 0.0001 only absorbs
        // float rounding.
        Assert.InRange(CrowdX + crowd.minChibiX, -4.0001f, 4.0001f);
        Assert.InRange(CrowdX + crowd.maxChibiX, -4.0001f, 4.0001f);
    }

    /// <summary>
    /// Ends a run while the button is held after a drag of 100 pixels, lets go on the run-over
    /// pop-up and retries with Escape.
    /// </summary>
    void LoseARunWhileDraggingAndRetry()
    {
        // Needs a field that is started and in Ready. The order matters: the run ends while the
        // pointer is still down, so the release arrives in RunningOver and not during the run,
        // which is the case where an old drag could survive into the next run.
        _field.StartRun();
        _field.Press(RunnerField.ScreenCentre);
        _field.Move(RunnerField.ScreenCentre + new Vector2(100f, 0f));
        // Setting the crowd to zero runners is what loses the run; the two steps after it let the
        // state change come through.
        _field.Crowd.CreateChibi(0);
        _field.Step(2);
        Assert.Equal(GameState.RunningOver, _field.State);
        _field.Release(RunnerField.ScreenCentre + new Vector2(100f, 0f));
        MainScreenSteps.PressKey(_field.World, KeyCode.Escape);
        _field.Step(20);
        Assert.Equal(GameState.Ready, _field.State);
    }

    [Fact]
    public void After_a_run_lost_in_a_drag_the_keys_steer_a_run_started_with_Space()
    {
        _field.Start();
        LoseARunWhileDraggingAndRetry();
        MainScreenSteps.PressKey(_field.World, KeyCode.Space);
        Assert.Equal(GameState.Running, _field.State);

        _field.World.Context.Input.QueueKeyDown(KeyCode.RightArrow);
        _field.Step(15);

        // 15 steps are a quarter of a second, and at 9 units a second that makes 2.25. A drag
        // still thought to be held would keep the keys from giving this value.
        Assert.Equal(2.25f, CrowdX, 3);
    }

    [Fact]
    public void Holding_the_tap_that_starts_the_run_after_a_run_lost_in_a_drag_does_not_carry_on_the_old_drag()
    {
        _field.Start();
        LoseARunWhileDraggingAndRetry();

        _field.Press(RunnerField.ScreenCentre);
        Assert.Equal(GameState.Running, _field.State);
        // Carried on from the old press at the same point, 300 pixels would take the crowd to the
        // edge at 4 instead of leaving it at 0.
        _field.Move(RunnerField.ScreenCentre + new Vector2(300f, 0f));

        Assert.Equal(0f, CrowdX);
    }

    [Fact]
    public void A_lone_runner_can_be_steered_to_either_edge_and_a_crowd_folded_onto_both_edges_cannot_move()
    {
        _field.Start();
        _field.StartRun();
        _field.Press(RunnerField.ScreenCentre);
        _field.Move(RunnerField.ScreenCentre + new Vector2(5000f, 0f));
        Assert.Equal(4f, CrowdX);
        // The offset counts from the press and not from the last move, so this goes from one edge
        // straight to the other without a new press.
        _field.Move(RunnerField.ScreenCentre - new Vector2(5000f, 0f));
        Assert.Equal(-4f, CrowdX);
        _field.Release(RunnerField.ScreenCentre);

        // The crowd size is changed in Ready, between the two runs. With 300 runners the crowd
        // already touches both edges, which leaves a range of zero width around the centre.
        Managers.Game.ToReadyState(false);
        _field.CrowdOf(300);
        _field.StartRun();
        _field.Press(RunnerField.ScreenCentre);
        _field.Move(RunnerField.ScreenCentre + new Vector2(5000f, 0f));
        Assert.Equal(0f, CrowdX);
    }

    [Theory]
    [InlineData(KeyCode.RightArrow, 1f)]
    [InlineData(KeyCode.D, 1f)]
    [InlineData(KeyCode.LeftArrow, -1f)]
    [InlineData(KeyCode.A, -1f)]
    public void Held_arrow_and_letter_keys_move_the_crowd_at_a_steady_speed_up_to_the_edge(KeyCode key, float direction)
    {
        _field.Start();
        _field.StartRun();

        _field.World.Context.Input.QueueKeyDown(key);
        _field.Step(15);
        Assert.Equal(direction * 2.25f, CrowdX, 3);

        // Two more seconds at 9 units a second would add 18 units, so only the limit at the edge
        // can give 4.
        _field.Step(120);
        Assert.Equal(direction * 4f, CrowdX, 4);
    }
}
