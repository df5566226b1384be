/*
 * Tries the Ready screen's inputs one after another in a single game: F3, Escape, a click, the
 * wheel and Space. Each one is undone before the next, and most checks compare with the picture
 * taken at the start. Space comes last because it leaves the screen for a run.
 */
using Xunit.Abstractions;
using Zorbel.Window.Tests.Support;

namespace Zorbel.Window.Tests;

[Collection(WindowCollection.Name)]
public class ReadyScreenTests(XServer x, ITestOutputHelper output)
{
    [WindowFact]
    public void F3_Escape_a_click_the_wheel_and_Space_act_on_the_Ready_screen()
    {
        using var game = GameWindow.Start(x, SaveSetup.Veteran(1).Collected(1, 2, 3, 11), output);
        var ready = game.Capture();

        game.Key("F3");
        game.WaitForPicture(p => p.Difference(ready, ReadyScreen.Readout) > Looks.Changed, "the frame readout after F3");
        game.Key("F3");
        game.WaitForPicture(p => p.Difference(ready, ReadyScreen.Readout) < 1, "the frame readout gone after a second F3");

        game.Key("Escape");
        game.WaitForPicture(p => Looks.PopUpOver(p, ready), "the settings after Escape");
        game.Key("Escape");
        game.WaitForPicture(p => Looks.NoPopUpOver(p, ready), "the settings closed after a second Escape");

        game.Click(ReadyScreen.CollectionButton.X, ReadyScreen.CollectionButton.Y);
        var book = game.WaitForPicture(p => Looks.PopUpOver(p, ready), "the collection book after a click on its button");
        Thread.Sleep(400);
        // This picture is the baseline for measuring the scroll, so it is taken again once the
        // book has had time to settle.
        book = game.Capture();
        game.Wheel(270, 500, -1);
        var scrolled = game.WaitForPicture(p => p.Difference(book, ReadyScreen.CollectionList) > Looks.Same, "the list scrolled by the wheel");
        Thread.Sleep(300);
        // Taken again for the same reason: a list still in motion would give too small a shift.
        scrolled = game.Capture();
        var (down, mismatch) = Looks.VerticalShift(book, scrolled, ReadyScreen.CollectionList, 300);
        output.WriteLine($"one notch down moved the list {down} px up (mismatch {mismatch:0.0})");
        // One notch must move the list by a visible step, and 300 is also the limit handed to the
        // shift search.
        Assert.InRange(down, 60, 300);
        // A low mismatch means the two pictures line up once shifted, so the content moved and was
        // not merely redrawn.
        Assert.True(mismatch < 3, $"the list moved as a whole (mismatch {mismatch:0.0})");
        game.Wheel(270, 500, 1);
        // Nearly no difference from the baseline shows that a notch up undoes a notch down
        // exactly.
        game.WaitForPicture(p => p.Difference(book, ReadyScreen.CollectionList) < 1, "the list back at its top after one notch up");
        game.Key("Escape");
        game.WaitForPicture(p => Looks.NoPopUpOver(p, ready), "the collection book closed after Escape");
        Assert.Equal("Ready", game.State().State);

        game.Key("space");
        game.WaitFor(static s => s.State == "Running", "the run started by Space");
        var (code, _) = game.End();
        Assert.Equal(0, code);
    }
}
