/*
 * Tests how a ServiceThread runs posted jobs: on a thread with the service's name, ordered by due
 * time, and only as the engine context steps. Each test posts jobs first and then steps the world
 * at 1/60 s a frame, so delays turn into exact frame numbers. Results go into locals that the
 * asserts read after Step returns.
 */
using Zorbel.StandIns.Tests.Support;

namespace Zorbel.StandIns.Tests;

public sealed class ServiceThreadTests : IDisposable
{
    readonly StandInWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Jobs_run_on_the_services_own_thread_in_the_frame_their_delay_of_real_time_ends_and_in_order()
    {
        var service = new ServiceThread("test service", _world.Context);
        var ran = new List<(string Job, int Frame, string? Thread)>();
        void Job(string name) => ran.Add((name, _world.Context.Clock.FrameCount, Thread.CurrentThread.Name));

        service.Post(TimeSpan.FromSeconds(0.5), () => Job("half a second"));
        service.Post(TimeSpan.FromSeconds(0.1), () =>
        {
            Job("a tenth");
            // Posted from inside a running job with no delay, this one is due at once, yet it must
            // wait behind the job already due in the same frame.
            service.Post(TimeSpan.Zero, () => Job("posted by a tenth"));
        });
        service.Post(TimeSpan.FromSeconds(0.1), () => Job("a tenth, second"));
        // At 60 frames a second 0.1 s ends in frame 6 and 0.5 s in frame 30, so 40 frames cover
        // both.
        _world.Step(40);

        Assert.Equal(
        [
            ("a tenth", 6, "test service"),
            ("a tenth, second", 6, "test service"),
            ("posted by a tenth", 6, "test service"),
            ("half a second", 30, "test service"),
        ], ran);
        Assert.False(service.HasWorkDue);
    }

    [Fact]
    public void A_job_that_throws_is_logged_and_the_next_still_runs()
    {
        var service = new ServiceThread("test service", _world.Context);
        bool after = false;

        service.Post(TimeSpan.Zero, () => throw new InvalidOperationException("broken callback"));
        service.Post(TimeSpan.Zero, () => after = true);
        _world.Step(2);

        Assert.True(after);
        Assert.Contains(_world.Errors, e => e.StartsWith("InvalidOperationException in a callback of the test service: broken callback", StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_runs_while_the_app_does_not_step()
    {
        var service = new ServiceThread("test service", _world.Context);
        bool ran = false;

        service.Post(TimeSpan.Zero, () => ran = true);
        // Fifty milliseconds on the wall clock must not start the job; it stays due until the next
        // Step.
        Thread.Sleep(50);

        Assert.False(ran);
        Assert.True(service.HasWorkDue);
        _world.Step();
        Assert.True(ran);
    }
}
