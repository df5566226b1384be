/*
 * Plays the ending screen from a decided battle to the payment and the next Ready state, and
 * checks the roulette, the coins, the gold counter, the advertisements and the saved result. A
 * test calls Start, then EndingScreen.Show, and then presses buttons or calls the roulette and
 * controller directly. Time passes only through stepped frames, 60 to the second, so 180 frames
 * bring up the No thanks button. Values that change later are copied into locals between steps and
 * asserted at the end. Throughout, the player starts with 200 gold, and one ending may pay only
 * once.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using Zorbel.Game.Services;
using Zorbel.Game.Ending;
using Zorbel.StandIns;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.MainScreen;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Ending;

public sealed class EndingTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Starts the game on stage index <paramref name="stage"/>; unless a test says otherwise, no advertisement ever loads.</summary>
    void Start(int stage = 0, AdsMode ads = AdsMode.NoFill, float countdownSeconds = 0f)
    {
        // The advertisement mode, the sounds and the saved stage are all set up before the world
        // starts, so the game comes up with them in place.
        _world.UseAds(ads, countdownSeconds);
        EndingScreen.AddSounds(_world);
        _world.Store.SetInt("Stage", stage);
        // The index counts from 0 and the displayed number from 1, so index 1 is saved together
        // with the text value 2.
        _world.Store.SetInt("StageText", stage + 1);
        _world.Start();
    }

    /// <summary>
    /// Tests take this before an action and hand it to Played, so that sounds from earlier in the
    /// run are left out of the count.
    /// </summary>
    int Frame => _world.Context.Clock.FrameCount;

    /// <summary>Holds the needle still at <paramref name="x"/> and lets one frame show the amount under it.</summary>
    void HoldNeedleAt(float x)
    {
        var roulette = EndingScreen.Roulette;
        // The needle is held before it is placed; a sweep still running would carry it away from x
        // during the step below.
        roulette.HoldNeedle();
        roulette.point.LocalPosition = new Vector3(x, roulette.point.LocalPosition.Y, 0f);
        _world.Step();
    }

    /// <summary>
    /// Rows sit on and just beside each boundary. A needle exactly on 60 or -60 still pays x5, and
    /// one exactly on 180 or -180 still pays x3; half a unit further out, 60.5 pays x3 and 180.5
    /// pays x2.
    /// </summary>
    [Theory]
    [InlineData(-240f, 2f)]
    [InlineData(-181f, 2f)]
    [InlineData(-180f, 3f)]
    [InlineData(-61f, 3f)]
    [InlineData(-60f, 5f)]
    [InlineData(0f, 5f)]
    [InlineData(60f, 5f)]
    [InlineData(60.5f, 3f)]
    [InlineData(180f, 3f)]
    [InlineData(180.5f, 2f)]
    public void The_needle_pays_the_multiplier_of_its_zone_with_boundaries_going_inward(float x, float multiplier)
    {
        Start();
        EndingScreen.Show(_world, GameState.Win);

        HoldNeedleAt(x);

        Assert.Equal(multiplier, EndingScreen.Roulette.value);
        // The base reward for winning stage index 0 is 200, so the text reads 400, 600 or 1000 for
        // x2, x3 and x5.
        Assert.Equal(((int)(multiplier * 200)).ToString(), EndingScreen.Roulette.Fitted.Text.Value);
    }

    [Fact]
    public void The_segments_read_x2_x3_x5_x3_x2_and_the_needle_sweeps_within_the_roulette()
    {
        Start();
        var ending = EndingScreen.Show(_world, GameState.Win);
        var roulette = EndingScreen.Roulette;
        // The query runs only when the assertion enumerates it, so the labels are read after the
        // sweep, not here.
        var labels = Enumerable.Range(1, 5).Select(i => roulette.Transform.Find($"Bg/{i}")!.GameObject.GetComponentInChildren<Text>()!.Value);

        // Both start at the opposite extreme, so the first sampled position replaces them.
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 240; i++)
        {
            _world.Step();
            lowest = Math.Min(lowest, roulette.point.LocalPosition.X);
            highest = Math.Max(highest, roulette.point.LocalPosition.X);
        }

        Assert.Equal(["x2", "x3", "x5", "x3", "x2"], labels);
        // The needle must come within 5 units of each end at 240 and may overshoot it by at most
        // 12, so the lowest point lies between -252 and -235.
        Assert.InRange(lowest, -240f - 12f, -235f);
        Assert.InRange(highest, 235f, 240f + 12f);
        Assert.False(ending.HasPaid);
    }

    /// <summary>
    /// A win pays 200 plus 300 for each stage index, and a loss pays a quarter of that: index 1
    /// gives 500 or 125, index 2 gives 800 or 200.
    /// </summary>
    [Theory]
    [InlineData(0, GameState.Win, 200)]
    [InlineData(0, GameState.Lose, 50)]
    [InlineData(1, GameState.Win, 500)]
    [InlineData(1, GameState.Lose, 125)]
    [InlineData(2, GameState.Win, 800)]
    [InlineData(2, GameState.Lose, 200)]
    public void The_base_reward_follows_the_stage_index_and_the_outcome(int stage, GameState outcome, int reward)
    {
        Start(stage);

        var ending = EndingScreen.Show(_world, outcome);

        Assert.Equal(reward.ToString(), ending.Fitted.EarnedGoldText.Value);
        Assert.Equal(reward, EndingScreen.Roulette.Source);
        Assert.Equal(outcome == GameState.Win, ending.Fitted.Win.ActiveSelf);
        Assert.Equal(outcome == GameState.Lose, ending.Fitted.Lose.ActiveSelf);
    }

    [Fact]
    public void The_banner_and_its_stars_land_on_the_card_after_it_has_grown()
    {
        Start();
        // The state is set directly, without Show, so that the loop can stop on the very frame the
        // screen becomes active; the growth measured below is counted from there. The limit of 300
        // frames keeps a screen that never appears from hanging the test.
        Managers.Game.State = GameState.Win;
        // Step until the ending screen is up: the main screen shows it after its ending sequence.
        for (int i = 0; i < 300 && !EndingScreen.Controller.GameObject.ActiveInHierarchy; i++) _world.Step();
        var ending = EndingScreen.Controller;
        var card = ending.Transform.GetChild(0);
        var banner = ending.Fitted.Win.Transform;

        // Eight frames in, the card must be partly grown while the banner still has scale 0, which
        // proves their order. After 40 more, both must have settled at full size.
        _world.Step(8);
        float cardWhileGrowing = card.LocalScale.X, bannerWhileGrowing = banner.LocalScale.X;
        _world.Step(40);

        Assert.InRange(cardWhileGrowing, 0.2f, 0.9f);
        Assert.Equal(0f, bannerWhileGrowing);
        Assert.Equal(1f, card.LocalScale.X, 3);
        Assert.Equal(1f, banner.LocalScale.X, 3);
    }

    [Fact]
    public void No_thanks_comes_after_three_seconds_of_real_time_even_with_the_game_time_stopped()
    {
        Start();
        EndingScreen.Show(_world, GameState.Win);
        // Stopped only once the screen is up, so just the wait for the button runs with game time
        // at zero.
        Time.TimeScale = 0f;

        // Three seconds are 180 frames: the button must still be hidden after 178 and be there
        // after two more.
        _world.Step(178);
        bool before = EndingScreen.Nothanks.ActiveSelf;
        _world.Step(2);

        Assert.False(before);
        Assert.True(EndingScreen.Nothanks.ActiveSelf);
    }

    [Fact]
    public void A_won_stage_pays_its_base_with_coins_and_a_count_up_and_goes_on_to_the_next_stage()
    {
        Start();
        var ending = EndingScreen.Show(_world, GameState.Win);
        _world.Step(180);
        int frame = Frame;

        MainScreenSteps.Click(_world, EndingScreen.Nothanks);
        // Half a second after the press the coin is still in flight, so the counter must show the
        // old 200. The sample 90 frames later falls within the count-up.
        _world.Step(30);
        string pinned = EndingScreen.GoldCounter;
        int flying = ending.Fitted.GoldSource.ChildCount;
        _world.Step(90);
        string counting = EndingScreen.GoldCounter;
        _world.Step(EndingScreen.PayFrames);

        Assert.Equal(("200", 1), (pinned, flying));
        Assert.InRange(int.Parse(counting), 200, 400);
        Assert.Equal(400, Managers.Game.Gold);
        Assert.Equal("400", EndingScreen.GoldCounter);
        Assert.Equal((GameState.Ready, 1, 2), (Managers.Game.State, Managers.Game.Stage, Managers.Game.StageText));
        Assert.Equal(1, MainScreenSteps.Played(_world, "Coin Dropped", frame));
        Assert.Equal(1, MainScreenSteps.Played(_world, "Coin Counter", frame));
        Assert.False(ending.GameObject.ActiveSelf);
        Assert.Equal(400, _world.Store.GetInt("Gold"));
        // With no advertisement to fill the request, the interstitial is logged as not ready, yet
        // the game has still gone on to Ready and the next stage.
        Assert.True(_world.Log.Contains("Interstitial ad is not ready yet.", LogLevel.Error));
    }

    [Fact]
    public void The_gold_counter_holds_the_old_amount_while_the_coins_fly_and_then_counts_up_to_the_new_one()
    {
        Start();
        EndingScreen.Show(_world, GameState.Win);
        _world.Step(180);

        MainScreenSteps.Click(_world, EndingScreen.Nothanks);
        var shown = new List<string>();
        for (int i = 0; i < 11; i++)
        {
            _world.Step(15);
            shown.Add(EndingScreen.GoldCounter);
        }

        // One sample every 15 frames. The first six, up to frame 90, cover the 1.5 s of coin
        // flight. The 200 gold then counts up over one second, about 50 per sample, and the last
        // sample at frame 165 shows the full 400.
        Assert.Equal("200 200 200 200 200 200 250 300 350 399 400", string.Join(" ", shown));
    }

    [Fact]
    public void Gold_that_comes_while_the_counter_holds_waits_and_the_counter_ends_on_the_whole_amount()
    {
        Start();
        EndingScreen.Show(_world, GameState.Win);
        _world.Step(180);

        MainScreenSteps.Click(_world, EndingScreen.Nothanks);
        _world.Step(30);
        // Arrives while the counter is held at 200. The base reward of 200 and these 50 must both
        // be in the final 450.
        Managers.Game.EarnGold(50);
        _world.Step(1);
        string held = EndingScreen.GoldCounter;
        _world.Step(EndingScreen.PayFrames);

        Assert.Equal(("200", "450", 450), (held, EndingScreen.GoldCounter, Managers.Game.Gold));
    }

    /// <summary>
    /// Gold after the restart is the starting 200 plus the payment: 200 for a plain win, 5 times
    /// 200 for a rewarded win and 50 for a loss. Only a win moves the stage on.
    /// </summary>
    [Theory]
    [InlineData(GameState.Win, false, 400, 1, 2)]
    [InlineData(GameState.Win, true, 1200, 1, 2)]
    [InlineData(GameState.Lose, false, 250, 0, 1)]
    public void A_payment_is_saved_when_decided_so_quitting_during_the_coins_loses_nothing(GameState outcome, bool rewarded, int gold, int stage, int stageText)
    {
        Start(ads: rewarded ? AdsMode.Fill : AdsMode.NoFill, countdownSeconds: 0.5f);
        if (rewarded) _world.StartAds();
        var ending = EndingScreen.Show(_world, outcome);
        _world.Step(180);
        HoldNeedleAt(0f);

        if (rewarded)
        {
            MainScreenSteps.Click(_world, EndingScreen.RewardButton);
            _world.Settle();
            // The countdown of 0.5 s takes 30 frames, so 40 let the reward be earned before the
            // advertisement is closed.
            _world.Step(40);
            _world.CloseAd();
        }
        else MainScreenSteps.Click(_world, EndingScreen.Nothanks);
        // The coins fly for 90 frames, so the restart after 30 cuts the payment off in the middle.
        _world.Step(30);
        // Read before the restart, to prove that the game really was quit with a coin in the air
        // and the old amount on show.
        bool paying = ending.HasPaid && ending.Fitted.GoldSource.ChildCount > 0;
        string shown = EndingScreen.GoldCounter;
        _world.Restart();
        _world.Start();

        Assert.True(paying);
        Assert.Equal("200", shown);
        Assert.Equal((GameState.Ready, gold, stage, stageText), (Managers.Game.State, Managers.Game.Gold, Managers.Game.Stage, Managers.Game.StageText));
        // A lost first stage leaves the first-run flag set, while a win clears it.
        Assert.Equal(outcome == GameState.Lose, Managers.IsFirst);
    }

    [Fact]
    public void A_lost_stage_pays_a_quarter_and_replays_the_same_stage()
    {
        Start(1);
        EndingScreen.Show(_world, GameState.Lose);
        _world.Step(180);

        MainScreenSteps.Click(_world, EndingScreen.Nothanks);
        _world.Step(EndingScreen.PayFrames);

        // Stage index 1 has a base of 500, and a quarter of it is 125.
        Assert.Equal(200 + 125, Managers.Game.Gold);
        Assert.Equal((GameState.Ready, 1, 2), (Managers.Game.State, Managers.Game.Stage, Managers.Game.StageText));
    }

    /// <summary>
    /// The division by 500 drops the remainder, so 999 gives one coin. 50000 would give 100 and is
    /// held at 20.
    /// </summary>
    [Theory]
    [InlineData(999, 1)]
    [InlineData(2500, 5)]
    [InlineData(10000, 20)]
    [InlineData(50000, 20)]
    public void A_payment_flies_one_coin_per_500_gold_between_1_and_20_and_each_is_gone_on_arrival(int gold, int coins)
    {
        Start();
        var ending = EndingScreen.Show(_world, GameState.Win);

        ending.GetGold(gold);
        _world.Step();
        int flying = ending.Fitted.GoldSource.ChildCount;
        // With the frame above this makes 91, one more than the 1.5 s flight, so the last coin has
        // been removed by then.
        _world.Step(90);

        Assert.Equal(coins, flying);
        Assert.Equal(0, ending.Fitted.GoldSource.ChildCount);
    }

    [Fact]
    public void The_reward_button_stops_the_needle_and_with_no_advertisement_loaded_nothing_is_paid_but_no_thanks_still_comes()
    {
        Start();
        var ending = EndingScreen.Show(_world, GameState.Win);
        // Lets the needle leave its starting point, so that stopping it can be told from its not
        // having started.
        _world.Step(10);

        MainScreenSteps.Click(_world, EndingScreen.RewardButton);
        float stopped = EndingScreen.Roulette.point.LocalPosition.X;
        // Long enough for a running needle to have moved on, and longer than the three seconds
        // until No thanks appears.
        _world.Step(240);

        Assert.Equal(stopped, EndingScreen.Roulette.point.LocalPosition.X);
        Assert.False(ending.HasPaid);
        Assert.True(EndingScreen.Nothanks.ActiveSelf);
        Assert.Equal(GameState.Win, Managers.Game.State);
        Assert.Equal(200, Managers.Game.Gold);
    }

    [Fact]
    public void The_gold_bar_draws_over_the_ending_screen_so_the_coins_land_on_a_counter_in_sight()
    {
        Start();
        EndingScreen.Show(_world, GameState.Win);
        var main = MainScreenSteps.Controller.Transform.Find("MainUI")!;

        // Later children are drawn over earlier ones, so ResourcesUI must stay last, after
        // EndingUI.
        var order = Enumerable.Range(0, main.ChildCount).Select(i => main.GetChild(i).GameObject.Name);

        Assert.Equal(["ReadyUI", "MergeUI", "TutorialUI", "EndingUI", "ResourcesUI"], order);
    }

    [Fact]
    public void A_paid_coin_scatters_near_where_it_appears_and_dives_into_the_gold_counter()
    {
        Start();
        var ending = EndingScreen.Show(_world, GameState.Win);

        // 200 gold is below one coin's worth of 500 but still sends one coin, which is the child
        // read next.
        ending.GetGold(200);
        var coin = ending.Fitted.GoldSource.GetChild(0);
        var start = coin.Position;
        // After 36 frames the coin has scattered. With the 53 that follow it is at frame 89, one
        // before its removal at 90.
        _world.Step(36);
        var scattered = coin.Position;
        // One frame before it is removed, the last steep stretch of its dive is all that is left.
        _world.Step(53);
        var arrived = coin.Position;

        // The scatter reaches at most 100 units on each axis; the extra half unit is tolerance.
        Assert.InRange(Math.Abs(scattered.X - start.X), 0f, 100.5f);
        Assert.InRange(Math.Abs(scattered.Y - start.Y), 0f, 100.5f);
        var target = EndingScreen.GoldCounterTransform.Position;
        // Less than a fifth of the way may be left: a coin that scattered 500 units from the
        // counter must now be within 100.
        Assert.True(Vector3.Distance(arrived, target) < 0.2f * Vector3.Distance(scattered, target), $"the coin is at {arrived}, the counter at {target}");
    }

    [Fact]
    public void The_win_banner_s_coins_fly_into_the_gold_counter_once_and_pay_nothing()
    {
        Start();
        var ending = EndingScreen.Show(_world, GameState.Win);
        // The list is taken while the coins exist, so its count of 3 still holds after they have
        // been removed from the banner.
        var coins = ending.Fitted.Win.GetComponentsInChildren<GoldAnim>();
        var target = EndingScreen.GoldCounterTransform.Position;
        _world.Step(43);
        // Scattered and waiting; one frame before they are removed, only the last steep stretch of the dive is left.
        var scattered = coins.Select(c => Vector3.Distance(c.Transform.Position, target)).ToList();
        _world.Step(45);
        // Each coin is compared with its own scattered distance by index, and less than two fifths
        // of it may remain.
        bool near = coins.Select((c, i) => Vector3.Distance(c.Transform.Position, target) < 0.4f * scattered[i]).All(static n => n);
        _world.Step(5);

        Assert.Equal(3, coins.Count);
        Assert.True(near);
        Assert.Empty(ending.Fitted.Win.GetComponentsInChildren<GoldAnim>());
        // The banner's coins are decoration: gold stays at the starting 200 because no payment has
        // been chosen.
        Assert.Equal(200, Managers.Game.Gold);
    }

    [Fact]
    public void A_rewarded_advertisement_watched_to_its_end_pays_the_amount_under_the_needle()
    {
        Start(ads: AdsMode.Fill, countdownSeconds: 0.5f);
        _world.StartAds();
        EndingScreen.Show(_world, GameState.Win);
        HoldNeedleAt(0f);

        MainScreenSteps.Click(_world, EndingScreen.RewardButton);
        _world.Settle();
        _world.Step(40);
        _world.CloseAd();
        _world.Step(EndingScreen.PayFrames);

        // The needle at 0 lies in the x5 zone, so the base of 200 pays 1000.
        Assert.Equal(200 + 1000, Managers.Game.Gold);
        Assert.Equal((GameState.Ready, 1), (Managers.Game.State, Managers.Game.Stage));
    }

    [Fact]
    public void Ten_presses_on_the_reward_button_in_one_frame_show_one_advertisement_that_pays_once()
    {
        Start(ads: AdsMode.Fill, countdownSeconds: 0.5f);
        _world.StartAds();
        EndingScreen.Show(_world, GameState.Win);
        HoldNeedleAt(0f);

        MainScreenSteps.Click(_world, EndingScreen.RewardButton, 10);
        _world.Settle();
        _world.Step(40);
        _world.CloseAd();
        _world.Step(40);
        // Looks well after the first advertisement has closed, when a second one left over from
        // the other nine presses would be on screen.
        bool another = HouseAdScreen.Showing is not null;
        _world.Step(EndingScreen.PayFrames);

        Assert.False(another);
        Assert.Equal(200 + 1000, Managers.Game.Gold);
        Assert.Equal(1, Managers.Game.Stage);
    }

    [Fact]
    public void Space_does_not_reach_no_thanks_under_the_rewarded_advertisement()
    {
        Start(ads: AdsMode.Fill, countdownSeconds: 0.5f);
        _world.StartAds();
        EndingScreen.Show(_world, GameState.Win);
        // No thanks must already be showing; otherwise Space would have nothing to press and the
        // test would pass without proving anything.
        _world.Step(180);
        HoldNeedleAt(0f);

        MainScreenSteps.Click(_world, EndingScreen.RewardButton);
        _world.Settle();
        MainScreenSteps.PressKey(_world, KeyCode.Space);
        bool paidUnderTheAd = EndingScreen.Controller.HasPaid;
        _world.Step(40);
        _world.CloseAd();
        _world.Step(EndingScreen.PayFrames);

        Assert.False(paidUnderTheAd);
        // Had Space reached No thanks, the base alone would have been paid and the total would be
        // 400.
        Assert.Equal(200 + 1000, Managers.Game.Gold);
    }

    [Fact]
    public void A_reward_that_comes_back_after_no_thanks_has_paid_pays_nothing_more()
    {
        Start(ads: AdsMode.Fill, countdownSeconds: 0.5f);
        _world.StartAds();
        EndingScreen.Show(_world, GameState.Win);
        _world.Step(180);
        HoldNeedleAt(0f);

        // Called directly, not clicked, because the open advertisement would keep a press from
        // reaching No thanks below.
        EndingScreen.Roulette.RequestReward();
        _world.Settle();
        EndingScreen.Roulette.Nothanks();
        _world.Step(40);
        _world.CloseAd();
        _world.Step(EndingScreen.PayFrames);

        // Only the base of 200 is added. If the late reward counted too, its 1000 would bring the
        // total to 1400.
        Assert.Equal(400, Managers.Game.Gold);
        Assert.Equal(1, Managers.Game.Stage);
    }

    [Fact]
    public void No_thanks_then_the_reward_button_pays_once()
    {
        Start();
        EndingScreen.Show(_world, GameState.Win);
        _world.Step(180);
        var roulette = EndingScreen.Roulette;

        // Three ways to a payment are tried within one frame, and the first decides: 200 is paid,
        // and the 1000 passed to GetGold is ignored.
        roulette.Nothanks();
        roulette.RequestReward();
        EndingScreen.Controller.GetGold(1000);
        _world.Step(EndingScreen.PayFrames);

        Assert.Equal(400, Managers.Game.Gold);
        Assert.Equal(1, Managers.Game.Stage);
    }

    [Fact]
    public void Ten_presses_on_no_thanks_in_one_frame_pay_once()
    {
        Start();
        EndingScreen.Show(_world, GameState.Win);
        _world.Step(180);
        int frame = Frame;

        MainScreenSteps.Click(_world, EndingScreen.Nothanks, 10);
        _world.Step(EndingScreen.PayFrames);

        Assert.Equal(400, Managers.Game.Gold);
        Assert.Equal(1, MainScreenSteps.Played(_world, "Coin Dropped", frame));
        // The stage must also move on just once, from the displayed 1 to 2.
        Assert.Equal(2, Managers.Game.StageText);
    }

    [Fact]
    public void A_payment_that_arrives_after_the_screen_has_gone_pays_nothing_and_logs_no_error()
    {
        Start();
        var ending = EndingScreen.Show(_world, GameState.Win);
        _world.Step(180);
        EndingScreen.Roulette.Nothanks();
        _world.Step(EndingScreen.PayFrames);
        // The count is taken after the regular payment, which itself logs an error for the missing
        // interstitial, so only errors caused by the late calls would change it.
        int errors = _world.Log.ErrorCount;

        ending.GetGold(1000);
        ending.GetRewardGold(1000);
        _world.Step(EndingScreen.PayFrames);

        Assert.Equal(400, Managers.Game.Gold);
        Assert.Equal(errors, _world.Log.ErrorCount);
    }

    [Fact]
    public void The_next_ending_starts_the_needle_where_the_last_one_stopped()
    {
        Start();
        EndingScreen.Show(_world, GameState.Win);
        _world.Step(20);
        EndingScreen.Roulette.Nothanks();
        float stopped = EndingScreen.Roulette.point.LocalPosition.X;
        _world.Step(EndingScreen.PayFrames);

        // Show would step a fixed number of frames. The loop below ends on the first frame the
        // screen is active, before the new sweep can move the needle away from where it stopped.
        Managers.Game.State = GameState.Lose;
        while (!EndingScreen.Controller.GameObject.ActiveSelf) _world.Step();

        Assert.Equal(stopped, EndingScreen.Roulette.point.LocalPosition.X);
        Assert.False(EndingScreen.Controller.HasPaid);
    }

    [Fact]
    public void Space_presses_no_thanks_only_once_it_is_shown()
    {
        Start();
        EndingScreen.Show(_world, GameState.Win);

        // The button is still hidden here, so this press must do nothing; the same key after three
        // seconds must pay.
        MainScreenSteps.PressKey(_world, KeyCode.Space);
        bool paidEarly = EndingScreen.Controller.HasPaid;
        _world.Step(180);
        MainScreenSteps.PressKey(_world, KeyCode.Space);

        Assert.False(paidEarly);
        Assert.True(EndingScreen.Controller.HasPaid);
    }

    [Fact]
    public void An_advertisement_closed_before_its_reward_says_so_and_the_reward_button_asks_again_at_the_stopped_multiplier()
    {
        // A countdown of a full second leaves room to close the first advertisement before its
        // reward is earned. The second showing gets 70 frames, past the 60 it needs.
        Start(ads: AdsMode.Fill, countdownSeconds: 1f);
        _world.StartAds();
        var ending = EndingScreen.Show(_world, GameState.Win);
        HoldNeedleAt(0f);
        int frame = Frame;

        MainScreenSteps.Click(_world, EndingScreen.RewardButton);
        _world.Settle();
        _world.CloseAd();
        _world.Step(2);
        // The note, the button and the sound are read before the second press, which would change
        // them.
        string note = ending.Fitted.Note.Shown;
        bool open = EndingScreen.Roulette.Fitted.RewardButton.IsInteractable();
        int denied = MainScreenSteps.Played(_world, "Denied", frame);

        MainScreenSteps.Click(_world, EndingScreen.RewardButton);
        _world.Settle();
        var again = HouseAdScreen.Showing?.Format;
        _world.Step(70);
        _world.CloseAd();
        _world.Step(EndingScreen.PayFrames);

        Assert.Equal("No reward: the advertisement was closed before its end.", note);
        Assert.True(open);
        Assert.Equal(1, denied);
        Assert.Equal(AdFormat.Rewarded, again);
        // The needle is not held again before the second press, so the x5 amount proves it kept
        // its place.
        Assert.Equal(200 + 1000, Managers.Game.Gold);
        // One message in the whole run: the early close is reported to the player, and the later
        // success adds no other.
        Assert.Equal(1, _world.Log.Recent.Count(l => l.Text.StartsWith("The player is told: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_reward_button_with_no_advertisement_ready_says_none_is_available_and_stays_usable()
    {
        Start();
        var ending = EndingScreen.Show(_world, GameState.Win);
        _world.Step(10);

        MainScreenSteps.Click(_world, EndingScreen.RewardButton);
        _world.Step();

        Assert.Equal("No advertisement is available now. Try again soon.", ending.Fitted.Note.Shown);
        // A failed request must not lock the button, so the player can try again on the same
        // screen.
        Assert.True(EndingScreen.Roulette.Fitted.RewardButton.IsInteractable());
        Assert.False(ending.HasPaid);
    }

    [Fact]
    public void After_no_thanks_the_needle_stays_and_the_reward_button_is_dimmed_and_takes_no_press_until_the_next_ending()
    {
        Start();
        var ending = EndingScreen.Show(_world, GameState.Win);
        _world.Step(180);
        var roulette = EndingScreen.Roulette;

        MainScreenSteps.Click(_world, EndingScreen.Nothanks);
        float stopped = roulette.point.LocalPosition.X;
        MainScreenSteps.Click(_world, EndingScreen.RewardButton);
        _world.Step(30);
        // Sampled while the coins fly. The press on the reward button must have left no trace: the
        // needle in place, the button dimmed and closed, no note and no advertisement.
        var duringCoins = (roulette.point.LocalPosition.X, roulette.Fitted.RewardButton.IsInteractable(), roulette.Fitted.RewardGroup.Alpha, ending.Fitted.Note.Shown, ADMob.Instance.IsRewardAdShowing);
        _world.Step(EndingScreen.PayFrames);
        // The second ending is a loss that is shown but not paid, so gold stays at 400 while the
        // button must be open and fully opaque again.
        EndingScreen.Show(_world, GameState.Lose);

        Assert.Equal((stopped, false, 0.45f, "", false), duringCoins);
        Assert.Equal(400, Managers.Game.Gold);
        Assert.True(roulette.Fitted.RewardButton.IsInteractable());
        Assert.Equal(1f, roulette.Fitted.RewardGroup.Alpha);
    }
}
