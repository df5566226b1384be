
/*
 * Drives FramePacer with a fake clock, so no test really sleeps. Waiting records the requested
 * seconds and moves _now on by them, while the tests add the time a frame's work takes.
 */
namespace Zorbel.Engine.Raylib.Tests.Hosting;

public class FramePacerTests
{
    double _now;
    readonly List<double> _waits = new();

    FramePacer Pacer() => new(() => _now, seconds => { _waits.Add(Math.Round(seconds, 6)); _now += seconds; });

    [Fact]
    public void Quick_frames_wait_out_the_rest_of_their_period()
    {
        var pacer = Pacer();
        pacer.WaitForNextFrame(50);
        _now += 0.005;
        pacer.WaitForNextFrame(50);
        _now += 0.012;
        pacer.WaitForNextFrame(50);

        // At 50 frames a second a period is 0.02 s: work of 0.005 leaves 0.015, and work of 0.012
        // leaves 0.008.
        Assert.Equal(new[] { 0.015, 0.008 }, _waits);
        Assert.Equal(0.04, _now, 9);
    }

    [Fact]
    public void A_slightly_late_frame_keeps_the_cadence_and_a_stall_starts_it_again()
    {
        var pacer = Pacer();
        pacer.WaitForNextFrame(50);
        _now += 0.025;
        pacer.WaitForNextFrame(50);
        pacer.WaitForNextFrame(50);
        _now += 0.5;
        pacer.WaitForNextFrame(50);
        pacer.WaitForNextFrame(50);

        // The frame at 0.025 is 0.005 late and does not wait, but the next is still due at 0.04,
        // hence 0.015. After the stall the schedule restarts at 0.54, so a whole period follows.
        Assert.Equal(new[] { 0.015, 0.02 }, _waits);
    }

    [Fact]
    public void Without_a_cap_no_frame_waits()
    {
        var pacer = Pacer();
        for (int i = 0; i < 5; i++) pacer.WaitForNextFrame(0);

        Assert.Empty(_waits);
    }
}
