/*
 * Checks that switching the music box between its normal and horror stages carries the mix across.
 * The two stages have separate character slots, and the box's Slot and Tile lookups follow
 * whichever stage is showing, so the same index gives another object after a switch. Tests set up
 * codes, mutes or a rising character, call SwitchLook once or twice, and compare what the lookups
 * return.
 */
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;

namespace Zorbel.Game.Tests.MusicBox;

public sealed class LookSwitchTests : IDisposable
{
    readonly MusicBoxScreen _box = new();

    public LookSwitchTests() => _box.CollectAll().Open();

    public void Dispose() => _box.Dispose();

    [Fact]
    public void The_switch_shows_the_horror_stage_with_every_code_and_mute_and_the_mix_plays_on_from_a_fresh_beat()
    {
        _box.Drop(4, 0);
        _box.Drop(9, 2);
        _box.Drop(14, 5);
        _box.Slot(2).OnOffUnit();
        // ToList fetches the normal stage's slots now. Left lazy, the query would run after the
        // switch and return the horror slots instead.
        var normal = Enumerable.Range(0, 7).Select(_box.Slot).ToList();
        _box.World.Step(100);
        int count = Managers.Count;

        _box.Stage.SwitchLook();

        Assert.True(_box.Stage.IsHorror);
        Assert.False(_box.Stage.Fitted.NormalStage.ActiveSelf);
        Assert.True(_box.Stage.Fitted.HorrorStage.ActiveSelf);
        Assert.All(Enumerable.Range(0, 7), i => Assert.True(_box.Slot(i).Fitted.IsHorror));
        Assert.All(normal, s => Assert.False(s.Fitted.IsHorror));
        Assert.Equal([4, 0, 9, 0, 0, 14, 0], Enumerable.Range(0, 7).Select(i => _box.Slot(i).Code));
        Assert.True(_box.Slot(0).On);
        Assert.False(_box.Slot(2).On);
        Assert.True(_box.Slot(5).Audio.IsPlaying);
        Assert.True(_box.Tile(9).Playing);
        Assert.True(_box.Tile(9).IsHorror);
        // The switch itself begins a beat at time 0, not at the end of the 100 frames already
        // played.
        Assert.Equal(count + 1, Managers.Count);
        Assert.Equal(0f, _box.Stage.CurrentTime);
        Assert.All(normal, s => Assert.Equal(0, s.Code));
        Assert.Equal(2, _box.Logged("Start"));
    }

    [Fact]
    public void Switching_back_and_forth_keeps_the_mix_and_the_tiles_flags()
    {
        // Uses a box of its own without CollectAll, so tile 9 is still a reward tile and its flag
        // can be checked after two switches.
        using var box = new MusicBoxScreen();
        box.Open();
        box.Drop(4, 1);

        box.Stage.SwitchLook();
        box.Stage.SwitchLook();

        Assert.False(box.Stage.IsHorror);
        Assert.Equal(4, box.Slot(1).Code);
        Assert.True(box.Tile(9).IsReward);
        Assert.True(box.Tile(9).Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(0.03f, box.Tile(4).GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void A_character_still_rising_is_put_back_in_place_when_the_look_switches()
    {
        _box.Drop(4, 3);
        var old = _box.Slot(3);
        // Read before RestUnit starts moving the character, since ten frames later the height is
        // no longer the resting one.
        float restY = old.Unit.Transform.LocalPosition.Y;
        old.RestUnit();
        _box.World.Step(10);

        _box.Stage.SwitchLook();
        // The second switch returns to the stage holding the interrupted character, which must be
        // active and back at its height.
        _box.Stage.SwitchLook();

        Assert.Same(old, _box.Slot(3));
        Assert.Equal(restY, old.Unit.Transform.LocalPosition.Y);
        Assert.True(old.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_nothing_sounding_the_switch_starts_no_music()
    {
        _box.Drop(4, 0);
        // Muting the only character leaves its code in the slot with nothing sounding, so the code
        // and the mute must cross over while the clock stays stopped.
        _box.Slot(0).OnOffUnit();

        _box.Stage.SwitchLook();

        Assert.False(_box.Stage.IsRunning);
        Assert.Equal(4, _box.Slot(0).Code);
        Assert.False(_box.Slot(0).On);
    }
}
