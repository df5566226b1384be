/*
 * Pins down how pop-ups open and close on the main screen. Opening grows the panel from zero to
 * full scale in a quarter of a second, 15 frames at 60 a second; closing shrinks it and switches
 * off the layer behind it only at the end. The tests step to either side of that moment and count
 * click sounds to show that each action is heard once.
 */
using System.Numerics;
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.MainScreen;

public sealed class PopUpTests : IDisposable
{
    readonly GameWorld _world = new();

    public PopUpTests()
    {
        MainScreenSteps.AddSounds(_world);
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_pop_up_scales_in_from_nothing_over_a_quarter_of_a_second()
    {
        var ui = MainScreenSteps.Controller;

        ui.ShowSettings();

        Assert.True(ui.Fitted.PopUpUI.ActiveSelf);
        // The scale is zero as soon as the call returns, before a frame has run, so the panel
        // cannot flash up at full size.
        Assert.Equal(Vector3.Zero, MainScreenSteps.Scale(ui.Fitted.PopUpSettings));
        _world.Step(8);
        // Eight frames are about half of the way. The range is wide, so the test does not depend
        // on the exact curve.
        Assert.InRange(MainScreenSteps.Scale(ui.Fitted.PopUpSettings).X, 0.1f, 0.99f);
        _world.Step(8);
        Assert.Equal(Vector3.One, MainScreenSteps.Scale(ui.Fitted.PopUpSettings));
        Assert.Equal(1, MainScreenSteps.Played(_world, "Click"));
    }

    [Fact]
    public void Closing_an_open_pop_up_shrinks_it_and_hides_the_layer_when_the_shrink_ends()
    {
        var ui = MainScreenSteps.Controller;
        ui.ShowSettings();
        _world.Step(20);

        ui.ClosePopUpUI(true);
        _world.Step(14);

        // After 14 of the 15 frames the layer is still there, yet the pop-up already counts as
        // closed: that changes with the call, not with the end of the shrink.
        Assert.True(ui.Fitted.PopUpUI.ActiveSelf);
        Assert.False(ui.IsPopUpOpen);
        _world.Step();

        Assert.False(ui.Fitted.PopUpUI.ActiveSelf);
        // The panel itself stays active at zero scale; what hides it is the layer.
        Assert.True(ui.Fitted.PopUpSettings.ActiveSelf);
        Assert.Equal(Vector3.Zero, MainScreenSteps.Scale(ui.Fitted.PopUpSettings));
        // One click for opening and one for closing.
        Assert.Equal(2, MainScreenSteps.Played(_world, "Click"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Closing_with_no_pop_up_shown_hides_the_layer_at_once(bool soundOn, int clicks)
    {
        var ui = MainScreenSteps.Controller;
        // The layer is switched on by hand with no pop-up in it. There is nothing to shrink, so
        // closing must not wait for an animation, and the sound follows the argument alone.
        ui.Fitted.PopUpUI.SetActive(true);

        ui.ClosePopUpUI(soundOn);

        Assert.False(ui.Fitted.PopUpUI.ActiveSelf);
        Assert.Equal(clicks, MainScreenSteps.Played(_world, "Click"));
    }

    [Fact]
    public void A_pop_up_opened_while_another_shrinks_stays_shown()
    {
        var ui = MainScreenSteps.Controller;
        ui.ShowSettings();
        _world.Step(20);
        ui.ClosePopUpUI(true);
        _world.Step(5);

        // The settings are 5 frames into their shrink, with 10 to go. When it ends, it must not
        // switch off the layer that the collection now uses.
        ui.ShowCollection();
        _world.Step(30);

        Assert.True(ui.Fitted.PopUpUI.ActiveSelf);
        Assert.Equal(Vector3.One, MainScreenSteps.Scale(ui.Fitted.PopUpCollectionUI));
        Assert.Equal(Vector3.Zero, MainScreenSteps.Scale(ui.Fitted.PopUpSettings));
        Assert.True(ui.IsShowing(ui.Fitted.PopUpCollectionUI));
    }

    [Fact]
    public void Retrying_a_lost_run_rebuilds_the_stage_and_closes_the_pop_up_with_a_single_click()
    {
        var ui = MainScreenSteps.Controller;
        Managers.Game.State = GameState.Running;
        Managers.Game.State = GameState.RunningOver;
        _world.Step(20);
        // Counting from this frame leaves out the forest music started at launch, so the 1 below
        // is the start made by the retry.
        int frame = _world.Context.Clock.FrameCount;

        MainScreenSteps.Click(_world, MainScreenSteps.Child(ui.Fitted.PopUpRunningOverUI, "Retry"));
        _world.Step(16);

        Assert.Equal(GameState.Ready, Managers.Game.State);
        Assert.False(ui.Fitted.PopUpUI.ActiveSelf);
        Assert.True(ui.Fitted.ReadyUI.ActiveSelf);
        Assert.Equal(1, MainScreenSteps.Played(_world, "Click", frame));
        Assert.Equal(1, MainScreenSteps.Played(_world, "Forest", frame));
    }
}
