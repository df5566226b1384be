/*
 * Drives the whole game world frame by frame to check that a run freezes behind a card when the
 * window loses the focus, and goes on only after a key or a click once the focus is back. The
 * road's Z serves as the gauge of progress: it falls while the run moves, so an unchanged value
 * means a standing run. The focus flag is only set by the helper, so the tests step the world
 * afterwards to let the game react.
 */
using Zorbel.Engine;
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.Support;
using Zorbel.Game.Run;

namespace Zorbel.Game.Tests.MainScreen;

public sealed class FocusPauseTests : IDisposable
{
    readonly GameWorld _world = new();

    public FocusPauseTests() => _world.Start();

    public void Dispose() => _world.Dispose();

    static GameObject Card => GameObject.Find("Platform")!.Transform.Find("PauseCard")!.GameObject;
    static float RoadZ => GameObject.Find("Road")!.Transform.Position.Z;

    void Focus(bool focused) => _world.Context.App.IsFocused = focused;

    /// <summary>
    /// Starts the run through its controller, not by a key. The ten frames and the state check make
    /// sure that a later "the road stands still" is due to the pause and not to a run that never
    /// began.
    /// </summary>
    void StartRun()
    {
        Managers.Game.ChibiController!.StartRun();
        _world.Step(10);
        Assert.Equal(GameState.Running, Managers.Game.State);
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Escape)]
    public void Losing_the_focus_pauses_a_run_behind_its_card_and_a_key_on_the_window_goes_on(KeyCode key)
    {
        StartRun();

        Focus(false);
        _world.Step();
        // One frame after the focus is lost the run must already stand still, so the position read
        // here has to hold for the next 60 frames.
        float pausedAt = RoadZ;
        _world.Step(60);
        Assert.True(Card.ActiveSelf);
        Assert.Equal(pausedAt, RoadZ);
        // The pause leaves the time scale at 1, so code that needs to know about it cannot go by
        // the scale.
        Assert.Equal(1f, Time.TimeScale);

        // The focus coming back is not enough: 30 frames later the card is still up and the road
        // has not moved.
        Focus(true);
        _world.Step(30);
        Assert.True(Card.ActiveSelf);
        Assert.Equal(pausedAt, RoadZ);

        MainScreenSteps.PressKey(_world, key);
        Assert.False(Card.ActiveSelf);
        // Escape also opens the settings in Ready, so this makes sure that the key which lifts the
        // pause is not used a second time.
        Assert.False(MainScreenSteps.Controller.IsPopUpOpen);
        _world.Step(60);
        Assert.Equal(GameState.Running, Managers.Game.State);
        Assert.True(RoadZ < pausedAt - 10f);
    }

    [Fact]
    public void A_click_on_the_window_goes_on_as_well()
    {
        StartRun();
        Focus(false);
        _world.Step(5);
        Focus(true);
        var input = _world.Context.Input;

        input.QueuePointerPress(new System.Numerics.Vector2(270f, 400f));
        _world.Step();
        input.QueuePointerRelease(new System.Numerics.Vector2(270f, 400f));
        _world.Step();

        Assert.False(Card.ActiveSelf);
        Assert.False(Time.IsHeld);
        // A capture left behind by the card would keep later input from the run.
        Assert.False(input.IsCaptured);
    }

    [Fact]
    public void A_drag_let_go_while_the_run_is_paused_leaves_the_keys_free_to_steer_once_it_goes_on()
    {
        StartRun();
        var crowd = Managers.Game.ChibiController!.Transform;
        var input = _world.Context.Input;
        var at = new System.Numerics.Vector2(270f, 400f);
        input.QueuePointerPress(at);
        _world.Step();
        input.QueuePointerMove(at + new System.Numerics.Vector2(40f, 0f));
        _world.Step();
        Focus(false);
        _world.Step();
        // The drag begins before the pause and ends during it, while the window has no focus. Were
        // this release lost, the drag would still count as held and the right arrow below could
        // not move the crowd.
        input.QueuePointerRelease(at + new System.Numerics.Vector2(40f, 0f));
        _world.Step(5);
        Focus(true);
        MainScreenSteps.PressKey(_world, KeyCode.Space);
        float before = crowd.LocalPosition.X;

        input.QueueKeyDown(KeyCode.RightArrow);
        _world.Step(15);
        input.QueueKeyUp(KeyCode.RightArrow);

        Assert.False(Card.ActiveSelf);
        Assert.True(crowd.LocalPosition.X > before + 1f, $"the crowd stayed at {crowd.LocalPosition.X}, from {before}");
    }

    [Fact]
    public void Outside_a_run_losing_the_focus_pauses_nothing()
    {
        Focus(false);
        _world.Step(10);
        Assert.False(Card.ActiveSelf);

        // The focus is still lost here, so the music box is opened and stepped without it.
        MainScreenSteps.Controller.OnMusicBox();
        _world.Step(10);
        Assert.False(Card.ActiveSelf);
        Assert.False(Time.IsHeld);
    }

    [Fact]
    public void A_paused_run_stays_paused_while_the_connection_comes_and_goes()
    {
        StartRun();
        Focus(false);
        _world.Step();
        float pausedAt = RoadZ;

        // The focus stays lost throughout, so the connection is the one thing that changes and
        // must not lift the pause.
        _world.Context.App.OfflineForced = true;
        _world.Step(10);
        _world.Context.App.OfflineForced = false;
        _world.Step(10);

        Assert.True(Card.ActiveSelf);
        Assert.Equal(pausedAt, RoadZ);
    }
}
