using Zorbel.Engine;
using Zorbel.Game.Services;
using Zorbel.StandIns;
using Zorbel.Game.Tests.MainScreen;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Services;

public sealed class AdServiceTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The match is ordinal and so case-sensitive, which the tests on closing lean on: "Rewarded ad
    /// full" and "Rewarded Ad full" count as two different lines. The text may stand anywhere in a
    /// line.
    /// </summary>
    int LinesWith(string text) => _world.Log.Recent.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>Loads the ads with the given countdown and puts the interstitial on the screen.</summary>
    HouseAdScreen ShowHouseInterstitial(float countdownSeconds)
    {
        // The countdown has to be set before the ads start and show. Single at the end throws
        // unless exactly one house ad is up, so a caller gets a screen or a failed test and never
        // null.
        _world.UseAds(AdsMode.Fill, countdownSeconds);
        _world.StartAds().ShowInterstitialAd();
        _world.Settle();
        return EngineObject.FindObjectsOfType<HouseAdScreen>().Single();
    }

    [Fact]
    public void Once_the_service_is_ready_the_five_formats_load_in_order_with_the_rewarded_interstitial_last()
    {
        _world.UseAds(AdsMode.Fill);
        var ads = _world.StartAds();

        var starts = _world.Log.Recent.Select(l => l.Text).Where(t => t.StartsWith("Loading ", StringComparison.Ordinal)).ToList();
        // The banner writes two lines, one for making the view and one for its load, so this list
        // has six entries while the count of "Loading " lines below is five.
        Assert.Equal(["Loading the app open ad.", "Creating banner view", "Loading banner ad.", "Loading the interstitial ad.", "Loading the rewarded ad.", "Loading the rewarded interstitial ad."],
            _world.Log.Recent.Select(l => l.Text).Where(t => t.StartsWith("Loading ", StringComparison.Ordinal) || t == "Creating banner view").ToList());
        Assert.Equal(5, starts.Count);
        Assert.True(ads.IsAppOpenAdLoaded());
        Assert.True(_world.Log.Contains("Banner view loaded an ad with response : "));
        Assert.True(_world.Log.Contains("Rewarded interstitial ad loaded with response : ", LogLevel.Info));
        Assert.Contains("keywords " + ADMob.RewardedInterstitialKeyword, _world.Log.Recent.Single(l => l.Text.StartsWith("Rewarded interstitial ad loaded", StringComparison.Ordinal)).Text);
    }

    [Fact]
    public void The_loaded_banner_shows_itself_at_the_bottom_and_records_an_impression()
    {
        _world.UseAds(AdsMode.Fill);
        _world.StartAds();
        // Nothing asks for the banner to be shown: settling after the start is enough, because its
        // load also puts it on the screen.
        _world.Settle();

        Assert.NotNull(BannerStrip.Shown);
        Assert.Equal(BannerPosition.Bottom, BannerStrip.Shown!.Position);
        Assert.True(_world.Log.Contains("Banner view recorded an impression."));
        Assert.True(_world.Log.Contains("Banner view paid 1000 USD."));
    }

    [Theory]
    [InlineData(true, "sample-unit/app-open", "sample-unit/banner", "sample-unit/interstitial", "sample-unit/rewarded", "sample-unit/rewarded-interstitial")]
    [InlineData(false, "zorbel-rush/app-open", "zorbel-rush/banner", "zorbel-rush/interstitial", "zorbel-rush/rewarded", "zorbel-rush/rewarded-interstitial")]
    public void Every_format_loads_its_test_unit_in_test_mode_and_its_own_unit_otherwise(bool testAds, params string[] units)
    {
        // The units are requested during StartAds, so test mode has to be chosen before it. The
        // expected list is in load order, which also ties each unit to its format.
        _world.UseAds(AdsMode.Fill).TestAds = testAds;
        var ads = _world.StartAds();

        Assert.Equal(testAds, ads.IsTestAD);
        Assert.Equal(units, _world.Ads.RequestedUnits);
    }

    [Fact]
    public void A_reward_watched_to_the_end_runs_its_action_once_on_the_main_thread_and_the_rewarded_format_loads_again()
    {
        _world.UseAds(AdsMode.Fill, countdownSeconds: 0.5f);
        var ads = _world.StartAds();
        // The test's own thread is the one that steps the world, so it counts as the main thread.
        // The list catches two faults at once: a second run adds an entry, and a run elsewhere
        // adds another id.
        int mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();

        ads.ShowRewardedAd(() => ranOn.Add(Environment.CurrentManagedThreadId));
        _world.Settle();
        Assert.Equal(AdFormat.Rewarded, HouseAdScreen.Showing?.Format);
        // 40 frames are about 0.67 s, past the countdown of 0.5 s, so the reward is earned before
        // the close.
        _world.Step(40);
        _world.CloseAd();
        _world.Settle();

        Assert.Equal([mainThread], ranOn);
        Assert.True(_world.Log.Contains("Rewarded ad rewarded the user. Type: Reward, amount: 1.", LogLevel.Info));
        // One close writes two lines that differ only in the capital A, and each must appear once;
        // a single line counted twice would not pass.
        Assert.Equal(1, LinesWith("Rewarded ad full screen content closed."));
        Assert.Equal(1, LinesWith("Rewarded Ad full screen content closed."));
        _world.StepUntil(() => LinesWith("Rewarded ad loaded with response : ") == 2, "the next rewarded ad");
    }

    [Fact]
    public void A_reward_closed_before_its_countdown_ran_out_runs_nothing_and_loads_a_new_one()
    {
        _world.UseAds(AdsMode.Fill, countdownSeconds: 5f);
        var ads = _world.StartAds();
        int runs = 0;

        ads.ShowRewardedAd(() => runs++);
        _world.Settle();
        // 60 frames are one second of a five-second countdown, so the ad is closed with the reward
        // not yet earned.
        _world.Step(60);
        _world.CloseAd();
        _world.Settle();

        Assert.Equal(0, runs);
        Assert.False(_world.Log.Contains("rewarded the user"));
        // One load comes from the start and one from the close: an ad is used up by being shown,
        // whether or not it gave a reward.
        Assert.Equal(2, LinesWith("Loading the rewarded ad."));
        _world.StepUntil(() => LinesWith("Rewarded ad loaded with response : ") == 2, "the next rewarded ad");
    }

    [Fact]
    public void A_rewarded_request_with_nothing_loaded_does_nothing_but_keeps_the_next_return_free_of_an_app_open_ad()
    {
        _world.UseAds(AdsMode.Fill);
        var ads = _world.StartAds();
        // While the new-start phase lasts, no return brings an app open ad; it has to be over
        // here, or the second return below would prove nothing.
        ads.IsNewStart = false;
        // The rewarded ad of this start is used up; the next is still loading when the player asks again.
        _world.Ads.Settings.LoadDelay = TimeSpan.FromSeconds(30);
        // The delay of 30 s must be set before this call. The new load is then still pending
        // during the five steps that follow, so the request finds nothing to show.
        ads.LoadRewardedAd();
        int runs = 0;

        ads.ShowRewardedAd(() => runs++);
        _world.Step(5);
        Assert.Null(HouseAdScreen.Showing);
        // The flag goes up with the request, even though no ad appears. The first return uses it
        // up: it clears the flag and stays silent, and only the second return is treated as a real
        // one.
        Assert.True(ads.IsRewardAdShowing);

        _world.LeaveAndReturn();
        Assert.Null(HouseAdScreen.Showing);
        Assert.False(_world.Log.Contains("____________ForeGround____________"));
        Assert.False(ads.IsRewardAdShowing);

        _world.LeaveAndReturn();
        Assert.True(_world.Log.Contains("____________ForeGround____________"));
        _world.StepUntil(() => HouseAdScreen.Showing is not null, "the app open ad");
        Assert.Equal(AdFormat.AppOpen, HouseAdScreen.Showing?.Format);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void Returning_from_the_background_in_the_new_start_phase_never_shows_an_app_open_ad()
    {
        _world.UseAds(AdsMode.Fill);
        var ads = _world.StartAds();

        _world.LeaveAndReturn();
        _world.Settle();

        Assert.True(ads.IsNewStart);
        // The ad was loaded and could have been shown, so its absence comes from the new-start
        // phase and not from a missing load.
        Assert.True(ads.IsAppOpenAdLoaded());
        Assert.Null(HouseAdScreen.Showing);
        Assert.True(_world.Log.Contains("____________BackGround____________"));
        Assert.False(_world.Log.Contains("Showing app open ad."));
    }

    [Fact]
    public void An_interstitial_holds_the_flag_from_its_showing_until_it_closes()
    {
        // The settings are kept because the delay changes only after StartAds: the first
        // interstitial loads at the normal pace, and the one after it stays pending.
        var settings = _world.UseAds(AdsMode.Fill);
        var ads = _world.StartAds();
        // The next interstitial takes long to load, so only the close can clear the flag.
        settings.LoadDelay = TimeSpan.FromDays(1);

        ads.ShowInterstitialAd();
        _world.Settle();
        Assert.True(ads.IsInterAdShowing);
        Assert.True(_world.Log.Contains("Showing interstitial ad."));

        _world.CloseAd();
        Assert.Equal(1, LinesWith("Interstitial ad full screen content closed."));
        Assert.Equal(1, LinesWith("Interstitial Ad full screen content closed."));
        Assert.False(ads.IsInterAdShowing);
        // Still one loaded line, which confirms that the next interstitial had not arrived when
        // the flag was found cleared.
        Assert.Equal(1, LinesWith("Interstitial ad loaded with response : "));

        // The close was the return from the advertisement: the next real return brings the app-open one.
        ads.IsNewStart = false;
        _world.LeaveAndReturn();
        Assert.True(_world.Log.Contains("____________ForeGround____________"));
    }

    [Fact]
    public void When_shows_fail_each_failure_is_logged_twice_and_the_format_loads_again_without_an_action()
    {
        // In this mode the ads load but fail when shown, so the failure comes after the service
        // has already taken the ad for showing.
        _world.UseAds(AdsMode.NoShow);
        var ads = _world.StartAds();
        int runs = 0;

        ads.ShowRewardedAd(() => runs++);
        ads.ShowRewardedInterstitialAd(() => runs++);
        _world.Settle();
        _world.Settle();

        Assert.Null(HouseAdScreen.Showing);
        Assert.Equal(0, runs);
        Assert.Equal(2, LinesWith("Rewarded ad failed to open full screen content with error : "));
        Assert.Equal(2, LinesWith("Rewarded interstitial ad failed to open full screen content with error : "));
        // The first load is from the start and the second follows the failed show, so a failure
        // replaces the ad just as a close does.
        Assert.Equal(2, LinesWith("Loading the rewarded ad."));
        Assert.Equal(2, LinesWith("Loading the rewarded interstitial ad."));
    }

    [Fact]
    public void When_nothing_fills_every_load_fails_once_and_every_show_does_nothing()
    {
        _world.UseAds(AdsMode.NoFill);
        var ads = _world.StartAds();
        int runs = 0;

        ads.ShowRewardedAd(() => runs++);
        ads.ShowRewardedInterstitialAd(() => runs++);
        ads.ShowInterstitialAd();
        ads.ShowAppOpenAd();
        _world.Settle();
        // Half a second is well short of the first retry after 2 s, so each load has failed just
        // once when the lines are counted below.
        _world.Step(30);

        Assert.Equal(0, runs);
        Assert.Null(HouseAdScreen.Showing);
        Assert.True(_world.Log.Contains("Interstitial ad is not ready yet.", LogLevel.Error));
        Assert.True(_world.Log.Contains("App open ad is not ready yet.", LogLevel.Error));
        Assert.True(_world.Log.Contains("Banner view failed to load an ad with error : ", LogLevel.Error));
        // The match is on the start of the line because "interstitial ad failed to load" is also
        // contained in the line of the rewarded interstitial; a search anywhere in the text would
        // count two.
        foreach (var line in new[] { "app open ad failed to load", "interstitial ad failed to load", "Rewarded ad failed to load", "rewarded interstitial ad failed to load" })
            Assert.Equal(1, _world.Log.Recent.Count(l => l.Text.StartsWith(line, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The wait is 2 to the power of the failures, in seconds, until the cap: six failures would
    /// give 64 and are held at 60. The case of 40 checks that a long row of failures stays at the
    /// cap, far beyond where the doubling would overflow an int.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 8)]
    [InlineData(4, 16)]
    [InlineData(5, 32)]
    [InlineData(6, 60)]
    [InlineData(40, 60)]
    public void A_failed_load_waits_twice_as_long_after_each_failure_in_a_row_up_to_a_minute(int failures, int seconds) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds), ADMob.RetryDelay(failures));

    [Fact]
    public void A_format_whose_load_failed_loads_again_after_2_4_and_8_s_and_a_load_that_fills_starts_the_count_again()
    {
        var settings = _world.UseAds(AdsMode.NoFill, countdownSeconds: 0f);
        var ads = _world.StartAds();
        // In 15 s the loads start at about 0, 2, 6 and 14 s, which makes four; the fifth would
        // come only near 30 s. The three lists below are copied here, so later lines do not change
        // them.
        _world.Step(15 * 60);
        var starts = _world.Log.Recent.Where(l => l.Text == "Loading the rewarded ad.").Select(l => l.Frame).ToList();
        var gaps = starts.Zip(starts.Skip(1), static (a, b) => b - a).ToList();
        var waits = _world.Log.Recent.Where(l => l.Text.StartsWith("The Rewarded advertisement loads again in ", StringComparison.Ordinal)).Select(l => l.Text).ToList();

        settings.Mode = AdsMode.Fill;
        _world.StepUntil(() => _world.Log.Contains("Rewarded ad loaded with response : "), "the rewarded format to fill on a later try");
        _world.Settle();
        // The mode goes back before the show, so the load that follows the close fails. That
        // failure is the first after a success and has to wait 2 s again, not 32.
        settings.Mode = AdsMode.NoFill;
        ads.ShowRewardedAd(static () => { });
        _world.Settle();
        _world.CloseAd();
        _world.Step(5);

        Assert.Equal(4, starts.Count);
        // Only the first failure in the row is an error; the repeats are logged as information.
        // Take(4) leaves out the failure made after the mode was switched back.
        Assert.Equal([LogLevel.Error, LogLevel.Info, LogLevel.Info, LogLevel.Info],
            _world.Log.Recent.Where(l => l.Text.StartsWith("Rewarded ad failed to load", StringComparison.Ordinal)).Take(4).Select(l => l.Level));
        // Gaps are in frames, 2, 4 and 8 s at 60 a second, with up to three frames of slack for
        // the load itself and the hop back to the main thread.
        Assert.All(gaps.Zip([120, 240, 480]), g => Assert.InRange(g.First, g.Second, g.Second + 3));
        Assert.Equal(["The Rewarded advertisement loads again in 2 s.", "The Rewarded advertisement loads again in 4 s.", "The Rewarded advertisement loads again in 8 s.", "The Rewarded advertisement loads again in 16 s."], waits);
        Assert.Equal("The Rewarded advertisement loads again in 2 s.", _world.Log.Recent.Last(l => l.Text.StartsWith("The Rewarded advertisement", StringComparison.Ordinal)).Text);
    }

    [Fact]
    public void Rewards_earned_on_many_threads_at_once_each_run_exactly_once_on_the_main_thread()
    {
        var ads = ADMob.Instance;
        const int Rewards = 400;
        var runs = new int[Rewards];
        var threads = new int[Rewards];
        // Each reward gets its own handler, and the guard against a second call belongs to that
        // handler. The plain increment would lose counts if actions ran in parallel, but they are
        // expected on one thread only.
        var handlers = Enumerable.Range(0, Rewards)
            .Select(i => ads.RewardHandler(() => { runs[i]++; threads[i] = Environment.CurrentManagedThreadId; }, "Rewarded ad rewarded the user. Type: {0}, amount: {1}."))
            .ToArray();
        // Holds the workers back until all eight are started, so that their calls overlap as much
        // as possible.
        using var start = new ManualResetEventSlim();

        // Eight threads each deliver every reward, as a service that called back twice would.
        var workers = Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            start.Wait();
            foreach (var handler in handlers) handler(new AdReward("Reward", 1));
        })).ToList();
        workers.ForEach(t => t.Start());
        start.Set();
        workers.ForEach(t => t.Join());
        // All 3200 calls have returned by now and no action has run: the handlers only queue work.
        // The single step below then runs all 400 on the main thread.
        Assert.All(runs, n => Assert.Equal(0, n));
        _world.Step();

        Assert.All(runs, n => Assert.Equal(1, n));
        Assert.All(threads, id => Assert.Equal(Environment.CurrentManagedThreadId, id));
        Assert.Equal(Rewards, LinesWith("Rewarded ad rewarded the user. Type: Reward, amount: 1."));
    }

    [Fact]
    public void While_a_house_ad_is_up_the_game_gets_no_keys_and_play_now_comes_after_the_countdown_as_a_click_that_closes_it()
    {
        var screen = ShowHouseInterstitial(countdownSeconds: 3f);

        _world.Context.Input.QueueKeyDown(KeyCode.Space);
        _world.Step();
        // The key was queued and a frame has passed, so the game would see it here if the house ad
        // did not hold the input.
        Assert.False(Input.GetKeyDown(KeyCode.Space));
        Assert.False(Input.GetKey(KeyCode.Space));

        var playNow = screen.Transform.Find("Card/PlayNow")!.GameObject;
        Assert.False(playNow.ActiveSelf);
        // 190 frames are about 3.17 s, just past the countdown of 3 s after which the button
        // appears.
        _world.Step(190);
        Assert.True(playNow.ActiveSelf);
        MainScreenSteps.Click(_world, playNow);
        _world.Settle();
        Assert.Null(HouseAdScreen.Showing);
        Assert.True(_world.Log.Contains("Interstitial ad was clicked."));
        Assert.True(_world.Log.Contains("Interstitial ad recorded an impression."));
        Assert.True(_world.Log.Contains("Interstitial ad paid 8000 USD."));
    }

    [Fact]
    public void The_house_ad_counts_down_in_whole_seconds_and_thanks_the_viewer_at_the_end()
    {
        var countdown = ShowHouseInterstitial(countdownSeconds: 3f).Fitted.Countdown;

        // The first text is taken before any step, and a text is added only when it differs from
        // the last. The list is therefore the order of changes, and a skipped second, a "0 s" or a
        // flicker back would alter it.
        var shown = new List<string> { countdown.Value };
        for (int frame = 0; frame < 200; frame++)
        {
            _world.Step();
            if (countdown.Value != shown[^1]) shown.Add(countdown.Value);
        }

        Assert.Equal(["Advertisement: 3 s", "Advertisement: 2 s", "Advertisement: 1 s", "Thanks for watching!"], shown);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"mode\": \"sometimes\" }")]
    [InlineData("{ \"loadDelayMs\": -5 }")]
    [InlineData("{ \"countdownSeconds\": \"long\" }")]
    public void An_ads_settings_file_that_cannot_be_used_is_logged_and_the_defaults_stay(string text)
    {
        _world.Restart();
        File.WriteAllText(Path.Combine(_world.SaveDirectory, AdsSettingsFile.FileName), text);
        // A fresh object holds the class's own defaults, so the checks below show that nothing
        // from the unusable text was applied. The cases are broken JSON, a root that is no object,
        // an unknown mode, a negative delay and a value of the wrong type.
        var settings = new AdsSettings();

        AdsSettingsFile.Apply(_world.SaveDirectory, settings, _world.Log);

        Assert.Contains(_world.Errors, e => e.Contains(AdsSettingsFile.FileName, StringComparison.Ordinal) && e.Contains("the defaults stay", StringComparison.Ordinal));
        Assert.Equal(AdsMode.Fill, settings.Mode);
        Assert.Equal(TimeSpan.FromMilliseconds(600), settings.LoadDelay);
        Assert.Equal(5f, settings.CountdownSeconds);
    }

    [Fact]
    public void An_ads_settings_file_sets_the_mode_the_delays_the_countdown_and_test_mode()
    {
        // The mode, load delay and countdown differ from the defaults checked in the test before,
        // so a value that was not read cannot pass by chance.
        File.WriteAllText(Path.Combine(_world.SaveDirectory, AdsSettingsFile.FileName),
            "{ \"mode\": \"NoShow\", \"initDelayMs\": 10, \"loadDelayMs\": 250, \"countdownSeconds\": 2.5, \"testAds\": true }");
        var settings = new AdsSettings();

        AdsSettingsFile.Apply(_world.SaveDirectory, settings, _world.Log);

        Assert.Equal(AdsMode.NoShow, settings.Mode);
        Assert.Equal(TimeSpan.FromMilliseconds(10), settings.InitDelay);
        Assert.Equal(TimeSpan.FromMilliseconds(250), settings.LoadDelay);
        Assert.Equal(2.5f, settings.CountdownSeconds);
        Assert.True(settings.TestAds);
        Assert.Empty(_world.Errors);
    }
}
