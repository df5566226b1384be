/*
 * Checks when trigger enters and exits are sent, to whom, and what happens when handlers change
 * the world in the middle of a step. Tests place or move colliders between steps, and the next
 * step compares the overlaps with those it knew before and sends the differences. Recorders keep
 * the events in order, and their OnEnter hook lets a test hide, destroy or add objects from inside
 * a handler. Several tests first step with the shapes apart, so that the later overlap is a real
 * change.
 */
using System.Globalization;
using System.Numerics;
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Physics;

public class TriggerEventTests
{
    /// <summary>A unit runner box with a body walks along x, one position per frame, through a unit trigger box at the origin.</summary>
    [Theory]
    [InlineData("5 5 5", 0, 0)]
    [InlineData("0 0 0 0", 1, 0)]
    [InlineData("5 0 0.5 -0.5 0", 1, 0)]
    [InlineData("0 5", 1, 1)]
    [InlineData("0 5 0 5 0", 3, 2)]
    [InlineData("0 0.99 1.01 0.99", 2, 1)]
    [InlineData("-3 3 -3", 0, 0)]
    public void Each_overlap_gives_exactly_one_enter_and_one_exit_when_it_ends(string xPerFrame, int enters, int exits)
    {
        using var world = new TestWorld();
        Shapes.Box("Gate", Vector3.Zero, trigger: true);
        var runner = Shapes.Box("Runner", new Vector3(9, 0, 0), body: true, layer: 3);
        var recorder = runner.Record();
        // The runner is at x = 9 here, so the walk starts from a known state without overlap.
        world.Step();

        foreach (string x in xPerFrame.Split(' '))
        {
            // Two unit boxes overlap while their centres are less than 1 apart, so 0.99 enters and
            // 1.01 exits. Only the positions at the steps count: going from -3 to 3 jumps over the
            // gate and gives no event. The invariant culture keeps "0.5" readable where the
            // decimal sign is a comma.
            runner.Transform.Position = new Vector3(float.Parse(x, CultureInfo.InvariantCulture), 0, 0);
            world.Step();
        }

        // An overlap still open at the end has no exit, so "0 5 0 5 0" gives 3 enters and 2 exits.
        Assert.Equal((enters, exits), (recorder.Enters, recorder.Exits));
    }

    [Fact]
    public void Both_objects_hear_the_enter_and_so_does_the_object_whose_body_carries_the_collider()
    {
        using var world = new TestWorld();
        var crowd = new GameObject("Crowd");
        crowd.AddComponent<Rigidbody>().IsKinematic = true;
        var crowdRecorder = crowd.AddComponent<TriggerRecorder>();
        // The runner has no body of its own; the one on its parent makes it count.
        var runner = Shapes.Box("Runner", new Vector3(0, 0, 10), parent: crowd.Transform);
        var runnerRecorder = runner.Record();
        var gate = Shapes.Box("Gate", Vector3.Zero, trigger: true);
        var gateRecorder = gate.Record();
        world.Step();

        // Moving the parent carries the runner from z = 10 onto the gate at 0. Three steps follow,
        // to show that a lasting overlap is not announced again.
        crowd.Transform.Position = new Vector3(0, 0, -10);
        world.Step(3);

        Assert.Equal(["enter Gate"], runnerRecorder.Events);
        Assert.Equal(["enter Gate"], crowdRecorder.Events);
        // The gate is told of the collider's object, not of the crowd that carries the body.
        Assert.Equal(["enter Runner"], gateRecorder.Events);
    }

