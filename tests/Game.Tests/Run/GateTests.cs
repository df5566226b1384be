/*
 * Exercises the gates: their look by value, the gain or loss they bring, the flash, the cool time
 * after one is taken and the choice between a pair. A run test puts gates ahead of the crowd,
 * starts the run and steps until a gate's trigger goes inactive, which marks it as taken. The
 * audio history serves as a tally, one "Bop" for each runner gained and one "Slime" for each
 * runner lost. The last test has no gate and calls the crowd directly.
 */
using Zorbel.Engine;
using Zorbel.Game.Run;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Tests.Run;

public sealed class GateTests
{
    static RoadObject GateAt(int value, float z, float x = 0f) => new(RoadObject.Gate, value, x, z);

    /// <summary>
    /// Taking a gate switches off this child only; the panel stays on the road and can still play
    /// its flash.
    /// </summary>
    static GameObject TriggerOf(Transform gate) => gate.GetChild(0).GameObject;

    [Theory]
    [InlineData(-3, Gate.RedPanel, "-3")]
    [InlineData(0, Gate.BluePanel, "+0")]
    [InlineData(5, Gate.BluePanel, "+5")]
    public void A_gate_is_red_with_its_number_for_a_loss_and_blue_with_a_plus_otherwise(int value, string material, string label)
    {
        using var field = new RunnerField(GateAt(value, 20f));
        field.Start();

        var gate = RunnerField.Placed[0];
        var expected = Resources.Load<Material>(material);
        // Needed before the next check, since two nulls would count as the same material.
        Assert.NotNull(expected);
        Assert.Same(expected, gate.GetComponent<MeshRenderer>()!.Material);
        Assert.Equal(label, gate.GetComponentInChildren<TextMesh>()!.Text);
        Assert.Empty(field.Errors);
    }

    [Fact]
    public void A_gate_adds_its_value_with_a_bop_per_runner_and_is_used_up()
    {
        using var field = new RunnerField(GateAt(4, -8f));
        field.Start();
        field.StartRun();
        var trigger = TriggerOf(RunnerField.Placed[0]);

        field.StepUntil(() => !trigger.ActiveSelf);

        // One runner plus 4 gives 5, with a "Bop" for each of the four newcomers. The runners are
        // there in the frame the gate is taken; the counter is read one frame later.
        Assert.Equal(5, field.Runners.ChildCount);
        Assert.Equal(4, field.World.Context.Audio.History.Count(static s => s.Clip == "Bop"));
        field.Step();
        Assert.Equal(5, field.Crowd.ChibiCount);
        Assert.Equal("5", field.Crowd.CounterTxt!.Text);
    }

    [Fact]
    public void A_taken_gate_flashes_its_label_and_panel_and_comes_back_to_its_rest_look()
    {
        using var field = new RunnerField(GateAt(4, -8f));
        field.Start();
        var gate = RunnerField.Placed[0];
        var label = gate.GetComponentInChildren<TextMesh>()!;
        // The rest look is recorded before the run, while nothing has flashed yet.
        var (labelColor, labelScale, panelScale) = (label.Color, label.Transform.LocalScale, gate.LocalScale);
        field.StartRun();
        var trigger = TriggerOf(gate);

        field.StepUntil(() => !trigger.ActiveSelf);
        field.Step(5);
        Assert.NotEqual(labelColor, label.Color);
        Assert.NotEqual(labelScale, label.Transform.LocalScale);
        Assert.NotEqual(panelScale, gate.LocalScale);

        // Turns the flash time into frames at 60 per second. The cast drops any fraction, which
        // the five frames already stepped make up for.
        field.Step((int)(Gate.FlashTime * 60f));
        Assert.Equal(labelColor, label.Color);
        Assert.Equal(labelScale, label.Transform.LocalScale);
        Assert.Equal(panelScale, gate.LocalScale);
    }

    [Fact]
    public void A_loss_at_least_as_large_as_the_crowd_empties_it_and_the_run_is_over_on_the_next_frame()
    {
        using var field = new RunnerField(GateAt(-5, -8f));
        field.Start();
        field.CrowdOf(3);
        field.StartRun();
        var trigger = TriggerOf(RunnerField.Placed[0]);

        field.StepUntil(() => !trigger.ActiveSelf);
        // The loss stops at zero: a gate of −5 bursts only the three runners there are. The state
        // is still Running in this frame, and the empty crowd ends the run in the next.
        Assert.Equal(GameState.Running, field.State);
        Assert.Equal(0, field.Runners.ChildCount);
        Assert.Equal(3, field.World.Context.Audio.History.Count(static s => s.Clip == "Slime"));
        // The bursts are children of the road, not of the crowd; matching the start of the name
        // allows for a suffix.
        Assert.Equal(3, RunnerField.Road.Children.Count(static c => c.Name.StartsWith("Explosion", StringComparison.Ordinal)));

        field.Step();
        Assert.Equal(GameState.RunningOver, field.State);
        Assert.Equal("0", field.Crowd.CounterTxt!.Text);
    }

