/*
 * Checks what the application services do with addresses, device facts and pause changes. A test
 * builds a TestWorld first, then works from two sides: the static Application calls that game code
 * makes, and world.Context.App, which stands for the device behind them. What is set on one side
 * is read back on the other, and refusals or listener failures are looked up in the world's log.
 */
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Core;

public class ApplicationServicesTests
{
    [Theory]
    [InlineData("https://example.com/app?id=com.zorbel.rush", true)]
    [InlineData("http://example.com/", true)]
    [InlineData("market://details?id=com.zorbel.rush", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/relative/page", false)]
    [InlineData("", false)]
    [InlineData("https://", false)]
    public void Only_http_and_https_addresses_reach_the_browser(string url, bool opened)
    {
        using var world = new TestWorld();
        var handed = new List<Uri>();
        // Puts a list in place of the opener, so an accepted address is recorded here and no
        // browser is started.
        world.Context.App.UrlOpener = handed.Add;

        Assert.Equal(opened, Application.OpenUrl(url));

        Assert.Equal(opened ? 1 : 0, handed.Count);
        Assert.Equal(opened ? 1 : 0, world.Context.App.OpenedUrls.Count);
        Assert.Equal(!opened, world.Context.Log.Contains($"Refused to open '{url}'", LogLevel.Error));
    }

    [Fact]
    public void The_device_reports_the_identifier_and_reachability_and_keeps_no_cap_until_the_game_asks()
    {
        using var world = new TestWorld();
        Assert.Equal("com.zorbel.rush", Application.Identifier);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.InternetReachability);
        world.Context.App.InternetReachability = NetworkReachability.NotReachable;
        Assert.Equal(NetworkReachability.NotReachable, Application.InternetReachability);
        Assert.Equal(-1, world.Context.App.TargetFrameRate);
        Application.TargetFrameRate = 60;
        Assert.Equal(60, world.Context.App.TargetFrameRate);
    }

    sealed class PauseListener : Behaviour, IApplicationPauseHandler
    {
        public List<bool> Heard = new();
        public void OnApplicationPause(bool paused) => Heard.Add(paused);
    }

    sealed class BrokenListener : Behaviour, IApplicationPauseHandler
    {
        public void OnApplicationPause(bool paused) => throw new InvalidOperationException("no pause for me");
    }

    [Fact]
    public void Going_to_the_background_and_back_reaches_every_live_listener_once_per_change()
    {
        using var world = new TestWorld();
        new GameObject("Broken").AddComponent<BrokenListener>();
        var shown = new GameObject("Shown").AddComponent<PauseListener>();
        var hidden = new GameObject("Hidden").AddComponent<PauseListener>();
        // One frame passes while all three objects are active, so Hidden stays silent later
        // because it is inactive and not because it never ran.
        world.Step();
        hidden.GameObject.SetActive(false);

        world.Context.App.SetPaused(true);
        // Repeating the current state is no change, so Shown must not hear a second true.
        world.Context.App.SetPaused(true);
        world.Step();
        world.Context.App.SetPaused(false);

        Assert.Equal([true, false], shown.Heard);
        Assert.Empty(hidden.Heard);
        Assert.False(world.Context.App.IsPaused);
        // Broken throws once on pausing and once on resuming, which gives two lines; Shown,
        // created after it, still hears both changes.
        Assert.Equal(2, world.Context.Log.Errors.Count(l => l.Text.Contains("Broken") && l.Text.Contains("no pause for me")));
    }
}
