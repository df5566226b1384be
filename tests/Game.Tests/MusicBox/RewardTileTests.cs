/*
 * Follows a locked tile through the advertisement that unlocks it, using tile 7 and character 2.
 * Each test sets the ad mode and countdown, starts the ads and then opens the box; the drop asks
 * for the advertisement, and closing it decides the outcome. A countdown that has run out by then
 * earns the reward, and an earlier close leaves the tile locked. Settle lets pending work finish
 * between these steps.
 */
using Zorbel.Engine.UI;
using Zorbel.Game.Services;
using Zorbel.StandIns;
using Zorbel.Game.Tests.MainScreen;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.MusicBox;

public sealed class RewardTileTests : IDisposable
{
    readonly MusicBoxScreen _box = new();

    public void Dispose() => _box.Dispose();

    [Fact]
    public void A_reward_tile_gives_its_code_only_once_the_reward_is_earned_and_then_loses_both_badges()
    {
        _box.World.UseAds(AdsMode.Fill, countdownSeconds: 0.5f);
        _box.World.StartAds();
        _box.Open();
        var tile = _box.Tile(7);
        // The new mark is set by hand and Init run again, so that the tile carries both badges
        // before the drop and their removal can be seen.
        tile.IsNew = true;
        tile.Init();

        tile.DropOn(_box.Slot(2));
        _box.World.Settle();

        Assert.Equal(AdFormat.RewardedInterstitial, HouseAdScreen.Showing?.Format);
        // The drop alone gives nothing: while the advertisement is showing, the character stays
        // empty and the tile unused.
        Assert.Equal(0, _box.Slot(2).Code);
        Assert.False(tile.Playing);
        // At 60 frames a second the countdown of 0.5 seconds takes 30 frames, so 40 frames carry
        // it past its end.
        _box.World.Step(40);
        _box.World.CloseAd();
        _box.World.Settle();

        Assert.Equal(7, _box.Slot(2).Code);
        Assert.True(_box.Slot(2).Audio.IsPlaying);
        Assert.True(tile.Playing);
        Assert.False(tile.IsReward);
        Assert.False(tile.IsNew);
        Assert.False(tile.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(tile.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal(0.03f, tile.GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void A_reward_closed_before_it_was_earned_leaves_the_tile_locked_and_the_character_empty()
    {
        // Five seconds are 300 frames, far more than pass before the advertisement is closed, so
        // the reward is not earned.
        _box.World.UseAds(AdsMode.Fill, countdownSeconds: 5f);
        _box.World.StartAds();
        _box.Open();

        _box.Tile(7).DropOn(_box.Slot(2));
        _box.World.Settle();
        _box.World.CloseAd();
        _box.World.Settle();

        Assert.Equal(0, _box.Slot(2).Code);
        Assert.True(_box.Tile(7).IsReward);
        Assert.False(_box.Tile(7).Playing);
    }

    [Fact]
    public void An_unlocked_reward_tile_is_a_reward_tile_again_at_the_next_opening()
    {
        _box.World.UseAds(AdsMode.Fill, countdownSeconds: 0.1f);
        _box.World.StartAds();
        _box.Open();
        _box.Tile(7).DropOn(_box.Slot(2));
        _box.World.Settle();
        _box.World.Step(10);
        _box.World.CloseAd();
        _box.World.Settle();
        Assert.False(_box.Tile(7).IsReward);

        // The unlock lasts for one visit: closing and opening the box locks the tile again.
        MainScreenSteps.Controller.OffMusicBox();
        _box.Open();

        Assert.True(_box.Tile(7).IsReward);
    }

    [Fact]
    public void Without_any_advertisement_a_reward_tile_stays_locked_and_nothing_waits()
    {
        _box.World.UseAds(AdsMode.NoFill);
        _box.World.StartAds();
        _box.Open();

        _box.Tile(7).DropOn(_box.Slot(2));
        _box.World.Step(10);

        Assert.Null(HouseAdScreen.Showing);
        Assert.Equal(0, _box.Slot(2).Code);
        Assert.True(_box.Tile(7).IsReward);
    }

    [Fact]
    public void With_no_advertisement_a_locked_tile_says_none_is_available_and_opens_once_a_later_load_fills()
    {
        var settings = _box.World.UseAds(AdsMode.NoFill, countdownSeconds: 0.1f);
        _box.World.AddClip("Denied", 0.1f);
        _box.World.StartAds();
        _box.Open();
        // Taken before the drop, so that the count of "Denied" sounds starts from here.
        int frame = _box.World.Context.Clock.FrameCount;

        _box.Drop(7, 2);
        // Read at once, because the second drop replaces the note with the promise.
        string none = _box.Stage.Fitted.Note.Shown;
        int denied = MainScreenSteps.Played(_box.World, "Denied", frame);
        settings.Mode = AdsMode.Fill;
        // The mode changes on the settings already in use and no new load is requested here; the
        // wait ends when a later try logs its response.
        _box.World.StepUntil(() => _box.World.Log.Contains("Rewarded interstitial ad loaded with response : "), "the rewarded interstitial to fill on a later try");
        _box.World.Settle();
        _box.Drop(7, 2);
        string promise = _box.Stage.Fitted.Note.Shown;
        _box.World.Settle();
        _box.World.Step(10);
        _box.World.CloseAd();
        _box.World.Settle();

        Assert.Equal("No advertisement is available now. Try again soon.", none);
        Assert.Equal(1, denied);
        Assert.Equal("A locked sound opens for this visit after an advertisement.", promise);
        Assert.Equal(7, _box.Slot(2).Code);
    }

    [Fact]
    public void A_rewarded_interstitial_closed_before_its_end_says_no_reward_came()
    {
        _box.World.UseAds(AdsMode.Fill, countdownSeconds: 5f);
        _box.World.StartAds();
        _box.Open();

        _box.Drop(7, 2);
        _box.World.Settle();
        _box.World.CloseAd();
        _box.World.Step(2);

        Assert.Equal("No reward: the advertisement was closed before its end.", _box.Stage.Fitted.Note.Shown);
        Assert.True(_box.Tile(7).IsReward);
    }

    [Fact]
    public void A_reward_earned_after_the_box_closed_only_unlocks_the_tile()
    {
        _box.World.UseAds(AdsMode.Fill, countdownSeconds: 0.1f);
        _box.World.StartAds();
        _box.Open();
        _box.Tile(7).DropOn(_box.Slot(2));
        _box.World.Settle();
        // The box closes while the advertisement is still showing, so the reward arrives when
        // there is no open stage to play on. The tile is unlocked, but the drop that asked for it
        // is not carried out.
        MainScreenSteps.Controller.OffMusicBox();
        _box.World.Step(10);

        _box.World.CloseAd();
        _box.World.Settle();

        Assert.False(_box.Tile(7).IsReward);
        Assert.False(_box.Tile(7).Playing);
        Assert.Equal(0, _box.Slot(2).Code);
        Assert.DoesNotContain(_box.World.Errors, e => e.Contains("Coroutine", StringComparison.Ordinal));
    }
}
