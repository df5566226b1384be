/*
 * Checks that the crowd of runners stays between 0 and its maximum of 999, whether it changes
 * through gates or through runners waiting on the road. Each test places its road objects in a
 * RunnerField, starts it, sets up the crowd or the gate and only then starts the run. The runner
 * objects and the crowd's own counter are compared separately, since they must agree.
 */
using Zorbel.Engine;
using Zorbel.Game.Run;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Tests.Run;

public sealed class CrowdBoundsTests
{
    /// <summary>Writes down every runner whose trigger meets the one it sits on.</summary>
    sealed class RunnerContacts : Behaviour, ITriggerEnterHandler
    {
        public int Met;

        public void OnTriggerEnter(Collider other)
        {
            if (other.CompareTag("StageChibi") || other.CompareTag("Chibi")) Met++;
        }
    }

    static int Sounds(RunnerField field, string clip) => field.World.Context.Audio.History.Count(s => s.Clip == clip);

    /// <summary>
    /// Adding int.MaxValue to 1 would wrap to a negative number, yet must give 999. In the other
    /// rows 990 + 50 = 1040 is cut to 999, 5 with int.MinValue stops at 0, and 5 + 7 = 12 passes
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, int.MaxValue, 999)]
    [InlineData(1, 1500, 999)]
    [InlineData(990, 50, 999)]
    [InlineData(5, int.MinValue, 0)]
    [InlineData(5, 7, 12)]
    public void A_gate_grows_the_crowd_up_to_its_bound_without_overflowing(int crowd, int gateValue, int expectedRunners)
    {
        using var field = new RunnerField(new RoadObject(RoadObject.Gate, 1, 0f, -8f));
        field.Start();
        field.CrowdOf(crowd);
        RunnerField.Placed[0].GetComponent<Gate>()!.Value = gateValue;
        field.StartRun();
        var trigger = RunnerField.Placed[0].GetChild(0).GameObject;

        // The gate's trigger switches off once it has been used, which marks the moment to check
        // the crowd.
        field.StepUntil(() => !trigger.ActiveSelf);
        field.Step();

        Assert.Equal(expectedRunners, field.Runners.ChildCount);
        Assert.Equal(expectedRunners, field.Crowd.ChibiCount);
    }

    [Fact]
    public void Waiting_runners_stacked_on_one_spot_never_meet_each_other_and_all_join_the_crowd_once()
    {
        var stack = Enumerable.Range(0, 300).Select(static _ => new RoadObject(RoadObject.WaitingRunner, 0, 0f, -6f)).ToArray();
        using var field = new RunnerField(stack);
        field.Start();
        // Hidden and shown again, the probed runner enters the stack anew.
        var probed = RunnerField.Placed[0].GameObject;
        var contacts = probed.AddComponent<RunnerContacts>();
        probed.SetActive(false);
        // A frame passes while the runner is hidden, so that showing it counts as a new entry.
        field.Step();
        probed.SetActive(true);
        field.Step(5);
        Assert.Equal(0, contacts.Met);

        field.StartRun();
        field.StepUntil(() => field.Runners.ChildCount == 301);
        // Further frames would reveal a runner that joins twice: the first runner and the 300 from
        // the stack must stay 301.
        field.Step(10);

        Assert.Equal(301, field.Crowd.ChibiCount);
        Assert.Equal(300, Sounds(field, "Bop"));
        Assert.Empty(RunnerField.Placed);
    }

    [Fact]
    public void A_full_crowd_leaves_a_waiting_runner_on_the_road()
    {
        using var field = new RunnerField(new RoadObject(RoadObject.WaitingRunner, 0, 0f, -6f));
        field.Start();
        field.CrowdOf(ChibiController.MaxCrowd);
        var waiting = RunnerField.Placed[0];
        field.StartRun();

        field.Step(40);

        Assert.Equal(999, field.Runners.ChildCount);
        // The tag still marks it as a waiting runner, so it was not taken into the crowd.
        Assert.Equal("StageChibi", waiting.Tag);
        Assert.Equal(GameState.Running, field.State);
    }
}
