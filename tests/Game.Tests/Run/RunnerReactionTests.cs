/*
 * Checks what happens when runners touch spiked blocks, waiting runners, jump pads and the battle
 * field. Tests put the object ahead of the crowd and step until the crowd or the state changes, or
 * call the crowd's own methods where no contact is needed. Several rest on one rule: while the
 * count of jumping runners is above zero the crowd may grow, but the formation is not rearranged
 * until that count is back at zero.
 */
using System.Numerics;
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Tests.Run;

public sealed class RunnerReactionTests
{
    /// <summary>
    /// Counts over the whole audio history of the world, not since the last call.
    /// </summary>
    static int Sounds(RunnerField field, string clip) => field.World.Context.Audio.History.Count(s => s.Clip == clip);

    [Fact]
    public void A_runner_that_touches_a_spiked_block_bursts_where_it_stood()
    {
        using var field = new RunnerField(new RoadObject(RoadObject.SpikeBlock, 0, 0f, -8f));
        field.Start();
        field.CrowdOf(3);
        field.StartRun();

        field.StepUntil(() => field.Runners.ChildCount < 3);

        // Waiting stops in the first frame with a loss, and more than one runner may burst in that
        // frame, so the exact number is left open.
        Assert.True(Sounds(field, "Slime") >= 1);
        Assert.Contains(RunnerField.Road.Children, static c => c.Name.StartsWith("Explosion", StringComparison.Ordinal));
    }

    [Fact]
    public void A_waiting_runner_that_a_member_touches_joins_the_crowd_and_takes_its_place_in_the_formation()
    {
        using var field = new RunnerField(new RoadObject(RoadObject.WaitingRunner, 0, 0f, -7f));
        field.Start();
        var waiting = RunnerField.Placed[0];
        Assert.Equal("StageChibi", waiting.Tag);
        field.StartRun();

        // Joining moves the same object under the crowd's container; no new runner is made, so the
        // reference taken before the run stays valid and shows the changed tag.
        field.StepUntil(() => waiting.Parent == field.Runners);

        Assert.Equal("Chibi", waiting.Tag);
        Assert.Equal(1, Sounds(field, "Bop"));
        field.Step(40);
        Assert.Equal(2, field.Crowd.ChibiCount);
        // The newcomer is added after the first runner, so it gets place 1.
        var place = field.PlaceOf(1);
        Assert.Equal(new Vector3(place.X, 0f, place.Y), field.Runners.GetChild(1).LocalPosition);
    }

    [Fact]
    public void A_waiting_runner_on_a_jump_pad_or_a_spiked_block_does_nothing()
    {
        // Each waiting runner shares its spot with a hazard, one pair at x 0 and one at x 2.
        using var field = new RunnerField(
            new RoadObject(RoadObject.JumpPad, 0, 0f, 20f),
            new RoadObject(RoadObject.WaitingRunner, 0, 0f, 20f),
            new RoadObject(RoadObject.SpikeBlock, 0, 2f, 30f),
            new RoadObject(RoadObject.WaitingRunner, 0, 2f, 30f));
        field.Start();
        field.StartRun();
        // Thirty frames scroll 6 units, so the nearest pair is still about z 24, far from the
        // crowd. A jump or a burst could then come only from the waiting runners.
        field.Step(30);

        Assert.Equal(4, RunnerField.Placed.Count);
        Assert.DoesNotContain(field.World.Log.Recent, static l => l.Text == "Jump");
        Assert.Equal(0, Sounds(field, "Slime"));
    }

