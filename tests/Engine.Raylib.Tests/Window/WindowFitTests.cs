/*
 * Checks WindowFit.Within, which takes a remembered window, the monitors and a least size, and
 * returns the place where the window should open. Each row of Cases holds a label for the test's
 * name, the window, the monitors and the expected place, and one theory runs them all.
 */
namespace Zorbel.Engine.Raylib.Tests.Window;

public class WindowFitTests
{
    static readonly ScreenArea[] s_oneFullHd = [new(0, 0, 1920, 1080)];
    // A laptop screen with a taller monitor to its left, whose desktop coordinates are negative.
    static readonly ScreenArea[] s_two = [new(0, 0, 1366, 768), new(-1200, -400, 1200, 1920)];

    /// <summary>
    /// A window is moved only as far as it must be: 540 wide at x 1700 it would end at 2240, so x
    /// becomes 1920 - 540 = 1380. One whose monitor is gone is centred instead, at (1920 - 540) / 2
    /// = 690 and (1080 - 960) / 2 = 60. The monitor's size wins over the least size, as the 80 x
    /// 100 screen shows. The full screen flag passes through unchanged.
    /// </summary>
    public static TheoryData<string, WindowPlacement, ScreenArea[], WindowPlacement> Cases => new()
    {
        { "fits: stays as it was", new(100, 50, 540, 960, false), s_oneFullHd, new(100, 50, 540, 960, false) },
        { "full screen is kept", new(100, 50, 540, 960, true), s_oneFullHd, new(100, 50, 540, 960, true) },
        { "hangs off the right: moved in", new(1700, 50, 540, 960, false), s_oneFullHd, new(1380, 50, 540, 960, false) },
        { "above the top: moved down", new(300, -200, 540, 960, false), s_oneFullHd, new(300, 0, 540, 960, false) },
        { "taller than the screen: made as tall", new(10, 10, 540, 1400, false), s_oneFullHd, new(10, 0, 540, 1080, false) },
        { "on the laptop, too tall for it", new(400, 100, 540, 960, false), s_two, new(400, 0, 540, 768, false) },
        { "on the left monitor: kept there", new(-900, 200, 540, 960, false), s_two, new(-900, 200, 540, 960, false) },
        { "centre off every monitor, mostly on the left one", new(-700, 1200, 540, 960, false), s_two, new(-700, 560, 540, 960, false) },
        { "its monitor is gone: centred on the first", new(2500, 100, 540, 960, true), s_oneFullHd, new(690, 60, 540, 960, true) },
        { "smaller than the least size: made the least", new(10, 10, 20, 30, false), s_oneFullHd, new(10, 10, 90, 160, false) },
        { "a monitor smaller than the least size", new(0, 0, 540, 960, false), [new ScreenArea(0, 0, 80, 100)], new(0, 0, 80, 100, false) },
        { "no monitors known: left alone", new(5000, 5000, 540, 960, false), [], new(5000, 5000, 540, 960, false) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_remembered_window_is_kept_on_the_monitors_there_are(string _, WindowPlacement remembered, ScreenArea[] monitors, WindowPlacement expected)
    {
        Assert.Equal(expected, WindowFit.Within(remembered, monitors, 90, 160));
    }
}
