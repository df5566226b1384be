/*
 * Plays a lost run from start to retry: Space starts it, the runners are destroyed one by one, the
 * run-over pop-up appears, and its button brings back a Ready stage with one runner. The steps
 * build on each other, so their order matters.
 */
using Zorbel.Engine;
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.Support;
using Zorbel.Game.Run;

namespace Zorbel.Game.Tests.MainScreen;

public sealed class LostRunTests : IDisposable
{
    readonly GameWorld _world = new();

    public LostRunTests()
    {
        MainScreenSteps.AddSounds(_world);
        // This clip is not in the shared list of sounds, and it has to be registered before the
        // world starts.
        _world.AddClip("Slime", 0.2f);
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Losing_the_last_runner_brings_the_run_over_pop_up_and_its_retry_rebuilds_the_stage()
    {
        var ui = MainScreenSteps.Controller;
        var crowd = Managers.Game.ChibiController!;
        MainScreenSteps.PressKey(_world, KeyCode.Space);
        _world.Step(30);
        // The list is a copy, because destroying runners may change the children while they are
        // being walked.
        foreach (var runner in crowd.chibiParent!.Children.ToList()) crowd.DestroyChibi(runner.GameObject);
        _world.Step(2);

        Assert.Equal(GameState.RunningOver, Managers.Game.State);
        Assert.True(ui.IsShowing(ui.Fitted.PopUpRunningOverUI));
        Assert.Equal(("Lose", false), (MainScreenSteps.Music.Clip!.Name, MainScreenSteps.Music.Loop));
        // Lets the pop-up finish its 15 frames of growing, so that the button has its full size
        // and place when the click looks up its centre.
        _world.Step(20);

        MainScreenSteps.Click(_world, MainScreenSteps.Child(ui.Fitted.PopUpRunningOverUI, "Retry"));
        _world.Step(20);

        Assert.Equal(GameState.Ready, Managers.Game.State);
        Assert.False(ui.Fitted.PopUpUI.ActiveSelf);
        Assert.True(ui.Fitted.ReadyUI.ActiveSelf);
        Assert.Equal(1, crowd.chibiParent.ChildCount);
        Assert.Equal("Forest", MainScreenSteps.Music.Clip!.Name);
        Assert.Empty(_world.Errors);
    }
}
