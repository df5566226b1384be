namespace Zorbel.Engine.Tests.Audio;

public class MixClockTests
{
    // 1000 frames a second, a lead of 40 ms, kept while it stays within 0 to 250 ms or strays for less than a second.
    static MixClock Clock() => new(1000, 0.04, 0, 0.25, 1.0);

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
    // The output renders in bursts ahead of the clock: leads of 28, 150 and −60 ms (a burst) keep the map.
    [InlineData(5112, 0.5, 5040, 0)]
    [InlineData(4990, 0.5, 5040, 0)]
    [InlineData(5200, 0.5, 5040, 0)]
    // A lead out of bounds for a whole second (the real-time clock left behind by a stall, or the output stopped): set again.
    [InlineData(5200, 1.0, 5200 + 1000 + 40 - 1100, 1)]
    [InlineData(4800, 1.0, 4800 + 1000 + 40 - 1100, 1)]
    public void The_map_holds_through_bursts_and_is_set_again_when_the_lead_stays_out_of_bounds(long renderedAhead, double strayed, long frameOfTen, int resets)
    {
        var clock = Clock();
        clock.Follow(10.0, 5000);
        // From 10.1 s on the output is rendered this far, frame for frame with the clock.
        for (double t = 0; t <= strayed + 1e-9; t += 0.1)
            clock.Follow(10.1 + t, renderedAhead + (long)Math.Round(t * 1000));
        Assert.Equal(frameOfTen, clock.FrameOf(10.0));
        Assert.Equal(resets, clock.Resets);
    }

    [Fact]
    public void The_clock_tells_how_far_ahead_sounds_were_placed_since_its_map_was_set()
    {
        var clock = Clock();
        clock.Follow(10.0, 5000);
        clock.Follow(10.1, 5112);
        clock.Follow(10.2, 5160);
        Assert.Equal((0.028, 0.08), (Math.Round(clock.AheadRange.Least, 3), Math.Round(clock.AheadRange.Most, 3)));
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
