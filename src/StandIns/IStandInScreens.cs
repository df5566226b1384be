namespace Zorbel.StandIns;

/// <summary>
/// The screens the stand-ins show over the game: the banner strip, the house advertisement, the
/// consent form and the rating dialog. The game draws them with its own interface kit, so it
/// hands them in (<see cref="StandInScreens.Use"/>). Every member is called on the main thread.
/// </summary>
public interface IStandInScreens
{
    void ShowBanner(BannerAd banner);

    void HideBanner(BannerAd banner);

    /// <summary>False when the screen is busy with another advertisement.</summary>
    bool PresentHouseAd(FullScreenAd ad, Action<AdReward>? onReward, float countdownSeconds);

    void PresentConsentForm(Action<bool> onAnswer);

    void PresentRatingDialog(ReviewInfo info);
}
