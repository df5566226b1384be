/*
 * Checks where a Debug line from another thread goes: to the context that thread was bound to,
 * otherwise to the one that ran the last frame, and nowhere once all are gone. OnAnotherThread
 * does the writing on a new thread, which starts without a context, and waits for it, so the logs
 * can be read at once. The first two tests keep a second context alive to catch lines that land in
 * the wrong log.
 */
namespace Zorbel.Engine.Tests.Context;

/// <summary>Which context ran the last frame is one fact for the whole process, so these run while no other test ticks one.</summary>
[CollectionDefinition(nameof(DebugFromAnyThreadTests), DisableParallelization = true)]
[Collection(nameof(DebugFromAnyThreadTests))]
public sealed class DebugFromAnyThreadTests
{
    /// <summary>
    /// An exception that escapes a thread's delegate would end the process, so it is caught there
    /// and asserted here. Join has to come before the assert, or thrown could be read too early.
    /// </summary>
    static void OnAnotherThread(Action write)
    {
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            try { write(); }
            catch (Exception ex) { thrown = ex; }
        });
        thread.Start();
        thread.Join();
        Assert.Null(thrown);
    }

    [Fact]
    public void Lines_from_a_thread_without_a_context_go_to_the_context_that_ran_the_last_frame()
    {
        using var idle = EngineContext.Create();
        using var running = EngineContext.Create();
        running.Tick(1f / 60f);

        OnAnotherThread(() =>
        {
            Debug.Log("callback info");
            Debug.LogWarning("callback warning");
            Debug.LogError("callback error");
        });

        // The comparison is ordered, so the lines must arrive in the order they were written and
        // with their levels intact.
        Assert.Equal(
            [(LogLevel.Info, "callback info"), (LogLevel.Warning, "callback warning"), (LogLevel.Error, "callback error")],
            running.Log.Recent.Where(l => l.Text.StartsWith("callback", StringComparison.Ordinal)).Select(l => (l.Level, l.Text)));
        Assert.DoesNotContain(idle.Log.Recent, l => l.Text.StartsWith("callback", StringComparison.Ordinal));
    }

    [Fact]
    public void A_worker_thread_of_a_context_logs_to_it_whichever_context_runs_frames()
    {
        using var owner = EngineContext.Create();
        using var running = EngineContext.Create();
        running.Tick(1f / 60f);

        OnAnotherThread(() =>
        {
            // Binds this new thread to owner and must precede the write; otherwise the line would
            // go to running, which ticked last.
            owner.TakeDebugLinesOfThisThread();
            Debug.LogWarning("from the owner's worker");
        });

        Assert.Contains(owner.Log.Recent, l => l is { Level: LogLevel.Warning, Text: "from the owner's worker" });
        Assert.DoesNotContain(running.Log.Recent, l => l.Text == "from the owner's worker");
    }

    [Fact]
    public void A_line_from_another_thread_after_every_context_is_gone_is_dropped_without_a_throw()
    {
        // No log is left to read afterwards, so the null check inside OnAnotherThread is the whole
        // test.
        EngineContext.Create().Dispose();

        OnAnotherThread(() => Debug.LogError("nobody listens"));
    }
}
