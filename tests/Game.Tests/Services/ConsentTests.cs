/*
 * Tests the consent form and its effect on the ad service, with the answer kept in a file in the
 * world's save directory. The mode and delay are set on ConsentService.Current before the world
 * starts, which StartAsking does for the asking case. The tests then wait for the form or, where
 * none is expected, settle the service's thread first so that its absence means something. The
 * flag IsGDPRShowing is set with or without a form, and the next return from the background uses
 * it up.
 */
using Zorbel.Engine;
using Zorbel.Game.Services;
using Zorbel.StandIns;
using Zorbel.Game.Tests.MainScreen;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Services;

public sealed class ConsentTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    string ConsentFile => Path.Combine(_world.SaveDirectory, ConsentAnswerFile.FileName);

    void StartAsking()
    {
        ConsentService.Current.Settings.Mode = ConsentMode.Ask;
        ConsentService.Current.Settings.UpdateDelay = TimeSpan.Zero;
        _world.Start();
    }

    /// <summary>
    /// The consent service works on a thread of its own, so that thread is handed to Settle;
    /// checking without it could look before the update is done.
    /// </summary>
    void SettleConsent() => _world.Settle(ConsentService.Current.Thread);

    /// <summary>
    /// Call it only while the form is up: Single throws unless exactly one form exists.
    /// </summary>
    static GameObject FormButton(string name) =>
        EngineObject.FindObjectsOfType<ConsentFormScreen>().Single().Transform.Find("Card/" + name)!.GameObject;

    [Theory]
    [InlineData("Accept", "accepted")]
    [InlineData("Decline", "declined")]
    public void On_a_first_start_the_form_comes_over_the_game_and_the_answer_is_remembered_for_later_starts(string button, string answer)
    {
        StartAsking();
        _world.StepUntil(() => ConsentFormScreen.IsShown, "the consent form");
        Assert.True(ADMob.Instance.IsGDPRShowing);

        MainScreenSteps.Click(_world, FormButton(button));
        SettleConsent();

        Assert.False(ConsentFormScreen.IsShown);
        Assert.Contains($"\"answer\": \"{answer}\"", File.ReadAllText(ConsentFile));
        Assert.Equal(ConsentStatus.Obtained, ConsentService.Current.Status);

        // The answer file is the only thing meant to carry over. The settings are made again by
        // StartAsking, so the form would come back if the answer were not read.
        _world.Restart();
        StartAsking();
        SettleConsent();
        _world.Step(10);
        Assert.False(ConsentFormScreen.IsShown);
        Assert.True(ADMob.Instance.IsGDPRShowing);
    }

    [Fact]
    public void While_the_form_is_up_the_game_takes_no_key_and_no_tap()
    {
        StartAsking();
        _world.StepUntil(() => ConsentFormScreen.IsShown, "the consent form");

        // In Ready, Space would start a run and Escape would open a pop-up; the state and the
        // pop-up check below cover one key each.
        MainScreenSteps.PressKey(_world, KeyCode.Space);
        MainScreenSteps.PressKey(_world, KeyCode.Escape);

        Assert.Equal(Zorbel.Game.Tables.Protocol.GameState.Ready, Zorbel.Game.Flow.Managers.Game.State);
        Assert.False(MainScreenSteps.Controller.IsPopUpOpen);
        Assert.True(ConsentFormScreen.IsShown);
    }

    [Fact]
    public void A_failed_update_is_logged_as_an_error_shows_no_form_and_still_sets_the_ad_services_flag()
    {
        // Set before the start, as the update begins there; StartAsking changes only the mode and
        // the delay and leaves this as it is.
        ConsentService.Current.Settings.UpdateFails = true;
        StartAsking();
        SettleConsent();

        Assert.False(ConsentFormScreen.IsShown);
        Assert.True(ADMob.Instance.IsGDPRShowing);
        Assert.Contains(_world.Errors, e => e.StartsWith("Consent error 2:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_consent_record_that_cannot_be_read_is_logged_and_the_form_asks_again()
    {
        // Valid JSON, but with a number where the answer should be text, so it fails on its
        // content and not on its syntax.
        File.WriteAllText(ConsentFile, "{ \"answer\": 3 }");
        StartAsking();
        _world.StepUntil(() => ConsentFormScreen.IsShown, "the consent form");

        Assert.Contains(_world.Errors, e => e.Contains(ConsentAnswerFile.FileName, StringComparison.Ordinal) && e.Contains("asks again", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_form_the_first_return_from_the_background_after_the_new_start_still_brings_no_app_open_ad()
    {
        _world.UseAds(AdsMode.Fill);
        ConsentService.Current.Settings.UpdateDelay = TimeSpan.Zero;
        _world.Start();
        var ads = _world.StartAds();
        SettleConsent();
        Assert.False(ConsentFormScreen.IsShown);
        // With the new-start phase over, only the flag set by the consent update can hold back the
        // app open ad. The first return clears it, and the second shows the ad.
        ads.IsNewStart = false;

        _world.LeaveAndReturn();
        _world.Settle();
        Assert.Null(HouseAdScreen.Showing);
        Assert.False(ads.IsGDPRShowing);

        _world.LeaveAndReturn();
        _world.Settle();
        Assert.Equal(AdFormat.AppOpen, HouseAdScreen.Showing?.Format);
    }
}
