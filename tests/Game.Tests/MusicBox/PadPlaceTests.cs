/*
 * Plays the music box with pad buttons alone, from a box opened with the units collected. Pad
 * sends each press through the world's input, the focus navigator decides which object it reaches,
 * and the tests read the stage's Picked tile and the character's code to see the result.
 */
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.MusicBox;

namespace Zorbel.Game.Tests.MusicBox;

/// <summary>The music box by pad: the focus on the shelf, a tile picked by A and given to a character by A, the click-to-place path.</summary>
public sealed class PadPlaceTests : IDisposable
{
    readonly MusicBoxScreen _box = new();

    public PadPlaceTests() => _box.CollectAll().Open();

    public void Dispose() => _box.Dispose();

    static FocusNavigator Focus => EngineContext.Current.Ui.Focus;

    /// <summary>
    /// Press and release each get a frame of their own, so the box sees a full click before the
    /// next button.
    /// </summary>
    void Pad(PadButton button)
    {
        var input = _box.World.Context.Input;
        input.QueuePadButtonDown(button);
        _box.World.Step();
        input.QueuePadButtonUp(button);
        _box.World.Step();
    }

    [Fact]
    public void A_picks_the_focused_tile_and_a_on_a_character_gives_it_that_tile()
    {
        Pad(PadButton.A);
        Assert.Same(_box.Tile(1), _box.Stage.Picked);

        Pad(PadButton.Up);
        var character = (Focus.Current?.Key as GameObject)?.GetComponentInParent<SoundController>();
        Assert.NotNull(character);
        Pad(PadButton.A);

        Assert.Equal(1, character.Code);
        Assert.True(_box.Tile(1).Playing);
        Assert.Null(_box.Stage.Picked);
    }

    [Fact]
    public void The_focus_walks_the_shelf_and_b_lets_go_of_a_picked_tile_before_it_leaves_the_box()
    {
        // Two presses end on tile 2, while A without any move picks tile 1.
        Pad(PadButton.Right);
        Pad(PadButton.Right);
        Assert.Same(_box.Tile(2).GameObject, Focus.Current?.Key);
        Pad(PadButton.A);
        Assert.Same(_box.Tile(2), _box.Stage.Picked);

        // B undoes one thing at a time: first the pick, then the open box.
        Pad(PadButton.B);
        Assert.Null(_box.Stage.Picked);
        Assert.True(Game.Tests.MainScreen.MainScreenSteps.Controller.IsMusicBoxShown);
        Pad(PadButton.B);
        Assert.False(Game.Tests.MainScreen.MainScreenSteps.Controller.IsMusicBoxShown);
    }
}
