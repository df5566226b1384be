/*
 * Checks the log's limits: how many error lines it keeps in memory, and what still happens to a
 * line once its context is disposed. Sinks added with AddSink serve as the full record against
 * which the log's own memory is compared.
 */
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Diagnostics;

public class LogTests
{
    sealed class Broken : Behaviour, IUpdatable
    {
        public void Update() => throw new InvalidOperationException("frame " + Time.FrameCount);
    }

    [Fact]
    public void An_error_repeated_every_frame_keeps_only_the_latest_lines_in_memory_but_counts_them_all()
    {
        using var world = new TestWorld();
        var lines = new List<LogLine>();
        world.Context.Log.AddSink(lines.Add);
        new GameObject("Broken").AddComponent<Broken>();

        world.Step(1200);

        Assert.Equal(1200, world.Context.Log.ErrorCount);
        Assert.Equal(1200, lines.Count);
        var kept = world.Context.Log.Errors;
        Assert.Equal(1000, kept.Count);
        Assert.Contains("frame 1200", kept[^1].Text);
        // With 1000 lines kept, the range starts at 1201 - 1000 = 201 and ends at 1200, so the
        // oldest 200 are the ones dropped.
        Assert.Equal(Enumerable.Range(1201 - kept.Count, kept.Count), kept.Select(l => l.Frame));
    }

    [Fact]
    public void A_line_written_after_the_context_ended_reaches_no_sink()
    {
        var world = new TestWorld();
        var lines = new List<string>();
        world.Context.Log.AddSink(l => lines.Add(l.Text));
        world.Context.Log.Info("before");
        world.Dispose();

        world.Context.Log.Info("late, from a worker thread");

        Assert.Equal(["before"], lines);
        // The late line is still kept in the log's memory; only the sinks are cut off.
        Assert.True(world.Context.Log.Contains("late, from a worker thread"));
    }
}
