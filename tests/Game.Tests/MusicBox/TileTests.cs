/*
 * Covers the tiles on the shelf of the music box: how they follow a drag, what a drop on or beside
 * a character changes, and when they count as locked, new or in use. Drags run through the world's
 * pointer input, while Drop calls the tile directly where the path of the pointer does not matter.
 * Tests about a first visit build a fresh box, because the shared one has already collected the
 * units and been opened.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Tests.MainScreen;

namespace Zorbel.Game.Tests.MusicBox;

public sealed class TileTests : IDisposable
{
    readonly MusicBoxScreen _box = new();

    public TileTests() => _box.CollectAll().Open();

    public void Dispose() => _box.Dispose();

    /// <summary>
    /// The tint of the head shows the highlight: red is 0.5 while a dragged tile is over the
    /// character and 1 otherwise.
    /// </summary>
    static Color HeadColor(Zorbel.Game.MusicBox.SoundController slot) =>
        slot.Unit.Transform.Find("Head")!.GameObject.GetComponent<Image>()!.Color;

    [Fact]
    public void A_dragged_tile_highlights_only_the_character_under_it_and_its_drop_gives_that_character_the_code()
    {
        var tile = _box.Tile(9);
        var home = tile.Transform.Position;
        var over2 = MusicBoxScreen.Centre(_box.Target(2));
        var over3 = MusicBoxScreen.Centre(_box.Target(3));
        var input = _box.World.Context.Input;

        // The pointer events are queued one by one instead of through Drag, so that the state in
        // the middle of the drag can be checked.
        input.QueuePointerPress(MusicBoxScreen.Centre(tile));
        _box.World.Step();
        input.QueuePointerMove(over2);
        _box.World.Step();
        Assert.Equal(0.5f, HeadColor(_box.Slot(2)).R);
        Assert.Equal(new Vector3(over2, 0f), tile.Transform.Position);
        // Sorting order 2 draws the dragged tile above those at rest, which have order 1.
        Assert.Equal(2, tile.GetComponent<Engine.UI.Canvas>()!.SortingOrder);

        input.QueuePointerMove(over3);
        _box.World.Step();
        Assert.Equal(1f, HeadColor(_box.Slot(2)).R);
        Assert.Equal(0.5f, HeadColor(_box.Slot(3)).R);

        input.QueuePointerRelease(over3);
        _box.World.Step();

        Assert.Equal(9, _box.Slot(3).Code);
        Assert.Equal(0, _box.Slot(2).Code);
        Assert.Equal(Color.White, HeadColor(_box.Slot(3)));
        Assert.Equal(home, tile.Transform.Position);
        Assert.True(tile.Playing);
        Assert.Equal(0.03f, tile.GetComponent<Image>()!.Color.A);
        Assert.Equal(1, tile.GetComponent<Engine.UI.Canvas>()!.SortingOrder);
        // A tile that stayed out of raycasts after its drop could not be pressed again.
        Assert.True(tile.GetComponent<Image>()!.RaycastTarget);
    }

    [Fact]
    public void A_tile_dropped_outside_any_character_returns_to_the_shelf_and_changes_nothing()
    {
        var tile = _box.Tile(9);
        var home = tile.Transform.Position;

        // The path crosses character 2 first, so its highlight has to be cleared again when the
        // tile leaves it.
        _box.Drag(MusicBoxScreen.Centre(tile), MusicBoxScreen.Centre(_box.Target(2)), new Vector2(20f, 20f));

        Assert.Equal(home, tile.Transform.Position);
        Assert.False(tile.Playing);
        Assert.All(Enumerable.Range(0, 7), i => Assert.Equal(0, _box.Slot(i).Code));
        Assert.Equal(Color.White, HeadColor(_box.Slot(2)));
    }

    [Fact]
    public void A_tile_in_use_does_not_move_when_dragged()
    {
        _box.Drop(9, 0);
        var tile = _box.Tile(9);
        var home = tile.Transform.Position;

        // Tile 9 already plays on character 0, so the drag must neither move it nor give its code
        // to a second character.
        _box.Drag(MusicBoxScreen.Centre(tile), MusicBoxScreen.Centre(_box.Target(4)));

        Assert.Equal(home, tile.Transform.Position);
        Assert.Equal(0, _box.Slot(4).Code);
        Assert.Equal(9, _box.Slot(0).Code);
    }

    [Fact]
    public void Dropping_tile_b_on_the_character_of_tile_a_releases_a_and_fades_b()
    {
        // Marked new by hand, to show that using the tile removes the mark even after another tile
        // takes its place.
        _box.Tile(9).IsNew = true;
        _box.Drop(9, 1);

        _box.Drop(14, 1);

        var a = _box.Tile(9);
        var b = _box.Tile(14);
        Assert.Equal(14, _box.Slot(1).Code);
        Assert.Same(b, _box.Slot(1).SelectedCode);
        Assert.False(a.Playing);
        Assert.Equal(1f, a.GetComponent<Image>()!.Color.A);
        Assert.True(b.Playing);
        Assert.Equal(0.03f, b.GetComponent<Image>()!.Color.A);
        Assert.False(a.IsNew);
        Assert.False(a.Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_reward_tile_gives_nothing_without_the_reward_and_stays_locked()
    {
        var tile = _box.Tile(7);
        Assert.True(tile.IsReward);
        Assert.True(tile.Transform.GetChild(0).GameObject.ActiveSelf);

        // No advertisement has been set up in this world, so the drop ends in the note that none
        // is available.
        _box.Drag(MusicBoxScreen.Centre(tile), MusicBoxScreen.Centre(_box.Target(2)));

        Assert.Equal(0, _box.Slot(2).Code);
        Assert.False(tile.Playing);
        Assert.True(tile.IsReward);
        Assert.Equal(Color.White, HeadColor(_box.Slot(2)));
        Assert.Equal(0, _box.Logged("Start"));
        Assert.Equal("No advertisement is available now. Try again soon.", _box.Stage.Fitted.Note.Shown);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(1, true)]
    [InlineData(9, true)]
    [InlineData(13, true)]
    public void On_a_fresh_start_only_tiles_of_collected_kinds_are_free(int code, bool reward)
    {
        // Without CollectAll, tile 4 is free from the start and the other three are locked.
        using var fresh = new MusicBoxScreen();
        fresh.Open();

        Assert.Equal(reward, fresh.Tile(code).IsReward);
        Assert.Equal(reward, fresh.Tile(code).Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_new_character_marks_its_tile_new_once()
    {
        using var fresh = new MusicBoxScreen();
        // Counting up unit 7 marks tile 9: units and tiles are numbered differently.
        MainScreenSteps.Controller.NewUnitCountUp(7);

        fresh.Open();
        Assert.True(fresh.Tile(9).IsNew);
        Assert.True(fresh.Tile(9).Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.False(fresh.Tile(4).IsNew);
        // The first opening uses up the mark, so the second shows the tile without it.
        MainScreenSteps.Controller.OffMusicBox();
        fresh.Open();

        Assert.False(fresh.Tile(9).IsNew);
        Assert.False(fresh.Tile(9).Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_horror_tile_shows_its_horror_icon()
    {
        _box.Stage.SwitchLook();

        Assert.Equal("True", _box.Tile(5).GetComponent<Image>()!.Sprite!.Name);
    }
}
