using System.Diagnostics;

namespace Zorbel.Engine.Tests.Diagnostics;

public class ProcessCpuTests
{
    [Fact]
    public void Processor_time_follows_the_runtimes_own_figure_while_the_process_works()
    {
        using var self = Process.GetCurrentProcess();
        double ownBefore = ProcessCpu.Seconds(), runtimeBefore = self.TotalProcessorTime.TotalSeconds;
        var giveUp = Stopwatch.StartNew();
        double spun = 0;
        // Work until a quarter of a second of processor time has gone, however busy the machine.
        while (ProcessCpu.Seconds() - ownBefore < 0.25 && giveUp.Elapsed < TimeSpan.FromSeconds(20))
            for (int i = 0; i < 100_000; i++) spun += Math.Sqrt(i);
        self.Refresh();
        double own = ProcessCpu.Seconds() - ownBefore, runtime = self.TotalProcessorTime.TotalSeconds - runtimeBefore;

        Assert.True(spun > 0);
        Assert.InRange(own, 0.25, 20);
        // The runtime's figure counts in ticks of 10 ms; other test threads add to both alike.
        Assert.InRange(own - runtime, -0.1, 0.1);
    }
}
