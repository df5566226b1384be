using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Zorbel.StandIns;

namespace Zorbel.Game.Services;

/// <summary>The game's own screens for the platform stand-ins, handed in as soon as the game's code is loaded.</summary>
sealed class GameStandInScreens : IStandInScreens
{
    /// <summary>Every stand-in the game makes is made from game code, so this always runs first.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The stand-ins live in a library below the game and need the game's screens before any stand-in is made.")]
    internal static void HandIn() => StandInScreens.Use(new GameStandInScreens());

    public void ShowBanner(BannerAd banner) => BannerStrip.Show(banner);

    public void HideBanner(BannerAd banner) => BannerStrip.Hide(banner);

    public bool PresentHouseAd(FullScreenAd ad, Action<AdReward>? onReward, float countdownSeconds) => HouseAdScreen.Present(ad, onReward, countdownSeconds);

    public void PresentConsentForm(Action<bool> onAnswer) => ConsentFormScreen.Present(onAnswer);

    public void PresentRatingDialog(ReviewInfo info) => RatingDialog.Present(info);
}
