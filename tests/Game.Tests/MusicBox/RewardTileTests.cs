using Zorbel.Game.Platform;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.MusicBox;

public sealed class RewardTileTests : IDisposable
{
    /// <summary>Tile 7 has no unit kind collected at the start: it is a reward tile.</summary>
    const int RewardCode = 7;

    MusicBoxScreen? _box;

    public void Dispose() => _box?.Dispose();

    MusicBoxScreen Open(AdsMode mode)
    {
        _box = new MusicBoxScreen(world => world.UseAds(mode, countdownSeconds: 0.25f)).Open();
        _box.World.StartAds();
        Assert.True(_box.Tile(RewardCode).IsReward);
        return _box;
    }

    [Fact]
    public void A_reward_tile_dropped_on_a_character_is_placed_and_unlocked_only_once_the_reward_is_earned()
    {
        var box = Open(AdsMode.Fill);

        box.Drop(RewardCode, 0);
        box.World.Settle();
        Assert.Equal(AdFormat.RewardedInterstitial, HouseAdScreen.Showing?.Format);
        Assert.False(box.Tile(RewardCode).Playing);

        box.World.Step(30);
        box.World.CloseAd();

        Assert.False(box.Tile(RewardCode).IsReward);
        Assert.True(box.Tile(RewardCode).Playing);
        Assert.True(box.World.Log.Contains("Rewarded interstitial ad rewarded the user. Type: Reward, amount: 1."));
    }

    [Fact]
    public void A_reward_tile_whose_advertisement_is_closed_early_stays_locked_on_the_shelf()
    {
        var box = Open(AdsMode.Fill);
        AdsSdk.Current.Settings.CountdownSeconds = 5f;

        box.Drop(RewardCode, 0);
        box.World.Settle();
        box.World.CloseAd();
        box.World.Step(5);

        Assert.True(box.Tile(RewardCode).IsReward);
        Assert.False(box.Tile(RewardCode).Playing);
    }

    [Fact]
    public void Without_any_advertisement_a_reward_tile_stays_locked_and_nothing_waits()
    {
        var box = Open(AdsMode.NoFill);

        box.Drop(RewardCode, 0);
        box.World.Step(10);

        Assert.Null(HouseAdScreen.Showing);
        Assert.True(box.Tile(RewardCode).IsReward);
        Assert.False(box.Tile(RewardCode).Playing);
    }
}
