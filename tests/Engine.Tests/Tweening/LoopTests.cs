/*
 * Checks what looping tweens and sequences show on given frames, and when they end. Each test
 * builds its motion in a fresh TestWorld, steps to one frame and compares the value there. Frames
 * just on and just after a loop boundary matter most, because that is where an end value and the
 * next start value could be confused.
 */
using Zorbel.Engine.Tests.Support;
using Zorbel.Engine.Tweening;

namespace Zorbel.Engine.Tests.Tweening;

public class LoopTests
{
    /// <summary>A linear 0 → 1 over 0.5 s (30 frames); a loop's last frame shows its end.</summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 15, 0.5f)]
    [InlineData(LoopType.Restart, 3, 30, 1f)]
    [InlineData(LoopType.Restart, 3, 33, 0.1f)]
    [InlineData(LoopType.Restart, 3, 75, 0.5f)]
    [InlineData(LoopType.Restart, 3, 90, 1f)]
    [InlineData(LoopType.Yoyo, 2, 15, 0.5f)]
    [InlineData(LoopType.Yoyo, 2, 30, 1f)]
    [InlineData(LoopType.Yoyo, 2, 45, 0.5f)]
    [InlineData(LoopType.Yoyo, 2, 60, 0f)]
    [InlineData(LoopType.Yoyo, -1, 105, 0.5f)]
    [InlineData(LoopType.Yoyo, -1, 120, 0f)]
    [InlineData(LoopType.Restart, -1, 1801, 1f / 30f)]
    public void A_looping_tween_shows_known_values(LoopType type, int loops, int frame, float expected)
    {
        // Restart on frame 33 is 3 frames into its second loop, 3 / 30 = 0.1, while frame 30 still
        // shows 1. Yoyo on frame 45 is halfway back, and frame 1801 is the first frame of loop 61.
        using var world = new TestWorld();
        float value = 0;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type);

        world.Step(frame);

        Assert.Equal(expected, value, 3);
        // A finite tween must be inactive from frame 30 * loops on; with -1 loops it stays active.
        Assert.Equal(loops > 0 && frame >= 30 * loops, !tween.IsActive);
    }

    [Theory]
    [InlineData(10, 1f)]
    [InlineData(40, 0f)]
    public void Completing_an_endless_yoyo_stops_at_the_end_of_its_current_loop(int frame, float expected)
    {
        using var world = new TestWorld();
        float value = 0;
        int completed = 0;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);
        world.Step(frame);

        // Frame 10 lies in the first loop, which runs forward to 1; frame 40 lies in the second,
        // which runs back to 0.
        tween.Complete();

        Assert.Equal(expected, value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Scale y 1 → 0.5 in 0.25 s, then → 2 in 0.25 s, linear. Every loop reuses the start values
    /// captured in the first: a restart snaps back to 1, a yoyo retraces the same values.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 15, 0.5f)]
    [InlineData(LoopType.Restart, 30, 2f)]
    [InlineData(LoopType.Restart, 31, 0.96667f)]
    [InlineData(LoopType.Restart, 45, 0.5f)]
    [InlineData(LoopType.Restart, 600, 2f)]
    [InlineData(LoopType.Yoyo, 30, 2f)]
    [InlineData(LoopType.Yoyo, 38, 1.2f)]
    [InlineData(LoopType.Yoyo, 45, 0.5f)]
    [InlineData(LoopType.Yoyo, 60, 1f)]
    [InlineData(LoopType.Yoyo, 75, 0.5f)]
    [InlineData(LoopType.Yoyo, 90, 2f)]
    [InlineData(LoopType.Yoyo, 600, 1f)]
    public void A_looping_sequence_reuses_its_captured_start_values(LoopType type, int frame, float expectedScaleY)
    {
        using var world = new TestWorld();
        var t = new GameObject("Squash").Transform;
        Tweens.Sequence()
            .Append(t.ScaleYTo(0.5f, 0.25f).SetEase(Ease.Linear))
            .Append(t.ScaleYTo(2f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(-1, type);

        // One loop lasts 30 frames. Yoyo on frame 38 is 8 frames into the way back, which mirrors
        // frame 22: 0.5 + 1.5 * 7 / 15 = 1.2. Frame 600 ends loop 20, a backward one, hence 1.
        world.Step(frame);

        Assert.Equal(expectedScaleY, t.LocalScale.Y, 3);
    }
}
