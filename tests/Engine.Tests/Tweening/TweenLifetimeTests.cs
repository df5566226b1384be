/*
 * Checks how tweens and sequences end: by finishing, by being killed from outside or from their
 * own handlers, by losing their target, or by an exception. Recorded logs completion and kill
 * events with their frame number, so the tests can compare order, count and timing in one
 * assertion. Others cover who controls a nested tween, what a sequence refuses to take in, and
 * what Restart returns to. Errors that the engine catches are read from the context's log.
 */
using System.Numerics;
using Zorbel.Engine.Tests.Support;
using Zorbel.Engine.Tweening;

namespace Zorbel.Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    /// <summary>The game's pattern: one motion in a field, killed before a new one is stored, its kill handler restoring the rest pose.</summary>
    sealed class Hopper : Behaviour
    {
        public Sequence? Motion;
        public int Restores;

        public void Hop()
        {
            // The kill handler runs inside this call and puts the rest pose back, so the sequence
            // built below starts from it. Without the kill, the old endless yoyo would go on
            // writing to the same transform.
            Motion?.Kill();
            var t = Transform;
            Motion = Tweens.Sequence()
                .Append(t.LocalMoveYTo(1f, 0.25f).SetEase(Ease.InOutQuad))
                .Join(t.ScaleYTo(0.6f, 0.25f).SetEase(Ease.InOutQuad))
                .SetLoops(-1, LoopType.Yoyo)
                .OnKill(() =>
                {
                    Restores++;
                    t.LocalPosition = t.LocalPosition with { Y = 0 };
                    t.LocalScale = Vector3.One;
                });
        }
    }

    /// <summary>
    /// Hands back the same tween, so a test can wrap its creation; the list goes on filling as
    /// frames are stepped.
    /// </summary>
    static (Tween Tween, List<string> Events) Recorded(Tween tween)
    {
        var events = new List<string>();
        tween.OnComplete(() => events.Add($"complete@{Time.FrameCount}")).OnKill(() => events.Add($"kill@{Time.FrameCount}"));
        return (tween, events);
    }

    [Fact]
    public void A_finished_tween_completes_then_dies()
    {
        using var world = new TestWorld();
        float value = 0;
        var (tween, events) = Recorded(Tweens.To(() => value, v => value = v, 1f, 0.5f));

        world.Step(40);

        // Completion comes before the kill in the same frame, and the ten further frames add no
        // second event.
        Assert.Equal(["complete@30", "kill@30"], events);
        Assert.False(tween.IsActive);
        Assert.Equal(1f, value);
        Assert.Equal(0, world.Context.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(false, 0.4f, "kill@12")]
    [InlineData(true, 1f, "complete@12 kill@12")]
    public void Kill_runs_the_kill_handler_at_once_and_completes_only_when_asked(bool complete, float expectedValue, string expectedEvents)
    {
        using var world = new TestWorld();
        float value = 0;
        var (tween, events) = Recorded(Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear));
        world.Step(12);
        // 12 frames are 0.2 s, which is 0.2 / 0.5 = 0.4 of the linear way, the value a plain kill
        // must leave behind.
        Assert.Equal(0.2, tween.Elapsed, 5);
        Assert.Equal(0.5, tween.Duration, 5);

        tween.Kill(complete);

        // Compared before another frame runs, which shows that Kill calls the handlers itself; the
        // repeat after 30 frames shows that nothing follows.
        Assert.Equal(expectedEvents, string.Join(" ", events));
        world.Step(30);
        Assert.Equal(expectedValue, value, 4);
        Assert.Equal(expectedEvents, string.Join(" ", events));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_by_target_spares_the_tween_a_kill_handler_starts_on_that_target(bool complete)
    {
        using var world = new TestWorld();
        var figure = new GameObject("Figure").Transform;
        Tween? easeBack = null;
        // The handler adds a tween on the same target while the kill by target is still under way.
        // That new tween must be neither killed nor counted.
        figure.LocalMoveXTo(2f, 1f).SetEase(Ease.Linear).OnKill(() => easeBack = figure.LocalMoveXTo(0f, 0.25f).SetEase(Ease.Linear));
        world.Step(15);

        int killed = Tweens.Kill(figure, complete);

        Assert.Equal(1, killed);
        Assert.True(easeBack!.IsActive);
        world.Step(6);
        // The ease back starts from 2 if the move was completed, or from 2 * 15 / 60 = 0.5 if not.
        // After 6 of its 15 frames 60 percent is left: 1.2 or 0.3.
        Assert.Equal(complete ? 1.2f : 0.3f, figure.LocalPosition.X, 4);
        world.Step(9);
        Assert.Equal(0f, figure.LocalPosition.X, 4);
        Assert.Equal(0, world.Context.Tweens.ActiveCount);
    }

    [Fact]
    public void A_replaced_sequence_restores_the_rest_pose_before_the_new_one_starts()
    {
        using var world = new TestWorld();
        var hopper = new GameObject("Runner").AddComponent<Hopper>();
        hopper.Hop();
        world.Step(15);
        float firstPeak = hopper.Transform.LocalPosition.Y;
        // Goes 7 frames into the way back, so the second Hop interrupts a pose that is neither
        // rest nor peak.
        world.Step(7);

        hopper.Hop();

        Assert.Equal(1, hopper.Restores);
        Assert.Equal(0f, hopper.Transform.LocalPosition.Y);
        Assert.Equal(Vector3.One, hopper.Transform.LocalScale);
        world.Step(15);
        Assert.Equal(firstPeak, hopper.Transform.LocalPosition.Y, 5);
        Assert.Equal(0.6f, hopper.Transform.LocalScale.Y, 5);
        world.Step(15);
        // Coming back to 0 proves that the new sequence captured the restored pose; had it started
        // from the interrupted height, the yoyo would turn around there.
        Assert.Equal(0f, hopper.Transform.LocalPosition.Y, 5);
    }

    [Theory]
    [InlineData("callback", false)]
    [InlineData("callback", true)]
    [InlineData("nested complete", false)]
    [InlineData("nested update", false)]
    public void A_sequence_can_kill_itself_from_inside(string where, bool complete)
    {
        using var world = new TestWorld();
        var first = new GameObject("First").Transform;
        var second = new GameObject("Second").Transform;
        Sequence? sequence = null;
        // Captures the variable, not its value: sequence is still null here and is assigned before
        // the first frame can run a handler.
        void KillIt() => sequence!.Kill(complete);
        var firstMove = first.LocalMoveXTo(1f, 0.25f);
        if (where == "nested complete") firstMove.OnComplete(KillIt);
        if (where == "nested update") firstMove.OnUpdate(KillIt);
        sequence = Tweens.Sequence().Append(firstMove);
        if (where == "callback") sequence.AppendCallback(KillIt);
        sequence.Append(second.LocalMoveXTo(1f, 0.25f));
        var (_, events) = Recorded(sequence);

        world.Step(40);

        Assert.False(sequence.IsActive);
        Assert.Empty(world.Context.Log.Errors);
        // A completing kill carries the second move to its end although it has not begun; a plain
        // kill leaves it untouched.
        Assert.Equal(complete ? 1f : 0f, second.LocalPosition.X);
        // The first move and the callback after it both fall on frame 15, while an update handler
        // already fires on frame 1. Each event appears once even though the kill comes from within
        // the sequence's own update.
        Assert.Equal(complete ? ["complete@15", "kill@15"] : [where == "nested update" ? "kill@1" : "kill@15"], events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_whose_target_is_destroyed_dies_quietly(bool nested)
    {
        using var world = new TestWorld();
        var go = new GameObject("Doomed");
        var tween = go.Transform.LocalMoveTo(new Vector3(5, 0, 0), 1f);
        // The 0.1 s interval takes 6 frames, so the nested tween is already moving when its target
        // is destroyed after frame 10.
        var (handle, events) = Recorded(nested ? Tweens.Sequence().AppendInterval(0.1f).Append(tween) : tween);
        world.Step(10);

        EngineObject.Destroy(go);
        world.Step(3);

        Assert.False(handle.IsActive);
        // The kill comes on the second frame after Destroy, not during the call, and without a
        // completion event.
        Assert.Equal(["kill@12"], events);
        Assert.Empty(world.Context.Log.Errors);
    }

    [Fact]
    public void A_tween_inside_a_sequence_is_controlled_by_the_sequence()
    {
        using var world = new TestWorld();
        float value = 0;
        var inner = Tweens.To(() => value, v => value = v, 1f, 0.5f);
        var sequence = Tweens.Sequence().Append(inner);
        world.Step(5);

        // A nested tween refuses this call: it stays active, logs an error and still reaches its
        // end with the sequence.
        inner.Kill();

        Assert.True(inner.IsActive);
        Assert.Contains(world.Context.Log.Errors, l => l.Text.Contains("belongs to a sequence"));
        float late = 0;
        Assert.Throws<InvalidOperationException>(() => sequence.Append(Tweens.To(() => late, v => late = v, 1f, 1f)));
        Assert.Throws<InvalidOperationException>(() => inner.SetLoops(2));
        world.Step(30);
        Assert.Equal(1f, value);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void A_started_tween_cannot_join_a_sequence()
    {
        using var world = new TestWorld();
        float value = 0;
        var running = Tweens.To(() => value, v => value = v, 1f, 0.5f);
        world.Step(2);

        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(running));
        // This tween has not started, so the refusal is due to its endless loops, which leave no
        // finite length to schedule later steps after.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(Tweens.To(() => value, v => value = v, 1f, 0.5f).SetLoops(-1)));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_sequence_goes_on()
    {
        using var world = new TestWorld();
        float value = 0;
        // An exception in a callback is only logged, so the tween behind it still runs its 15
        // frames.
        var sequence = Tweens.Sequence()
            .AppendCallback(() => throw new InvalidOperationException("broken callback"))
            .Append(Tweens.To(() => value, v => value = v, 1f, 0.25f));

        world.Step(20);

        Assert.Equal(1f, value);
        Assert.False(sequence.IsActive);
        Assert.Contains(world.Context.Log.Errors, l => l.Text.Contains("broken callback"));
    }

    [Fact]
    public void A_throwing_setter_kills_its_tween_with_an_error_line()
    {
        using var world = new TestWorld();
        var (tween, events) = Recorded(Tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 0.5f));

        world.Step(3);

        Assert.False(tween.IsActive);
        // Unlike a failing callback, a failing setter ends its tween on the first frame, with no
        // completion event.
        Assert.Equal(["kill@1"], events);
        Assert.Contains(world.Context.Log.Errors, l => l.Text.Contains("bad setter"));
    }

    [Fact]
    public void Restart_plays_again_from_the_captured_start()
    {
        using var world = new TestWorld();
        var t = new GameObject("Pop").Transform;
        var tween = t.ScaleTo(2f, 0.5f).SetEase(Ease.Linear);
        world.Step(20);
        // Moves the scale away from both ends, so a restart that read the current value instead of
        // the captured one would show.
        t.LocalScale = new Vector3(9f);

        tween.Restart();

        // Restart writes the start value at once, before another frame is stepped.
        Assert.Equal(Vector3.One, t.LocalScale);
        world.Step(15);
        Assert.Equal(1.5f, t.LocalScale.X, 4);
    }
}
