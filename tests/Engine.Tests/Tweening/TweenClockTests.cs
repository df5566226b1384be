/*
 * Checks which clock moves a tween and on which frame it first advances. One test stops scaled
 * time and compares real-time tweens with a scaled one; the other has a behaviour create a tween
 * in the middle of a frame.
 */
using Zorbel.Engine.Tests.Support;
using Zorbel.Engine.Tweening;

namespace Zorbel.Engine.Tests.Tweening;

public class TweenClockTests
{
    sealed class LateStarter : Behaviour, IUpdatable
    {
        public int CompletedOn;
        public float Value;

        public void Update()
        {
            if (Time.FrameCount == 5) Tweens.To(() => Value, v => Value = v, 1f, 0.5f).OnComplete(() => CompletedOn = Time.FrameCount);
        }
    }

    [Fact]
    public void Real_time_tweens_run_while_the_time_scale_is_zero_and_scaled_ones_wait()
    {
        using var world = new TestWorld();
        float real = 0, scaled = 0, sequenced = 0;
        Tweens.To(() => real, v => real = v, 1f, 0.5f).SetUpdate(true);
        Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        // SetUpdate on the sequence has to carry over to the nested tween, which sets no clock of
        // its own.
        Tweens.Sequence().AppendInterval(0.25f).Append(Tweens.To(() => sequenced, v => sequenced = v, 1f, 0.25f)).SetUpdate(true);
        Time.TimeScale = 0f;

        world.Step(30);

        Assert.Equal(1f, real);
        Assert.Equal(1f, sequenced);
        Assert.Equal(0f, scaled);
        Time.TimeScale = 1f;
        world.Step(30);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void A_tween_created_during_a_frame_starts_advancing_on_the_next()
    {
        using var world = new TestWorld();
        var starter = new GameObject("Starter").AddComponent<LateStarter>();

        world.Step(5);
        Assert.Equal(0f, starter.Value);
        world.Step(40);

        // Created in frame 5, the tween spends its 30 frames on 6 to 35; counting frame 5 would
        // give 34.
        Assert.Equal(35, starter.CompletedOn);
    }
}
