/*
 * Covers placing a tile by two clicks instead of a drag: the first click stores the tile in the
 * stage's Picked, and the next click on a character hands it over and clears the pick. While a
 * pick is held, it takes priority over what a click or Escape would otherwise do.
 */
using Zorbel.Engine;
using Zorbel.Game.Tests.MainScreen;

namespace Zorbel.Game.Tests.MusicBox;

public sealed class PickTests : IDisposable
{
    readonly MusicBoxScreen _box = new();

    public PickTests() => _box.CollectAll().Open();

    public void Dispose() => _box.Dispose();

    [Fact]
    public void A_click_picks_a_tile_and_a_click_on_a_character_drops_it_there_without_resetting_it()
    {
        // The character starts with code 4, because on an empty one a wrong reset would not show.
        _box.Drop(4, 3);
        _box.Click(_box.Tile(9).GameObject);
        Assert.Same(_box.Tile(9), _box.Stage.Picked);

        _box.Click(_box.Target(3));

        Assert.Equal(9, _box.Slot(3).Code);
        Assert.False(_box.Slot(3).IsResting);
        Assert.Null(_box.Stage.Picked);
        Assert.False(_box.Tile(4).Playing);
    }

    [Fact]
    public void A_click_on_a_characters_sound_button_while_a_tile_is_picked_drops_it_and_does_not_mute()
    {
        _box.Click(_box.Tile(14).GameObject);

        _box.Click(_box.Button(5, "Sound"));

        Assert.Equal(14, _box.Slot(5).Code);
        Assert.True(_box.Slot(5).On);
    }

    [Fact]
    public void Clicking_the_picked_tile_again_lets_it_go()
    {
        _box.Click(_box.Tile(9).GameObject);
        _box.Click(_box.Tile(9).GameObject);

        Assert.Null(_box.Stage.Picked);
        // With the pick gone, a click on an empty character must leave its code at 0.
        _box.Click(_box.Target(0));
        Assert.Equal(0, _box.Slot(0).Code);
    }

    [Fact]
    public void Escape_lets_go_of_a_pick_first_and_leaves_the_music_box_next()
    {
        _box.Click(_box.Tile(9).GameObject);

        _box.PressKey(KeyCode.Escape);

        Assert.Null(_box.Stage.Picked);
        Assert.True(MainScreenSteps.Controller.IsMusicBoxShown);

        _box.PressKey(KeyCode.Escape);

        Assert.False(MainScreenSteps.Controller.IsMusicBoxShown);
    }
}
