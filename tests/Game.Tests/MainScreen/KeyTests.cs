/*
 * Checks what Escape and Space do on the main screen, depending on the game state and on what lies
 * open over the road. Each test brings the screen into one situation, sends a key through the
 * shared press helper, which runs two frames, and reads the state or the visible panels. Escape is
 * spent on one thing per press, and Space starts a run only from a Ready screen with nothing over
 * it.
 */
using Zorbel.Engine;
using Zorbel.Game.Flow;
using Zorbel.Game.Run;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.MainScreen;

public sealed class KeyTests : IDisposable
{
    readonly GameWorld _world = new();

    public KeyTests()
    {
        MainScreenSteps.AddSounds(_world);
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    void Press(KeyCode key) => MainScreenSteps.PressKey(_world, key);

    [Fact]
    public void Escape_in_Ready_opens_the_settings_and_closes_them_again()
    {
        var ui = MainScreenSteps.Controller;

        Press(KeyCode.Escape);

        Assert.True(ui.IsShowing(ui.Fitted.PopUpSettings));

        Press(KeyCode.Escape);
        // The layer stays active until the closing shrink ends, a quarter of a second or 15
        // frames, so it is checked only after that.
        _world.Step(15);

        Assert.False(ui.Fitted.PopUpUI.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_the_review_prompt_before_anything_else()
    {
        var ui = MainScreenSteps.Controller;
        ui.Fitted.Review.SetActive(true);

        Press(KeyCode.Escape);

        Assert.False(ui.IsReviewShown);
        // The same press must not go on to open the settings, which is what Escape does in Ready
        // with nothing shown.
        Assert.False(ui.IsPopUpOpen);
    }

    [Fact]
    public void Escape_on_a_lost_run_retries_it()
    {
        // Setting the state is enough to bring the run-over pop-up; Escape then has to retry, not
        // merely close it.
        Managers.Game.State = GameState.RunningOver;

        Press(KeyCode.Escape);

        Assert.Equal(GameState.Ready, Managers.Game.State);
    }

    [Fact]
    public void Escape_leaves_the_music_box()
    {
        var ui = MainScreenSteps.Controller;
        ui.OnMusicBox();

        Press(KeyCode.Escape);

        Assert.False(ui.IsMusicBoxShown);
        Assert.False(ui.IsPopUpOpen);
    }

    [Fact]
    public void Escape_outside_Ready_with_nothing_open_does_nothing()
    {
        Managers.Game.State = GameState.Battle;

        Press(KeyCode.Escape);

        Assert.False(MainScreenSteps.Controller.Fitted.PopUpUI.ActiveSelf);
    }

    [Fact]
    public void Space_in_Ready_starts_the_run_and_the_crowd_breaks_into_its_hop()
    {
        var crowd = EngineObject.FindObjectOfType<ChibiTweener>()!.Transform;
        // The resting height is read before the key, as the hop is measured against it eight
        // frames later: two in the press and six after it.
        float restY = crowd.LocalPosition.Y;

        Press(KeyCode.Space);
        _world.Step(6);

        Assert.Equal(GameState.Running, Managers.Game.State);
        Assert.False(MainScreenSteps.Controller.Fitted.ReadyUI.ActiveSelf);
        Assert.True(crowd.LocalPosition.Y > restY);
    }

    [Fact]
    public void Space_does_not_start_the_run_while_something_over_the_road_holds_the_input()
    {
        // A bare object serves as the holder of the input; it never lets go, so the key meets a
        // captured input.
        _world.Context.Input.Capture(new object());

        Press(KeyCode.Space);

        Assert.Equal(GameState.Ready, Managers.Game.State);
    }

    [Fact]
    public void Space_does_not_start_the_run_behind_an_open_pop_up()
    {
        // The state is still Ready behind the settings, so the state alone cannot decide whether
        // Space starts a run.
        MainScreenSteps.Controller.ShowSettings();

        Press(KeyCode.Space);

        Assert.Equal(GameState.Ready, Managers.Game.State);
    }
}