    /// <summary>Two overlapping unit boxes; a pair counts only with a trigger, a body and colliding layers.</summary>
    [Theory]
    [InlineData(true, false, false, true, 0, 3, false, true)]
    [InlineData(true, true, true, true, 3, 3, false, true)]
    [InlineData(false, true, false, true, 0, 3, false, false)]
    [InlineData(true, false, true, false, 0, 0, false, false)]
    [InlineData(true, true, false, true, 3, 3, true, false)]
    [InlineData(true, false, false, true, 0, 8, true, false)]
    public void A_pair_meets_only_with_a_trigger_a_body_and_layers_that_collide(
        bool triggerA, bool bodyA, bool triggerB, bool bodyB, int layerA, int layerB, bool ignoreLayers, bool meets)
    {
        using var world = new TestWorld();
        // Has to come before the first step, or the pair would already have met.
        if (ignoreLayers) Zorbel.Engine.Physics.IgnoreLayerCollision(layerA, layerB);
        var a = Shapes.Box("A", Vector3.Zero, trigger: triggerA, body: bodyA, layer: layerA).Record();
        var b = Shapes.Box("B", new Vector3(0.5f, 0, 0), trigger: triggerB, body: bodyB, layer: layerB).Record();
        world.Step(2);

        // The boxes overlap by half a unit in each case, so only the flags and layers decide, and
        // both sides must agree.
        Assert.Equal(meets ? 1 : 0, a.Enters);
        Assert.Equal(meets ? 1 : 0, b.Enters);
    }

    [Fact]
    public void Switching_a_layer_pair_back_on_lets_the_overlap_start()
    {
        using var world = new TestWorld();
        Zorbel.Engine.Physics.IgnoreLayerCollision(3, 3);
        Assert.True(Zorbel.Engine.Physics.GetIgnoreLayerCollision(3, 3));
        var a = Shapes.Box("A", Vector3.Zero, trigger: true, body: true, layer: 3).Record();
        Shapes.Box("B", Vector3.Zero, body: true, layer: 3);
        // The boxes overlap here while their layers ignore each other. That must not be remembered
        // as a running overlap, or no enter would follow once the layers collide again.
        world.Step();
        Zorbel.Engine.Physics.IgnoreLayerCollision(3, 3, false);
        world.Step();

        Assert.Equal(["enter B"], a.Events);
    }

    [Fact]
    public void A_hidden_or_disabled_collider_meets_nothing_and_coming_back_while_overlapping_enters_again()
    {
        using var world = new TestWorld();
        var gate = Shapes.Box("Gate", Vector3.Zero, trigger: true);
        var recorder = gate.Record();
        var hidden = Shapes.Box("Hidden", Vector3.Zero, body: true);
        hidden.GameObject.SetActive(false);
        var disabled = Shapes.Box("Disabled", Vector3.Zero, body: true);
        disabled.Enabled = false;
        world.Step(2);
        // Both boxes lie on the gate, so only being hidden or disabled keeps them out.
        Assert.Empty(recorder.Events);

        hidden.GameObject.SetActive(true);
        world.Step();
        // Off and on again between two steps still ends the old overlap: the gate hears an exit
        // and then a new enter, although no step ran while the box was hidden.
        hidden.GameObject.SetActive(false);
        hidden.GameObject.SetActive(true);
        world.Step();
        disabled.Enabled = true;
        world.Step();

        Assert.Equal(["enter Hidden", "exit Hidden", "enter Hidden", "enter Disabled"], recorder.Events);
    }

    [Fact]
    public void A_collider_only_on_a_template_never_joins_the_world()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("Runner");
        template.AddComponent<BoxCollider>();
        Assert.Equal(0, world.Context.Physics.ColliderCount);