    [Fact]
    public void Of_two_gates_met_within_half_a_second_only_the_first_counts_and_the_second_stays()
    {
        // Three units apart is a quarter of a second at the road's speed; seven is more than half a second.
        using var field = new RunnerField(GateAt(3, -8f), GateAt(10, -5f), GateAt(2, -1f));
        field.Start();
        field.StartRun();
        var first = TriggerOf(RunnerField.Placed[0]);
        var second = TriggerOf(RunnerField.Placed[1]);
        var third = TriggerOf(RunnerField.Placed[2]);

        // The first gate to the second is 3 / 0.2 = 15 frames, inside the cool time of half a
        // second; the first to the third is 35 frames, outside it.
        field.StepUntil(() => !third.ActiveSelf);

        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf);
        // The gate of 10 is missing from the sum, so the crowd ends at 6.
        Assert.Equal(1 + 3 + 2, field.Runners.ChildCount);
    }

    /// <summary>
    /// Each case starts with one runner. At dead centre 2 and 6 give 1 + 6 = 7 on whichever side
    /// the 6 is, and equal gates give 4. A lean of only 0.05 overrides the gain: to the left of 2
    /// and 6 it gives 1 + 2 = 3, and to the left of −4 and 1 it empties the crowd.
    /// </summary>
    [Theory]
    [InlineData(2, 6, 0f, 7)]
    [InlineData(6, 2, 0f, 7)]
    [InlineData(3, 3, 0f, 4)]
    [InlineData(2, 6, -0.05f, 3)]
    [InlineData(6, 2, 0.05f, 3)]
    [InlineData(-4, 1, -0.05f, 0)]
    public void Of_a_gate_pair_met_at_once_the_crowd_takes_the_side_it_leans_to_and_at_dead_centre_the_bigger_gain(
        int leftValue, int rightValue, float crowdX, int expectedRunners)
    {
        using var field = new RunnerField(GateAt(leftValue, -8f, -2.2f), GateAt(rightValue, -8f, 2.2f));
        field.Start();
        field.StartRun();
        field.Crowd.Transform.LocalPosition = field.Crowd.Transform.LocalPosition with { X = crowdX };
        var left = TriggerOf(RunnerField.Placed[0]);
        var right = TriggerOf(RunnerField.Placed[1]);

        field.StepUntil(() => !left.ActiveSelf || !right.ActiveSelf);
        // Forty frames outlast the cool time, so the count also shows that the other gate of the
        // pair is not taken late.
        field.Step(40);

        Assert.NotEqual(left.ActiveSelf, right.ActiveSelf);
        Assert.Equal(expectedRunners, field.Runners.ChildCount);
    }

    [Fact]
    public void A_gate_of_zero_changes_nothing_but_is_used_up_and_restarts_the_cool_time()
    {
        using var field = new RunnerField(GateAt(0, -8f), GateAt(5, -5f));
        field.Start();
        field.StartRun();
        var zero = TriggerOf(RunnerField.Placed[0]);
        var five = TriggerOf(RunnerField.Placed[1]);

        field.StepUntil(() => !zero.ActiveSelf);
        // Thirty frames scroll the road 6 units, which carries the second gate, only 3 behind the
        // first, past the crowd. It stays active because the gate of zero started the cool time.
        field.Step(30);

        Assert.True(five.ActiveSelf);
        Assert.Equal(1, field.Runners.ChildCount);
    }

    [Fact]
    public void Gates_do_nothing_before_the_run_starts()
    {
        // The road adds 10, so this gate stands at z 0, right by the crowd at −0.5, and only the
        // Ready state keeps it from working.
        using var field = new RunnerField(GateAt(4, -10f));
        field.Start();
        field.Step(10);

        Assert.True(TriggerOf(RunnerField.Placed[0]).ActiveSelf);
        Assert.Equal(1, field.Runners.ChildCount);
    }

    [Fact]
    public void A_losing_gate_in_the_frame_a_runner_dies_takes_other_runners_and_never_bursts_one_twice()
    {
        using var field = new RunnerField();
        field.Start();
        field.CrowdOf(5);
        var slimesBefore = field.World.Context.Audio.History.Count(static s => s.Clip == "Slime");

        field.Crowd.DestroyChibi(field.Runners.GetChild(0).GameObject);
        // The argument is the size the crowd should have, not a change to it, so this asks for
        // three fewer, as a gate of −3 would.
        field.Crowd.CreateChibi(field.Crowd.ChibiCount - 3);
        field.Step();

        // 5 − 1 killed − 3 taken leaves 1, with four bursts in all. Had the dying runner been
        // picked again, two would be left.
        Assert.Equal(1, field.Runners.ChildCount);
        Assert.Equal(4, field.World.Context.Audio.History.Count(static s => s.Clip == "Slime") - slimesBefore);
    }
}