    [Fact]
    public void While_a_runner_is_in_the_air_the_count_changes_but_the_formation_waits_for_the_landing()
    {
        // The gate is 3 units behind the pad, 15 frames later, so the lone runner takes it while
        // still in the air.
        using var field = new RunnerField(new RoadObject(RoadObject.JumpPad, 0, 0f, -8f), new RoadObject(RoadObject.Gate, 3, 0f, -5f));
        field.Start();
        field.StartRun();
        var jumper = field.Runners.GetChild(0);

        field.StepUntil(() => field.Crowd.JumpingChibi == 1);
        Assert.Contains(field.World.Log.Recent, static l => l.Text == "Jump");
        field.StepUntil(() => field.Crowd.ChibiCount == 4);

        Assert.Equal("4", field.Crowd.CounterTxt!.Text);
        field.Step(10);
        // The three newcomers wait in the centre, where they were made, though the counter already
        // reads 4. The jumper itself is skipped.
        Assert.All(field.Runners.Children.Skip(1), static r => Assert.Equal(Vector3.Zero, r.LocalPosition));

        field.StepUntil(() => field.Crowd.JumpingChibi == 0);
        field.Step(40);
        for (int i = 0; i < 4; i++)
        {
            var place = field.PlaceOf(i);
            Assert.Equal(new Vector3(place.X, 0f, place.Y), field.Runners.GetChild(i).LocalPosition);
        }
        Assert.Same(jumper, field.Runners.GetChild(0));
    }

    [Fact]
    public void Two_runners_in_the_air_hold_the_formation_until_the_second_one_lands()
    {
        using var field = new RunnerField();
        field.Start();
        field.CrowdOf(2);
        var crowd = field.Crowd;

        // Only the count of jumpers is raised, to 2; no runner has to leave the ground for the
        // formation to be held.
        crowd.JumpingStart();
        crowd.JumpingStart();
        crowd.CreateChibi(5);
        field.Step(2);
        crowd.JumpingFinish();
        field.Step(40);
        // After one landing the count is still 1, so 40 frames later the three added runners have
        // not moved. The first two are skipped because they had settled before.
        Assert.All(field.Runners.Children.Skip(2), static r => Assert.Equal(Vector3.Zero, r.LocalPosition));

        crowd.JumpingFinish();
        field.Step(40);
        Assert.Equal(0, crowd.JumpingChibi);
        var place = field.PlaceOf(4);
        Assert.Equal(new Vector3(place.X, 0f, place.Y), field.Runners.GetChild(4).LocalPosition);
    }

    [Fact]
    public void A_runner_that_dies_in_the_air_counts_as_landed()
    {
        using var field = new RunnerField(new RoadObject(RoadObject.JumpPad, 0, 0f, -8f));
        field.Start();
        field.CrowdOf(2);
        field.StartRun();

        field.StepUntil(() => field.Crowd.JumpingChibi > 0);
        // Loops over a copy, since destroying runners can change the children being walked. The
        // dead never land by themselves, so their deaths must bring the count back to zero.
        foreach (var runner in field.Runners.Children.ToList()) field.Crowd.DestroyChibi(runner.GameObject);
        field.Step(3);

        Assert.Equal(0, field.Crowd.JumpingChibi);
    }

    [Fact]
    public void Reaching_the_battle_field_hands_the_crowd_over_and_the_empty_crowd_does_not_lose_the_run()
    {
        using var field = new RunnerField();
        field.Start();
        field.CrowdOf(4);
        field.StartRun();

        // The battle field stands at z 69.11 and the crowd at −0.5, so at 0.2 a frame the way
        // takes about 348 frames, within the limit of 480.
        field.StepUntil(() => field.State != GameState.Running, 60 * 8);
        field.Step(5);

        // During Running an empty crowd ends the run, so the state must have left Running by the
        // time the handover empties it.
        Assert.Equal(GameState.Merge, field.State);
        Assert.Equal(0, field.Runners.ChildCount);
        Assert.False(field.Crowd.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal("0", field.Crowd.CounterTxt!.Text);

        Managers.Game.ToReadyState(false);
        field.Step();
        // Ready undoes the handover: the indicator shows, one runner is back and the crowd stands
        // at its starting place.
        Assert.True(field.Crowd.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(1, field.Runners.ChildCount);
        Assert.Equal(new Vector3(0f, 0f, -0.5f), field.Crowd.Transform.Position);
    }
}
