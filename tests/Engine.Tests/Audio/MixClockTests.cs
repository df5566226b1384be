namespace Zorbel.Engine.Tests.Audio;

public class MixClockTests
{
    // 1000 frames a second, a lead of 40 ms, set again outside 10 to 250 ms.
    static MixClock Clock() => new(1000, 0.04, 0.01, 0.25);

    [Fact]
    public void A_moment_maps_to_the_frame_the_lead_after_it_and_earlier_moments_keep_their_spacing()
    {
        var clock = Clock();
        clock.Follow(now: 10.0, rendered: 5000);
        Assert.Equal(5040, clock.FrameOf(10.0));
        Assert.Equal(5028, clock.FrameOf(9.988));
        Assert.Equal(5040 + 4800, clock.FrameOf(14.8));
    }

    [Theory]
    // The output renders in steps ahead of the clock: a lead of 28 ms or of 150 ms keeps the map.
    [InlineData(10.1, 5112, 5040)]
    [InlineData(10.1, 4990, 5040)]
    // A stall left the real-time clock behind (lead 5 ms), or the output stopped (lead 300 ms): set again from now.
    [InlineData(10.1, 5135, 5135 + 40 - 100)]
    [InlineData(10.1, 4840, 4840 + 40 - 100)]
    public void The_map_holds_while_the_lead_stays_in_bounds_and_is_set_again_from_now_outside_them(double now, long rendered, long frameOfTen)
    {
        var clock = Clock();
        clock.Follow(10.0, 5000);
        clock.Follow(now, rendered);
        Assert.Equal(frameOfTen, clock.FrameOf(10.0));
    }

    [Fact]
    public void A_reset_sets_the_map_again_at_the_next_follow()
    {
        var clock = Clock();
        clock.Follow(10.0, 5000);
        clock.Reset();
        clock.Follow(10.05, 5060);
        Assert.Equal(5100, clock.FrameOf(10.05));
    }
}
