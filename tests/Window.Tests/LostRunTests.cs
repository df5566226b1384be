/*
 * Loses a run on purpose, then checks that Escape on the run-over pop-up returns to the same
 * stage, and that an interrupt ends the game with exit code 0 and its closing log line.
 */
using Xunit.Abstractions;
using Zorbel.Window.Tests.Support;

namespace Zorbel.Window.Tests;

[Collection(WindowCollection.Name)]
public class LostRunTests(XServer x, ITestOutputHelper output)
{
    [WindowFact]
    public void Escape_on_a_lost_run_tries_the_stage_again_and_Ctrl_C_ends_the_game_cleanly()
    {
        using var game = GameWindow.Start(x, SaveSetup.Veteran(1).Stages(TestStages.Json), output);
        var ready = game.Capture();
        game.Key("space");
        game.WaitFor(static s => s.State == "RunningOver", "the run lost at the gates that take five runners");
        var lost = game.WaitForPicture(p => Looks.PopUpOver(p, ready), "the run-over pop-up");

        game.Key("Escape");
        var again = game.WaitFor(static s => s.State == "Ready", "the Ready screen after Escape");
        Assert.Equal((1, 2, 5000), (again.Stage, again.StageText, again.Gold));
        // The picture must differ from the lost run's and also show no pop-up against the first
        // Ready picture; the state alone does not prove that the pop-up has left the screen.
        game.WaitForPicture(p => p.Difference(lost, Looks.Middle) > Looks.Changed && Looks.NoPopUpOver(p, ready), "the run-over pop-up gone");
        var (code, last) = game.End(Ending.Interrupt);
        Assert.Equal((0, "Ready"), (code, last.State));
        Assert.Contains("Zorbel Rush ends after", game.Log);
    }
}
