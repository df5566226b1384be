


/*
 * Sends ten full clicks to a button within one frame and checks that actions meant to happen once
 * do so, while a switch takes each of them. The clicks are queued as press and release pairs
 * before a single step, so the later ones arrive before an animation has moved on. Counting sounds
 * from a remembered frame tells a single action from a repeated one.
 */
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.MainScreen;

public sealed class RapidClickTests : IDisposable
{
    /// <summary>
    /// Even on purpose for the sound switch below: ten flips are five pairs and end where they
    /// began, while an odd number would leave it changed.
    /// </summary>
    const int Burst = 10;

    readonly GameWorld _world = new();

    public RapidClickTests()
    {
        MainScreenSteps.AddSounds(_world);
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    int Frame => _world.Context.Clock.FrameCount;

    [Fact]
    public void Ten_presses_on_retry_in_one_frame_rebuild_the_stage_once()
    {
        var ui = MainScreenSteps.Controller;
        Managers.Game.State = GameState.RunningOver;
        // The pop-up needs 15 frames to reach full size; clicking sooner could miss the button.
        _world.Step(20);
        // Read just before the burst, so that sounds from the launch and from the opening pop-up
        // do not count.
        int frame = Frame;

        MainScreenSteps.Click(_world, MainScreenSteps.Child(ui.Fitted.PopUpRunningOverUI, "Retry"), Burst);
        _world.Step(20);

        Assert.Equal(GameState.Ready, Managers.Game.State);
        Assert.Equal(1, MainScreenSteps.Played(_world, "Click", frame));
        Assert.Equal(1, MainScreenSteps.Played(_world, "Forest", frame));
    }

    /// <summary>The collection's first opening also clicks for its first tab, once.</summary>
    [Theory]
    [InlineData("ReadyUI/Settings", 1)]
    [InlineData("ReadyUI/Collection", 2)]
    public void Ten_presses_on_a_Ready_button_open_its_pop_up_once(string path, int clicks)
    {
        var ui = MainScreenSteps.Controller;
        int frame = Frame;

        MainScreenSteps.Click(_world, MainScreenSteps.Child(ui.GameObject, "MainUI/" + path), Burst);

        Assert.True(ui.IsPopUpOpen);
        Assert.Equal(clicks, MainScreenSteps.Played(_world, "Click", frame));
    }

    [Theory]
    [InlineData("Close")]
    [InlineData("Ok")]
    public void Ten_presses_on_a_close_button_close_once_with_one_click(string button)
    {
        var ui = MainScreenSteps.Controller;
        ui.ShowSettings();
        _world.Step(20);
        int frame = Frame;

        MainScreenSteps.Click(_world, MainScreenSteps.Child(ui.Fitted.PopUpSettings, button), Burst);
        // With the frame run by the click this makes 16, one more than the shrink takes, so the
        // layer must be gone.
        _world.Step(15);

        Assert.False(ui.Fitted.PopUpUI.ActiveSelf);
        Assert.Equal(1, MainScreenSteps.Played(_world, "Click", frame));
    }

    [Fact]
    public void Ten_presses_on_the_music_box_button_open_it_once()
    {
        var ui = MainScreenSteps.Controller;

        MainScreenSteps.Click(_world, MainScreenSteps.Child(ui.GameObject, "MainUI/ReadyUI/MusicBox"), Burst);

        Assert.True(ui.IsMusicBoxShown);
        // Closing the music box brings the volume back to 0.5, so a 0 also shows that no later
        // click closed it again.
        Assert.Equal(0f, MainScreenSteps.Music.Volume);
    }

    [Fact]
    public void Every_press_on_a_sound_switch_flips_it_so_ten_leave_it_as_it_was()
    {
        var ui = MainScreenSteps.Controller;
        ui.ShowSettings();
        _world.Step(20);

        MainScreenSteps.Click(_world, MainScreenSteps.Child(ui.Fitted.PopUpSettings, "BG"), Burst);

        // 0.5 is the level before the burst. A guard against repeated clicks, as the other buttons
        // need, would break this switch.
        Assert.Equal(0.5f, Managers.Sound.BGSound);
    }
}
