/*
 * Checks that pausing, playing and killing by target reach both plain tweens and a sequence that
 * merely contains a tween on that target, while a tween on another object runs on.
 */
using Zorbel.Engine.Tests.Support;
using Zorbel.Engine.Tweening;

namespace Zorbel.Engine.Tests.Tweening;

public class TweenRegistryTests
{
    [Fact]
    public void Pause_play_and_kill_by_target_reach_every_tween_and_sequence_using_it()
    {
        using var world = new TestWorld();
        var crowd = new GameObject("Crowd").Transform;
        var other = new GameObject("Other").Transform;
        crowd.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear);
        crowd.ScaleTo(2f, 1f).SetEase(Ease.Linear);
        var sequence = Tweens.Sequence().Append(crowd.LocalMoveZTo(10f, 1f).SetEase(Ease.Linear));
        other.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear);
        world.Step(6);

        // Two plain tweens and the sequence make 3; the nested tween is not counted on its own.
        Assert.Equal(3, Tweens.Pause(crowd));
        world.Step(6);

        // The crowd stays at 6 / 60 * 10 = 1 while the other object reaches 2 after 12 frames.
        Assert.Equal(1f, crowd.LocalPosition.X, 4);
        Assert.Equal(1f, crowd.LocalPosition.Z, 4);
        Assert.Equal(2f, other.LocalPosition.X, 4);
        Assert.False(sequence.IsPlaying);

        Assert.Equal(3, Tweens.Play(crowd));
        world.Step(6);
        Assert.Equal(2f, crowd.LocalPosition.X, 4);

        int killed = 0;
        sequence.OnKill(() => killed++);
        Assert.Equal(3, Tweens.Kill(crowd, complete: true));
        Assert.Equal(10f, crowd.LocalPosition.Z, 4);
        Assert.Equal(1, killed);
        Assert.Equal(1, world.Context.Tweens.ActiveCount);
    }
}
