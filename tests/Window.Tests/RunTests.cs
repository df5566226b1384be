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

    [WindowFact]
    public void A_click_starts_the_run_and_losing_the_focus_pauses_it_behind_the_Paused_card_until_a_click_or_a_key()
    {
        using var game = GameWindow.Start(x, SaveSetup.Veteran(1), output);
        game.Click(ReadyScreen.Road.X, ReadyScreen.Road.Y);
        game.WaitFor(static s => s.State == "Running", "the run started by a click on the road");

        foreach (var goOn in new Action[] { () => game.Click(270, 850), () => game.Key("space") })
        {
            var running = game.Capture();
            Thread.Sleep(250);
            Assert.True(game.Capture().Difference(running, RoadBand) > 1, "the road scrolls while the run goes");

            game.Unfocus();
            var paused = game.WaitForPicture(p => p.Difference(running, PauseCard) > Looks.Changed && Still(game, p), "the Paused card over a run that stands still");
            Assert.Equal("Running", game.State().State);
            Thread.Sleep(300);
            var later = game.Capture();
            Assert.True(later.Difference(paused, later.Whole) < 0.5, "nothing moves behind the Paused card");

            game.Focus();
            goOn();
            game.WaitForPicture(p => p.Difference(paused, PauseCard) > Looks.Changed && !Still(game, p), "the run going on without the card");
        }
        Assert.Equal(2, Count(game.Log, "The run is paused: the window lost the focus."));
        Assert.Equal(2, Count(game.Log, "The run goes on."));
        var (code, state) = game.End();
        Assert.Equal((0, "Running"), (code, state.State));
    }

    /// <summary>Whether the road stays as <paramref name="now"/> shows it for another 200 ms.</summary>
    static bool Still(GameWindow game, Picture now)
    {
        Thread.Sleep(200);
        return game.Capture().Difference(now, RoadBand) < 0.5;
    }

    static int Count(string text, string line) => text.Split('\n').Count(l => l.EndsWith(line, StringComparison.Ordinal));
}
