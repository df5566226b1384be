/*
 * Steps a test world through sixty frames per time scale and checks that game time follows the
 * scale, while real time does not.
 */
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Core;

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
        Assert.Equal(kept / 60f, Time.DeltaTime, 6);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime, 6);
        // Sixty steps of 1/60 s make one second, so game time ends equal to the kept scale, such
        // as 0.5.
        Assert.Equal(kept, Time.TimeSinceStart, 4);
        Assert.Equal(1f, Time.RealtimeSinceStartup, 4);
    }
}
