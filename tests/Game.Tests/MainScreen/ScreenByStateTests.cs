/*
 * Checks which panels are visible and which music plays in each game state. Most tests assign the
 * state directly and look at the screen at once, since panels and music change within the
 * assignment. The ending is the exception: it follows a win or a lost battle after one and a half
 * seconds, 90 frames at 60 a second, so those tests count frames up to that point.
 */
using Zorbel.Engine;
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.MainScreen;

public sealed class ScreenByStateTests : IDisposable
{
    readonly GameWorld _world = new();

    public ScreenByStateTests()
    {
        MainScreenSteps.AddSounds(_world);
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_game_starts_in_Ready_with_its_screen_shown_to_the_forest_music()
    {
        var ui = MainScreenSteps.Controller;

        Assert.True(ui.Fitted.ReadyUI.ActiveInHierarchy);
        Assert.False(ui.Fitted.PopUpUI.ActiveSelf);
        Assert.False(ui.Fitted.EndingUI.ActiveSelf);
        Assert.Equal(("Forest", true), (MainScreenSteps.Music.Clip!.Name, MainScreenSteps.Music.Loop));
        Assert.Equal("Stage 1", ui.Fitted.StageText.Value);
        Assert.Equal("200", ui.Fitted.GoldUI.GetComponentInChildren<Engine.UI.Text>()!.Value);
    }

    [Theory]
    [InlineData(GameState.Running, "Happy", true)]
    [InlineData(GameState.RunningOver, "Lose", false)]
    [InlineData(GameState.Battle, "Battle", false)]
    [InlineData(GameState.Win, "Win", false)]
    public void Each_state_starts_its_own_music(GameState state, string clip, bool loop)
    {
        Managers.Game.State = state;

        // No frame is run before this check, so the music has to change with the assignment
        // itself. Of these states only Running loops its clip.
        Assert.Equal((clip, loop), (MainScreenSteps.Music.Clip!.Name, MainScreenSteps.Music.Loop));
        Assert.Equal(0.5f, MainScreenSteps.Music.Volume);
    }

    [Theory]
    [InlineData(GameState.Merge)]
    [InlineData(GameState.Lose)]
    [InlineData(GameState.Null)]
    public void States_without_music_of_their_own_leave_the_music_playing(GameState state)
    {
        int frame = _world.Context.Clock.FrameCount;

        Managers.Game.State = state;
        _world.Step();

        Assert.Equal("Forest", MainScreenSteps.Music.Clip!.Name);
        // Counting strictly after the remembered frame leaves out the music started at launch.
        // Lose belongs here because its music comes only with the ending, long after the single
        // frame run in this test.
        Assert.Equal(0, _world.Context.Audio.History.Count(p => p.Frame > frame));
    }

    [Fact]
    public void A_run_hides_the_Ready_screen_and_a_lost_run_shows_the_run_over_pop_up()
    {
        var ui = MainScreenSteps.Controller;

        Managers.Game.State = GameState.Running;
        Assert.False(ui.Fitted.ReadyUI.ActiveSelf);

        Managers.Game.State = GameState.RunningOver;
        Assert.True(ui.Fitted.PopUpUI.ActiveSelf);
        Assert.True(ui.Fitted.PopUpRunningOverUI.ActiveSelf);
        Assert.True(ui.IsShowing(ui.Fitted.PopUpRunningOverUI));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Merge_shows_the_tutorial_on_the_first_run_and_the_merge_panel_after_it_and_Battle_hides_both(bool firstRun)
    {
        var ui = MainScreenSteps.Controller;
        // Has to be set before the state, because entering Merge picks the panel by it: true gives
        // the tutorial, false the merge panel.
        Managers.IsFirst = firstRun;

        Managers.Game.State = GameState.Merge;

        Assert.Equal(firstRun, ui.Fitted.TutorialUI.ActiveSelf);
        Assert.Equal(!firstRun, ui.Fitted.MergeUI.ActiveSelf);

        // Leaving for Battle must clear both panels, whichever of them was shown.
        Managers.Game.State = GameState.Battle;

        Assert.False(ui.Fitted.TutorialUI.ActiveSelf);
        Assert.False(ui.Fitted.MergeUI.ActiveSelf);
    }

    [Fact]
    public void A_win_celebrates_at_once_and_shows_the_ending_after_one_and_a_half_seconds()
    {
        var ui = MainScreenSteps.Controller;

        Managers.Game.State = GameState.Win;

        Assert.True(ui.Fitted.WinEffect.ActiveSelf);
        var effects = ui.Fitted.WinEffect.GetComponentsInChildren<ParticleSystem>();
        // The check on all effects below would pass on an empty list, so this makes sure there is
        // something to check.
        Assert.NotEmpty(effects);
        Assert.All(effects, e => Assert.True(e.IsPlaying));
        // One frame short of the delay: the ending must still be hidden after 89 frames and appear
        // with the 90th.
        _world.Step(89);
        Assert.False(ui.Fitted.EndingUI.ActiveSelf);
        _world.Step();
        Assert.True(ui.Fitted.EndingUI.ActiveSelf);
        Assert.Equal("Win", MainScreenSteps.Music.Clip!.Name);
    }

    [Fact]
    public void A_lost_battle_plays_the_lose_music_with_the_ending_after_one_and_a_half_seconds_and_no_celebration()
    {
        var ui = MainScreenSteps.Controller;

        Managers.Game.State = GameState.Lose;
        _world.Step(89);

        // Unlike a win, a lost battle keeps the former music through the delay; the lose clip and
        // the ending arrive together in the 90th frame.
        Assert.Equal("Forest", MainScreenSteps.Music.Clip!.Name);
        Assert.False(ui.Fitted.EndingUI.ActiveSelf);

        _world.Step();

        Assert.Equal(("Lose", false), (MainScreenSteps.Music.Clip!.Name, MainScreenSteps.Music.Loop));
        Assert.True(ui.Fitted.EndingUI.ActiveSelf);
        Assert.False(ui.Fitted.WinEffect.ActiveSelf);
    }

    [Fact]
    public void Entering_Ready_again_hides_the_ending_and_shows_the_Ready_screen()
    {
        var ui = MainScreenSteps.Controller;
        Managers.Game.State = GameState.Lose;
        // Runs the full delay so that the ending is really on screen; otherwise finding it hidden
        // after the return to Ready would show nothing.
        _world.Step(90);

        Managers.Game.ToReadyState(false);

        Assert.False(ui.Fitted.EndingUI.ActiveSelf);
        Assert.True(ui.Fitted.ReadyUI.ActiveSelf);
        Assert.Equal("Forest", MainScreenSteps.Music.Clip!.Name);
    }
}
