/*
 * Follows the loading screen from the boot scene to the game scene: its timing, its fades, the app
 * open ad after it and the input it holds back. Settings for ads, consent and the connection are
 * made before Start, because they shape the start itself. StepUntilFrame then runs the world to a
 * moment and returns its frame number, and the differences between those numbers are the durations
 * checked. The last two tests start no scene and look only at how the controller's Instance is
 * found or made.
 */
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using Zorbel.Game.Loading;
using Zorbel.Game.Scenes;
using Zorbel.Game.Services;
using Zorbel.StandIns;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.MainScreen;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Loading;

public sealed class LoadingTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    static LoadingSceneController Loader => LoadingSceneController.Instance;
    static bool InGame => SceneManagement.ActiveScene.Name == GameScene.Name;

    /// <summary>Steps until <paramref name="condition"/> holds and returns the frame it first held on.</summary>
    int StepUntilFrame(Func<bool> condition, int limit = 1000)
    {
        // The condition is tested before each step, so one that already holds returns the current
        // frame. The limit keeps a condition that never comes from looping for ever; the assert
        // then fails the test.
        for (int i = 0; i < limit && !condition(); i++) _world.Step();
        Assert.True(condition());
        return _world.Context.Clock.FrameCount;
    }

    [Fact]
    public void Without_an_app_open_ad_the_game_scene_comes_five_seconds_after_the_load_reached_ninety_percent_and_no_ad_follows()
    {
        _world.Start(BootScene.Name);

        int held = StepUntilFrame(() => Loader.progressBar.FillAmount >= 0.9f);
        int shown = StepUntilFrame(() => InGame);
        int hidden = StepUntilFrame(() => !Loader.GameObject.ActiveSelf);

        // Five seconds are 300 frames, with one frame of leeway either way.
        Assert.InRange(shown - held, 299, 301);
        Assert.InRange(hidden - shown, 20, 22);
        Assert.False(ADMob.Instance.IsNewStart);
        Assert.Null(HouseAdScreen.Showing);
        Assert.Equal(GameState.Ready, Managers.Game.State);
        Assert.False(_world.Log.Contains("Showing app open ad."));
    }

    [Fact]
    public void With_an_app_open_ad_loaded_the_bar_fills_in_one_second_the_scene_comes_and_the_ad_shows_after_the_fade_out()
    {
        _world.UseAds(AdsMode.Fill);
        _world.Start(BootScene.Name);
        _world.Settle();
        Assert.True(ADMob.Instance.IsAppOpenAdLoaded());

        int held = StepUntilFrame(() => Loader.progressBar.FillAmount >= 0.9f);
        int shown = StepUntilFrame(() => InGame);
        // With an ad loaded the wait is 60 frames, one second, instead of the 300 without one.
        Assert.InRange(shown - held, 59, 61);
        Assert.Equal(1f, Loader.progressBar.FillAmount);
        // The scene is in but the loading screen still covers it; the ad may come only once that
        // screen is inactive.
        Assert.Null(HouseAdScreen.Showing);

        StepUntilFrame(() => !Loader.GameObject.ActiveSelf);
        _world.Settle();
        Assert.Equal(AdFormat.AppOpen, HouseAdScreen.Showing?.Format);
        Assert.False(ADMob.Instance.IsNewStart);
    }

    [Fact]
    public void A_start_that_brings_the_consent_form_shows_no_app_open_ad_under_it()
    {
        _world.UseAds(AdsMode.Fill);
        // Set after UseAds and before Start, so that this very start asks for consent.
        ConsentService.Current.Settings.Mode = ConsentMode.Ask;
        _world.Start(BootScene.Name);
        _world.Settle();

        StepUntilFrame(() => !Loader.GameObject.ActiveSelf);
        _world.Settle();

        // The ad is loaded and could be shown, so its absence below is due to the form and not to
        // a failed load.
        Assert.True(ADMob.Instance.IsAppOpenAdLoaded());
        Assert.True(ConsentFormScreen.IsShown);
        Assert.Null(HouseAdScreen.Showing);
        Assert.True(_world.Log.Contains("No app open ad on this start: the consent form is asked."));
    }

    [Fact]
    public void The_backdrop_stands_behind_the_loading_screen_from_the_first_frame_while_the_screen_fades_in()
    {
        _world.Start(BootScene.Name);

        var backdrop = GameObject.Find("Backdrop")!;
        Assert.True(backdrop.Transform.Find("Sky")!.GameObject.ActiveInHierarchy);
        Assert.NotNull(backdrop.GetComponent<Canvas>());
        Assert.True(Loader.GameObject.ActiveSelf);
        Assert.Equal(0f, Loader.canvasGroup.Alpha);

        _world.Step(10);
        // Ten frames in, the fade is about half done; after 25 it has to be complete.
        Assert.InRange(Loader.canvasGroup.Alpha, 0.4f, 0.6f);
        _world.Step(15);
        Assert.Equal(1f, Loader.canvasGroup.Alpha);
    }

    [Fact]
    public void The_loading_screen_fades_in_and_out_in_real_time_whatever_the_time_scale()
    {
        // A game that is online sets the time scale back to 1. Staying offline keeps the 0 set
        // below in force through both fades.
        _world.Context.App.OfflineForced = true;
        _world.Start(BootScene.Name);
        Time.TimeScale = 0f;

        StepUntilFrame(() => InGame);
        // The fade out takes about 21 frames in real time, so 30 are enough; a fade tied to the
        // stopped time scale would run into the limit.
        StepUntilFrame(() => !Loader.GameObject.ActiveSelf, limit: 30);

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(GameObject.Find("Platform/ConnectionAlert") is not null);
    }

    [Fact]
    public void Keys_and_presses_during_loading_have_no_effect_on_the_game()
    {
        _world.Start(BootScene.Name);
        StepUntilFrame(() => InGame);
        var input = _world.Context.Input;

        // The game scene is in, the loading screen still fades out over it.
        input.QueueKeyDown(KeyCode.Space);
        input.QueueKeyDown(KeyCode.Escape);
        input.QueuePointerPress(new System.Numerics.Vector2(270f, 300f));
        _world.Step();
        input.QueueKeyUp(KeyCode.Space);
        input.QueueKeyUp(KeyCode.Escape);
        input.QueuePointerRelease(new System.Numerics.Vector2(270f, 300f));
        _world.Step();
        // Shows that the loading screen was still up while the keys and the press came in;
        // otherwise the checks below would prove nothing about it.
        Assert.True(Loader.GameObject.ActiveSelf);

        Assert.Equal(GameState.Ready, Managers.Game.State);
        Assert.False(MainScreenSteps.Controller.IsPopUpOpen);
        StepUntilFrame(() => !Loader.GameObject.ActiveSelf);
        // The hold on input has to end with the loading screen, or the game would stay deaf to
        // keys.
        Assert.False(input.IsCaptured);
    }

    [Fact]
    public void Of_two_loading_screens_in_a_scene_one_removes_itself_and_the_other_serves()
    {
        var template = Resources.Load<GameObject>(LoadingSceneController.TemplatePath)!;
        var first = EngineObject.Instantiate(template).GetComponent<LoadingSceneController>()!;
        var second = EngineObject.Instantiate(template).GetComponent<LoadingSceneController>()!;
        _world.Step();

        Assert.Same(first, Loader);
        Assert.True(second.IsDestroyed);
        // Inactive objects are counted too, so a duplicate that was only hidden would fail here.
        Assert.Single(EngineObject.FindObjectsOfType<LoadingSceneController>(includeInactive: true));
    }

    [Fact]
    public void With_no_loading_screen_in_the_scenes_one_is_made_from_its_template()
    {
        // No scene was started, so this read has to build the controller itself.
        var made = Loader;

        // Instantiate adds "(Clone)" to the name; without it the template's own path remains.
        Assert.Equal(LoadingSceneController.TemplatePath, made.GameObject.Name.Replace("(Clone)", "", StringComparison.Ordinal));
        Assert.Same(made, Loader);
    }
}
