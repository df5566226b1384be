/*
 * Drives the Ready screen with key presses and reads back which object has the focus. The
 * constructor adds the sounds and starts the game, so each test begins with no focus shown.
 */
using Zorbel.Engine;
using Zorbel.Game.Flow;
using Zorbel.Game.Tests.Support;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Tests.MainScreen;

/// <summary>The Ready screen by the keyboard alone: the focus shown by an arrow, moved and pressed with Enter.</summary>
public sealed class FocusKeyTests : IDisposable
{
    readonly GameWorld _world = new();

    public FocusKeyTests()
    {
        MainScreenSteps.AddSounds(_world);
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Gives null when nothing has the focus, and also when the focused key is not a GameObject.
    /// </summary>
    static string? Focused => (EngineContext.Current.Ui.Focus.Current?.Key as GameObject)?.Name;

    void Press(KeyCode key) => MainScreenSteps.PressKey(_world, key);

    [Fact]
    public void An_arrow_shows_the_focus_on_the_start_hint_and_enter_there_starts_the_run()
    {
        Press(KeyCode.UpArrow);
        Assert.Equal("Hint", Focused);
        // The first arrow only brings up the focus; the run must not start before Enter.
        Assert.Equal(GameState.Ready, Managers.Game.State);

        Press(KeyCode.Enter);

        Assert.Equal(GameState.Running, Managers.Game.State);
        Assert.Null(Focused);
    }

    [Fact]
    public void Enter_on_the_music_box_button_opens_it_and_the_focus_goes_to_its_first_tile()
    {
        // The first press shows the focus and the second moves it.
        Press(KeyCode.RightArrow);
        Press(KeyCode.RightArrow);
        Assert.Equal("MusicBox", Focused);

        Press(KeyCode.Enter);

        Assert.True(MainScreenSteps.Controller.IsMusicBoxShown);
        Assert.Equal("Code 1", Focused);
    }
}
