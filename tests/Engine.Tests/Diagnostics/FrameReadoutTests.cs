/*
 * Feeds FrameReadout hand-made timings with clock values in seconds, so its rate, averages and
 * text can be checked without real time passing.
 */
namespace Zorbel.Engine.Tests.Diagnostics;

public sealed class FrameReadoutTests
{
    [Fact]
    public void Sixty_frames_in_a_second_read_as_sixty_with_their_average_times()
    {
        var readout = new FrameReadout();
        // The 61 frames span one second, so 60 gaps give 60 fps; 31 even frames at 0.2 and 30 odd
        // ones at 0.4 average 18.2 / 61 = 0.298361.
        for (int i = 0; i <= 60; i++) readout.Add(new FrameTiming(i, i % 2 == 0 ? 0.2 : 0.4, 3.0), i / 60.0);

        Assert.Equal(60.0, readout.FramesPerSecond, 6);
        Assert.Equal(0.298361, readout.LogicMs, 6);
        Assert.Equal(3.0, readout.DrawMs, 6);
        Assert.Equal("60 fps  logic 0.30 ms  draw 3.00 ms", readout.Text);
    }

    [Fact]
    public void Frames_older_than_a_second_no_longer_count()
    {
        var readout = new FrameReadout();
        for (int i = 0; i < 10; i++) readout.Add(new FrameTiming(i, 10, 20), i * 0.1);
        // By 3.0 the first ten frames, the last at 0.9, have aged out; any left over would pull
        // the averages above 1 and 2.
        for (int i = 0; i <= 20; i++) readout.Add(new FrameTiming(10 + i, 1, 2), 2.0 + i * 0.05);

        Assert.Equal(20.0, readout.FramesPerSecond, 6);
        Assert.Equal(1.0, readout.LogicMs, 6);
        Assert.Equal(2.0, readout.DrawMs, 6);
    }

    [Fact]
    public void A_single_frame_has_no_rate_yet()
    {
        var readout = new FrameReadout();
        readout.Add(new FrameTiming(1, 0.5, 1.5), 7.0);

        // A rate needs a gap between two frames, but averages do not.
        Assert.Equal(0.0, readout.FramesPerSecond);
        Assert.Equal("0 fps  logic 0.50 ms  draw 1.50 ms", readout.Text);
    }
}
