
/*
 * Feeds FocusPauseTracker a sequence of window states and checks its answers. Update returns true
 * when that call changed Paused, not when the game is paused, so a caller can act once per change.
 * Minimising alone pauses; losing focus shows in Focused and leaves the game running.
 */
namespace Zorbel.Engine.Raylib.Tests.Hosting;

public class FocusPauseTrackerTests
{
    [Fact]
    public void Minimising_goes_to_the_background_and_restoring_comes_back()
    {
        var tracker = new FocusPauseTracker();
        Assert.False(tracker.Update(focused: true, minimised: false));
        Assert.True(tracker.Update(focused: false, minimised: true));
        Assert.True(tracker.Paused);
        // Still minimised, so nothing changed and the answer is false although Paused remains
        // true.
        Assert.False(tracker.Update(focused: false, minimised: true));
        Assert.True(tracker.Update(focused: true, minimised: false));
        Assert.False(tracker.Paused);
    }

    [Fact]
    public void Losing_focus_after_having_it_stays_in_the_foreground_and_reports_the_loss()
    {
        var tracker = new FocusPauseTracker();
        tracker.Update(focused: true, minimised: false);

        Assert.False(tracker.Update(focused: false, minimised: false));
        Assert.False(tracker.Paused);
        Assert.False(tracker.Focused);

        tracker.Update(focused: true, minimised: false);
        Assert.True(tracker.Focused);
    }

    [Fact]
    public void A_window_that_never_had_focus_counts_as_focused_and_runs_unless_minimised()
    {
        var tracker = new FocusPauseTracker();
        Assert.False(tracker.Update(focused: false, minimised: false));
        Assert.False(tracker.Paused);
        // Until focus has been seen once, its absence is not taken as a loss.
        Assert.True(tracker.Focused);
        Assert.True(tracker.Update(focused: false, minimised: true));
        Assert.True(tracker.Paused);
    }
}
