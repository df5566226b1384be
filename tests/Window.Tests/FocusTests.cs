/*
 * Drives the Ready screen by keyboard alone: two Left presses and Return must open the collection
 * book, and Escape must close it, each judged against a picture taken before any key.
 */
using Xunit.Abstractions;
using Zorbel.Window.Tests.Support;

namespace Zorbel.Window.Tests;

[Collection(WindowCollection.Name)]
public class FocusTests(XServer x, ITestOutputHelper output)
{
    [WindowFact]
    public void The_arrows_move_the_focus_and_Enter_presses_the_focused_button_without_a_mouse()
    {
        using var game = GameWindow.Start(x, SaveSetup.Veteran(1).Collected(1, 2, 3, 11), output);
        var ready = game.Capture();

        // The first arrow shows the focus on the main button, the next one moves it.
        game.Key("Left");
        Thread.Sleep(300);
        game.Key("Left");
        Thread.Sleep(300);
        game.Key("Return");
        game.WaitForPicture(p => Looks.PopUpOver(p, ready), "the collection book opened by Left and Enter");
        // The book is a pop-up over the Ready screen, so the state cannot show that it opened;
        // only the picture can.
        Assert.Equal("Ready", game.State().State);
        game.Key("Escape");
        game.WaitForPicture(p => Looks.NoPopUpOver(p, ready), "the collection book closed after Escape");
        Assert.Equal("Ready", game.State().State);

        var (code, _) = game.End();
        Assert.Equal(0, code);
    }
}
