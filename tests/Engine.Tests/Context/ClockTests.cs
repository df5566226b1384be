/*
 * Checks that game time, unscaled time and wall time are kept apart: the time scale changes only
 * the first, and slipped time only the last.
 */
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Context;

public class ClockTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Game_time_runs_at_the_time_scale_while_real_time_and_the_frame_count_run_on(float asked, float kept)
    {
        using var world = new TestWorld();
        Time.TimeScale = asked;
        world.Step(60);
        Assert.Equal(kept, Time.TimeScale);
        Assert.Equal(60, Time.FrameCount);
        // At scale 0.5 each frame adds 0.5/60 s, so 60 frames make 0.5 s of game time against 1 s
        // of real time. Scales of -1 and NaN are kept as 0, so game time cannot run backwards.
        Assert.Equal(kept / 60f, Time.DeltaTime, 6);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime, 6);
        Assert.Equal(kept, Time.TimeSinceStart, 4);
        Assert.Equal(1f, Time.RealtimeSinceStartup, 4);
    }

    [Fact]
    public void Time_a_stalled_frame_did_not_count_goes_to_the_wall_time_alone()
    {
        using var world = new TestWorld();
        world.Step(60);
        var clock = world.Context.Clock;
        clock.Slip(0.4);
        // A negative slip is ignored: 120 frames and 0.4 s make 2.4 s, not 1.4.
        clock.Slip(-1);
        world.Step(60);
        Assert.Equal(2.0, clock.UnscaledTime, 6);
        Assert.Equal(2.0, clock.Time, 6);
        Assert.Equal(2.4, clock.WallTime, 6);
    }
}
