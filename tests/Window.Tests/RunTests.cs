/*
 * Covers a run in a real window: steering by keys and drags, pausing when the focus is lost, and
 * stopping while minimised. Steering is read from the crowd's reported position, the pause from
 * two areas of the picture, and minimising from the frame count. The pause leaves the reported
 * state at Running, so that state alone cannot show it.
 */
using Xunit.Abstractions;
using Zorbel.Window.Tests.Support;

namespace Zorbel.Window.Tests;

[Collection(WindowCollection.Name)]
public class RunTests(XServer x, ITestOutputHelper output)
{
    /// <summary>The road below the gates and the crowd: it scrolls while the run goes and stands still while it is paused.</summary>
    static readonly PixelRect RoadBand = new(0, 780, 540, 180);

    /// <summary>Where the "Paused" card sits.</summary>
    static readonly PixelRect PauseCard = new(150, 420, 240, 120);

    /// <summary>What steers the crowd, and which way: held keys, and a drag sideways across the road.</summary>
    static readonly (string What, Action<GameWindow> Steer, int Way)[] Steering =
    [
        ("the left arrow", static g => g.Hold("Left", 300), -1),
        ("D", static g => g.Hold("d", 300), 1),
        ("A", static g => g.Hold("a", 300), -1),
        ("the right arrow", static g => g.Hold("Right", 300), 1),
        ("a drag to the right", static g => g.Drag((200, 850), (320, 850)), 1),
        ("a drag to the left", static g => g.Drag((320, 850), (200, 850)), -1),
    ];

    [WindowFact]
    public void The_arrows_A_D_and_a_drag_steer_the_crowd()
    {
        using var game = GameWindow.Start(x, SaveSetup.Veteran(2).Stages(TestStages.Json), output);
        game.Key("space");
        float at = game.WaitFor(static s => s.State == "Running", "the run started by Space").CrowdX;
        // Each entry starts from where the last one left the crowd, so only the change since then
        // is judged.
        foreach (var (what, steer, way) in Steering)
        {
            steer(game);
            var now = game.State();
            output.WriteLine($"{what}: crowd from {at} to {now.CrowdX}");
            // Multiplying by the way makes a move in the right direction positive: from 2.0 to 1.2
            // with way -1 gives 0.8, which passes, while the same move with way 1 gives -0.8 and
            // fails.
            Assert.True((now.CrowdX - at) * way > 0.5f, $"{what} moved the crowd {(way < 0 ? "left" : "right")}: from {at} to {now.CrowdX}");
            at = now.CrowdX;
        }
        Assert.Equal("Running", game.State().State);
        Assert.Equal(0, game.End().ExitCode);
    }

    [WindowFact]
    public void A_click_starts_the_run_and_losing_the_focus_pauses_it_behind_the_Paused_card_until_a_click_or_a_key()
    {
        using var game = GameWindow.Start(x, SaveSetup.Veteran(2).Stages(TestStages.Json), output);
        game.Click(ReadyScreen.Road.X, ReadyScreen.Road.Y);
        game.WaitFor(static s => s.State == "Running", "the run started by a click on the road");

        // Two rounds, one for each way of going on. The second starts from the run the first has
        // resumed, so pausing has to work more than once in a run.
        foreach (var goOn in new Action[] { () => game.Click(270, 850), () => game.Key("space") })
        {
            var running = game.Capture();
            // The road must be seen moving first; otherwise a road that never scrolls would pass
            // for a paused one.
            Thread.Sleep(250);
            Assert.True(game.Capture().Difference(running, RoadBand) > 1, "the road scrolls while the run goes");

            game.Unfocus();
            // The card and the standstill are both required, as either could appear without the
            // other. The card is compared first, so the 200 ms wait in Still is spent only once it
            // shows.
            var paused = game.WaitForPicture(p => p.Difference(running, PauseCard) > Looks.Changed && Still(game, p), "the Paused card over a run that stands still");
            Assert.Equal("Running", game.State().State);
            Thread.Sleep(300);
            var later = game.Capture();
            // The whole picture is compared here, not just the road, so anything still moving
            // behind the card is caught.
            Assert.True(later.Difference(paused, later.Whole) < 0.5, "nothing moves behind the Paused card");

            // Getting the focus back is not meant to resume the run by itself; the click or key
            // after it does that.
            game.Focus();
            goOn();
            game.WaitForPicture(p => p.Difference(paused, PauseCard) > Looks.Changed && !Still(game, p), "the run going on without the card");
        }
        // One line for each of the two rounds; a higher count would mean that a single loss of
        // focus was handled twice.
        Assert.Equal(2, Count(game.Log, "The run is paused: the window lost the focus."));
        Assert.Equal(2, Count(game.Log, "The run goes on."));
        var (code, state) = game.End();
        Assert.Equal((0, "Running"), (code, state.State));
    }

    [WindowFact]
    public void Minimising_the_window_stops_the_game_until_it_is_restored_and_a_stop_signal_still_ends_it()
    {
        using var game = GameWindow.Start(x, SaveSetup.Veteran(2).Stages(TestStages.Json), output);
        game.Key("space");
        var running = game.WaitFor(static s => s.State == "Running", "the run started by Space");

        game.Minimise();
        // The state passed in is compared with one read just after it, and equal frame numbers
        // suggest that the game has stopped.
        var stopped = game.WaitFor(s => s.Frame == game.State().Frame, "the frames to stop once the window is minimised");
        // Two quick reads can fall within one frame, so the count is checked again after half a
        // second.
        Thread.Sleep(500);
        Assert.Equal(stopped.Frame, game.State().Frame);
        Assert.Contains("____________BackGround____________", game.Log);

        game.Restore();
        // More than 30 new frames show that the game is running again and did not just draw once
        // on being restored.
        var restored = game.WaitFor(s => s.Frame > stopped.Frame + 30, "the frames to go on once the window is restored");
        Assert.Equal("Running", restored.State);
        Assert.True(stopped.Frame > running.Frame);

        game.Minimise();
        // The stop signal has to arrive while no frames run, so the test waits for the standstill
        // before sending it.
        game.WaitFor(s => s.Frame == game.State().Frame, "the frames to stop once the window is minimised again");
        var (code, last) = game.End(Ending.Terminate);
        Assert.Equal((0, "Running"), (code, last.State));
    }

    /// <summary>Whether the road stays as <paramref name="now"/> shows it for another 200 ms.</summary>
    static bool Still(GameWindow game, Picture now)
    {
        Thread.Sleep(200);
        // Only the road band is compared, so the result does not depend on the card or anything
        // above the road.
        return game.Capture().Difference(now, RoadBand) < 0.5;
    }

    /// <summary>
    /// Matching the end of each log line lets any prefix before the message pass.
    /// </summary>
    static int Count(string text, string line) => text.Split('\n').Count(l => l.EndsWith(line, StringComparison.Ordinal));
}
