/*
 * Checks when a window's focus and minimised state pause the game. Update returns whether the
 * pause state changed with that call, and Paused holds the state itself, so the calls within a
 * test build on each other.
 */
using Zorbel.Engine.Raylib;

namespace Zorbel.Desktop.Tests.Hosting;

public class FocusPauseTrackerTests
{
    [Fact]
    public void Losing_focus_after_having_it_pauses_and_getting_it_back_resumes()
    {
        var tracker = new FocusPauseTracker();
        Assert.False(tracker.Update(focused: true, minimised: false));
        Assert.True(tracker.Update(focused: false, minimised: false));
        Assert.True(tracker.Paused);
        // Still paused, but nothing changed, so the answer is false.
        Assert.False(tracker.Update(focused: false, minimised: false));
        Assert.True(tracker.Update(focused: true, minimised: false));
        Assert.False(tracker.Paused);
    }

    [Fact]
    public void A_window_that_never_had_focus_runs_unless_minimised()
    {
        var tracker = new FocusPauseTracker();
        Assert.False(tracker.Update(focused: false, minimised: false));
        Assert.False(tracker.Paused);
        Assert.True(tracker.Update(focused: false, minimised: true));
        Assert.True(tracker.Paused);
        // Restoring is enough to resume without focus, because this window never had it.
        Assert.True(tracker.Update(focused: false, minimised: false));
        Assert.False(tracker.Paused);
    }
}