        var clone = EngineObject.Instantiate(template);
        // The clone's collider counts at once, without a step; the removal after Destroy is
        // checked only after one.
        Assert.Equal(1, world.Context.Physics.ColliderCount);
        EngineObject.Destroy(clone);
        world.Step();
        Assert.Equal(0, world.Context.Physics.ColliderCount);
    }

    /// <summary>
    /// Leaves three runners standing on the gate with their enters still to come, so that all three
    /// fall into the caller's next step. Handlers set after this call are therefore in place in
    /// time. The gate must be at the origin.
    /// </summary>
    static TriggerRecorder[] ThreeRunnersOnTheGate(TestWorld world)
    {
        Zorbel.Engine.Physics.IgnoreLayerCollision(3, 3);
        var crowd = new[] { "First", "Second", "Third" }
            .Select(name => Shapes.Box(name, new Vector3(0, 0, 5), body: true, layer: 3).Record()).ToArray();
        // The runners are still at z = 5, out of reach, so nothing is entered in this step.
        world.Step();
        foreach (var runner in crowd) runner.Transform.Position = Vector3.Zero;
        return crowd;
    }

    [Fact]
    public void A_handler_that_hides_the_trigger_drops_the_trigger_s_other_enters_of_that_step()
    {
        using var world = new TestWorld();
        var gate = Shapes.Box("Gate", Vector3.Zero, trigger: true);
        var gateRecorder = gate.Record();
        gateRecorder.OnEnter = _ => gate.GameObject.SetActive(false);
        var crowd = ThreeRunnersOnTheGate(world);
        world.Step();

        // Exactly one runner gets its enter before the gate goes dark. Which one is left open, so
        // the checks go by whichever it was.
        var taker = Assert.Single(crowd, r => r.Enters > 0);
        Assert.Equal(["enter " + taker.GameObject.Name], gateRecorder.Events);
        world.Step();
        // The pair that did meet is still closed properly: its runner hears the exit one step
        // later, while the other two hear nothing at all.
        Assert.Equal(["enter Gate", "exit Gate"], taker.Events);
        Assert.All(crowd.Where(r => r != taker), r => Assert.Empty(r.Events));
    }

    [Fact]
    public void Handlers_that_destroy_their_object_at_once_and_throw_are_logged_and_every_other_handler_still_hears()
    {
        using var world = new TestWorld();
        var gateRecorder = Shapes.Box("Gate", Vector3.Zero, trigger: true).Record();
        var crowd = ThreeRunnersOnTheGate(world);
        foreach (var runner in crowd)
            runner.OnEnter = _ =>
            {
                // The recorder writes its event before it calls this hook, so "enter Gate" is kept
                // although the object is destroyed and the handler throws. Each pass of the loop
                // has its own runner, so each handler destroys its own object.
                EngineObject.DestroyImmediate(runner.GameObject);
                throw new InvalidOperationException("after the fact");
            };
        world.Step();

        Assert.All(crowd, r => Assert.Equal(["enter Gate"], r.Events));
        Assert.Equal(3, gateRecorder.Enters);
        Assert.Equal(3, world.Context.Log.Errors.Count(l => l.Text.Contains("OnTriggerEnter: after the fact")));
        // Only the gate's collider is left.
        Assert.Equal(1, world.Context.Physics.ColliderCount);
        world.Step();
        // The overlaps with the destroyed runners still end with one exit each, sent in the next
        // step.
        Assert.Equal(3, gateRecorder.Exits);
    }

    [Fact]
    public void Colliders_changed_or_added_by_a_handler_count_from_the_next_step()
    {
        using var world = new TestWorld();
        var gate = Shapes.Box("Gate", Vector3.Zero, trigger: true);
        var runner = Shapes.Box("Runner", new Vector3(0, 0, 5), body: true);
        var recorder = runner.Record();
        world.Step();
        // Taking the gate shrinks it out of reach and drops a fresh trigger on the runner.
        recorder.OnEnter = other =>
        {
            // The bonus sets off this same handler when it is entered; without the check it would
            // drop yet another one.
            if (other != gate) return;
            gate.Size = new Vector3(0.01f);
            gate.Center = new Vector3(0, 0, -3);
            Shapes.Box("Bonus", Vector3.Zero, trigger: true);
        };
        runner.Transform.Position = Vector3.Zero;
        world.Step();
        // The bonus already lies on the runner and the gate is already out of reach, yet this step
        // goes on with the colliders as they were when it began.
        Assert.Equal(["enter Gate"], recorder.Events);

        world.Step(2);
        // The exit from the shrunken gate comes before the enter of the bonus.
        Assert.Equal(["enter Gate", "exit Gate", "enter Bonus"], recorder.Events);
    }
}
