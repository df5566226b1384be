/*
 * Checks when the review prompt appears on the Ready screen and that taps meant for it, or made
 * while something is opening, do not start a run. The prompt depends on the stage and on flags in
 * the store, so tests write their values first and start the world afterwards. Taps on the road
 * then have to leave the game in Ready.
 */
using System.Numerics;
using Zorbel.Game.Flow;
using Zorbel.Game.Services;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.MainScreen;

public sealed class ReviewPromptTests : IDisposable
{
    readonly GameWorld _world = new();

    public ReviewPromptTests() => MainScreenSteps.AddSounds(_world);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The stored stage counts from zero and the shown one from one: for shown stage 4 the store
    /// gets 3 and 4. Both are written before the start, which reads them.
    /// </summary>
    void StartAtShownStage(int shown)
    {
        _world.Store.SetInt("Stage", shown - 1);
        _world.Store.SetInt("StageText", shown);
        _world.Start();
    }

    [Theory]
    [InlineData(3, false, null)]
    [InlineData(4, true, "Review4")]
    [InlineData(7, false, null)]
    [InlineData(8, true, "Review7")]
    [InlineData(9, false, null)]
    public void The_prompt_comes_at_shown_stages_4_and_8_under_their_own_flags(int shown, bool prompted, string? flag)
    {
        StartAtShownStage(shown);

        Assert.Equal(prompted, MainScreenSteps.Controller.IsReviewShown);
        // Both flags are checked in each case, so a prompt must set its own and leave the other
        // alone. The flag for shown stage 8 is named Review7; with no prompt expected, both must
        // be false.
        Assert.Equal(flag == "Review4", _world.Store.GetBool("Review4"));
        Assert.Equal(flag == "Review7", _world.Store.GetBool("Review7"));
        Assert.Equal($"Stage {shown}", MainScreenSteps.Controller.Fitted.StageText.Value);
    }

    [Fact]
    public void Each_prompt_comes_once_even_when_its_stage_is_played_again()
    {
        StartAtShownStage(8);
        var ui = MainScreenSteps.Controller;
        MainScreenSteps.Click(_world, MainScreenSteps.Child(ui.Fitted.Review, "Prompt/Accept"));
        Assert.False(ui.IsReviewShown);

        // Enters Ready again at the same stage, where the prompt would otherwise be due.
        Managers.Game.ToReadyState(false);

        Assert.False(ui.IsReviewShown);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void No_prompt_comes_after_the_player_was_sent_to_the_review(int shown)
    {
        _world.Store.SetBool("isReview", true);

        StartAtShownStage(shown);

        Assert.False(MainScreenSteps.Controller.IsReviewShown);
        // The flags must not be written at all; reading them as false would not tell the
        // difference.
        Assert.False(_world.Store.HasKey("Review4"));
        Assert.False(_world.Store.HasKey("Review7"));
    }

    [Fact]
    public void The_prompt_takes_the_tap_so_it_does_not_start_the_run()
    {
        StartAtShownStage(4);

        MainScreenSteps.Click(_world, MainScreenSteps.Controller.Fitted.Review);

        // Shows that the tap landed on the interface; otherwise the prompt staying open would
        // prove little.
        Assert.True(Zorbel.Engine.UI.EventSystem.IsPointerOverGameObject());
        Assert.True(MainScreenSteps.Controller.IsReviewShown);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_tap_on_the_road_while_the_rating_dialog_is_coming_does_not_start_the_run(int frames)
    {
        StartAtShownStage(4);
        var road = new Vector2(270f, 480f);

        MainScreenSteps.Click(_world, MainScreenSteps.Child(MainScreenSteps.Controller.Fitted.Review, "Prompt/Accept"));
        // Places the tap at different moments between accepting the prompt and the dialog showing,
        // when the prompt no longer covers the road.
        _world.Step(frames);
        _world.Press(road);
        _world.Release(road);
        // Waits for the dialog before the state is read, so a run started at some point during the
        // wait would be noticed too.
        _world.StepUntil(() => RatingDialog.IsShown, "the rating dialog");

        Assert.Equal(GameState.Ready, Managers.Game.State);
    }

    [Fact]
    public void A_tap_on_the_road_the_frame_a_pop_up_starts_opening_does_not_start_the_run()
    {
        // Stage 2 brings no prompt, so the opening pop-up is the only thing that can stop the tap.
        StartAtShownStage(2);
        var road = new Vector2(270f, 480f);

        // A pop-up begins at zero scale and covers nothing yet, so the tap has to be stopped by
        // something other than the panel's size.
        MainScreenSteps.Controller.ShowPopUp(MainScreenSteps.Controller.Fitted.PopUpCollectionUI);
        _world.Press(road);
        _world.Release(road);

        Assert.Equal(GameState.Ready, Managers.Game.State);
    }
}
