/*
 * Covers what one character of the music box does once it holds a code: its pictures, its buttons,
 * its clips from beat to beat, its dance and its reset. Most tests drop a tile on a character in
 * the shared box, click its buttons or step the world, and then read the character's state and its
 * scene objects. The tests with missing or damaged clips build a second box, since their resources
 * must be changed before it opens. Times are counted in frames, at 60 a second.
 */
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;

namespace Zorbel.Game.Tests.MusicBox;

public sealed class SlotTests : IDisposable
{
    /// <summary>
    /// One beat in frames: 4.8 seconds at 60 frames a second.
    /// </summary>
    const int BeatFrames = 288;

    readonly MusicBoxScreen _box = new();

    public SlotTests() => _box.CollectAll().Open();

    public void Dispose() => _box.Dispose();

    Image Head(int slot) => _box.Slot(slot).Unit.Transform.Find("Head")!.GameObject.GetComponent<Image>()!;

    [Fact]
    public void A_character_shows_the_pictures_of_its_code_in_its_own_look()
    {
        _box.Drop(5, 1);

        Assert.Equal("HeadFalse", Head(1).Sprite!.Name);
        Assert.Same(Resources.Load<Sprite>("MusicBox/Sprites/5/HeadFalse"), Head(1).Sprite);
        Assert.Same(Resources.Load<Sprite>("MusicBox/Sprites/5/BodyFalse"), _box.Slot(1).Unit.Transform.Find("Body")!.GameObject.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void The_speaker_shows_off_while_muted_and_the_buttons_fade_while_the_character_is_empty()
    {
        var sound = _box.Button(1, "Sound").Transform;
        var solo = _box.Button(1, "Solo").GetComponent<Image>()!;
        Assert.Equal(0.4f, solo.Color.A);

        _box.Drop(9, 1);
        Assert.Equal(1f, solo.Color.A);
        Assert.True(sound.Find("On")!.GameObject.ActiveSelf);

        // This click mutes the character, and the later one on its drop target empties it.
        // Emptying puts the speaker back to "On", so an earlier mute does not carry over to the
        // next code.
        _box.Click(sound.GameObject);
        Assert.False(sound.Find("On")!.GameObject.ActiveSelf);
        Assert.True(sound.Find("Off")!.GameObject.ActiveSelf);

        _box.Click(_box.Target(1));
        Assert.True(sound.Find("On")!.GameObject.ActiveSelf);
        Assert.Equal(0.4f, solo.Color.A);
    }

    /// <summary>Which characters show "Solo" lit, as a row of seven.</summary>
    string Lit() => string.Concat(Enumerable.Range(0, 7).Select(i => _box.Slot(i).IsSoloLit && _box.Button(i, "Solo").Transform.Find("Lit")!.GameObject.ActiveInHierarchy ? 'S' : '.'));

    /// <summary>
    /// Being the last one sounding is not enough for the light: another filled character must be
    /// silent beside it. After solo on 3, characters 0 and 5 are muted and 3 is lit. At the end 5
    /// sounds alone too, but 0 and 3 are empty, so it stays dark.
    /// </summary>
    [Fact]
    public void Solo_shows_lit_on_the_one_character_left_sounding_and_goes_out_when_another_sounds_or_it_is_muted()
    {
        _box.Drop(4, 0);
        _box.Drop(1, 3);
        _box.Drop(2, 5);
        var seen = new List<string> { Lit() };

        _box.Click(_box.Button(3, "Solo"));
        seen.Add(Lit());
        _box.Click(_box.Button(5, "Sound"));
        seen.Add(Lit());
        _box.Click(_box.Button(5, "Solo"));
        seen.Add(Lit());
        _box.Click(_box.Button(5, "Sound"));
        seen.Add(Lit());
        _box.Click(_box.Target(0));
        _box.Click(_box.Target(3));
        _box.Click(_box.Button(5, "Sound"));
        seen.Add(Lit());

        // Three sound; solo on 3; 5 unmuted beside it; solo on 5; 5 muted (none sounds); 0 and 3 emptied, 5 alone.
        Assert.Equal([".......", "...S...", ".......", ".....S.", ".......", "......."], seen);
    }

    [Theory]
    [InlineData("Sound")]
    [InlineData("Solo")]
    [InlineData("Reset")]
    public void Buttons_of_an_empty_character_change_nothing(string button)
    {
        _box.Click(_box.Button(2, button));

        Assert.Equal(0, _box.Slot(2).Code);
        Assert.False(_box.Slot(2).On);
        Assert.False(_box.Slot(2).IsResting);
        Assert.Equal(Color.White, Head(2).Color);
        // The two counts are added, so a single logged start or stop of either kind fails the
        // test.
        Assert.Equal(0, _box.Logged("Start") + _box.Logged("Stop"));
    }

    [Fact]
    public void Reset_stops_the_sound_at_once_sinks_the_character_and_brings_its_buttons_back_after_it_rose()
    {
        _box.Drop(9, 4);
        var character = _box.Slot(4).Unit.Transform;
        // Noted before the reset, as the height the character must come back to.
        float restY = character.LocalPosition.Y;

        _box.Click(_box.Target(4));

        Assert.Equal(0, _box.Slot(4).Code);
        Assert.False(_box.Slot(4).Audio.IsPlaying);
        // The slot object with the buttons is hidden at once, while the character's own transform
        // goes on moving.
        Assert.False(_box.Slot(4).GameObject.ActiveSelf);
        Assert.False(_box.Tile(9).Playing);
        Assert.Equal(1, _box.Logged("Stop"));
        Assert.Equal("HeadFalse", Head(4).Sprite!.Name);
        // The old picture stays while the character sinks; the picture of code 0 replaces it by
        // the time it is down, so the change does not happen in full view.
        Assert.Same(Resources.Load<Sprite>("MusicBox/Sprites/9/HeadFalse"), Head(4).Sprite);

        _box.World.Step(18);
        Assert.Equal(-5f, character.LocalPosition.Y, 2);
        Assert.Same(Resources.Load<Sprite>("MusicBox/Sprites/0/HeadFalse"), Head(4).Sprite);
        // After 68 frames in all the buttons are still hidden, and two frames later they are back,
        // which pins the moment they return.
        _box.World.Step(50);
        Assert.False(_box.Slot(4).GameObject.ActiveSelf);
        _box.World.Step(2);

        Assert.Equal(restY, character.LocalPosition.Y, 2);
        Assert.True(_box.Slot(4).GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(9, new[] { "1 Take", "2 Answer", "1 Take", "2 Answer" })]
    [InlineData(3, new[] { "1 Take", "1 Take", "1 Take", "1 Take" })]
    public void A_part_that_varies_alternates_its_takes_from_beat_to_beat_and_one_that_repeats_plays_its_take(int code, string[] takes)
    {
        var heard = new List<string>();
        _box.Drop(code, 0);
        heard.Add(_box.Slot(0).Audio.Clip!.Name);
        // The drop itself starts the first clip, so the loop begins at 1 and moves one whole beat
        // before each further reading.
        for (int i = 1; i < takes.Length; i++)
        {
            _box.World.Step(BeatFrames);
            heard.Add(_box.Slot(0).Audio.Clip!.Name);
        }

        Assert.Equal(takes, heard);
        // Count is odd while the take plays and even while the answer does. For code 3 both
        // entries are the same name, so the parity makes no difference there.
        Assert.Equal(Managers.Count % 2 == 1 ? takes[0] : takes[1], _box.Slot(0).Audio.Clip!.Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(13)]
    public void A_sounding_character_dances_from_its_beat_and_a_mute_puts_it_back_at_rest(int code)
    {
        var head = _box.Slot(0).Unit.Transform.Find("Head")!;
        var character = _box.Slot(0).Unit.Transform;
        // Different codes may move, turn or scale different parts, so all four values are kept
        // together and a change in any of them counts as dancing.
        var rest = (head.LocalPosition, head.LocalRotation, head.LocalScale, character.LocalScale);

        _box.Tile(code).GiveTo(_box.Slot(0));
        bool moved = false;
        for (int i = 0; i < 120 && !moved; i++)
        {
            _box.World.Step();
            moved = (head.LocalPosition, head.LocalRotation, head.LocalScale, character.LocalScale) != rest;
        }
        Assert.True(moved, $"The character of sound {code} did not dance in its first two seconds.");

        _box.Slot(0).OnOffUnit();

        // The comparison has no tolerance and no frame passes after the mute, so the rest pose
        // must be restored exactly and at once.
        Assert.Equal(rest, (head.LocalPosition, head.LocalRotation, head.LocalScale, character.LocalScale));
    }

    [Fact]
    public void A_normal_and_a_horror_character_with_the_same_code_play_the_same_clips_with_other_pictures()
    {
        _box.Drop(10, 0);
        // Copied to a list before the switch, so that the later comparison is against the clips as
        // they were, not against the character's current ones.
        var clips = _box.Slot(0).Clips.ToList();
        var normalHead = Head(0).Sprite;

        _box.Stage.SwitchLook();

        Assert.Equal(clips, _box.Slot(0).Clips);
        Assert.Same(Resources.Load<Sprite>("MusicBox/Sprites/10/HeadTrue"), Head(0).Sprite);
        Assert.NotSame(normalHead, Head(0).Sprite);
    }

    [Fact]
    public void A_folder_without_clips_leaves_its_character_silent_with_a_log_line_and_the_others_play_on()
    {
        using var box = new MusicBoxScreen();
        // Both clips of the folder are replaced by factories that return null, before the box
        // opens, so sound 3 has nothing left to play.
        foreach (var path in new[] { "MusicBox/Sounds/3/1 Take", "MusicBox/Sounds/3/2 Cue" })
            box.World.Context.Resources.Register<AudioClip>(path, static () => null!);
        box.CollectAll().Open();

        box.Drop(3, 0);
        box.Drop(9, 1);
        // A whole beat passes, so character 1 is shown to sound past the next beat and not just at
        // its drop.
        box.World.Step(BeatFrames);

        Assert.Equal(3, box.Slot(0).Code);
        Assert.False(box.Slot(0).Audio.IsPlaying);
        Assert.True(box.Slot(1).Audio.IsPlaying);
        Assert.Contains(box.World.Errors, e => e == "Music box character 0 stays silent: the folder of sound 3 holds no clip.");
    }

    [Fact]
    public void A_damaged_clip_file_is_logged_and_its_character_plays_the_generated_part()
    {
        using var box = new MusicBoxScreen();
        string folder = Path.Combine(box.World.SaveDirectory, "Resources");
        Directory.CreateDirectory(Path.Combine(folder, "MusicBox/Sounds/9"));
        File.WriteAllText(Path.Combine(folder, "MusicBox/Sounds/9/1 Take.wav"), "not a sound");
        // The override goes in before the box opens. The text file cannot be read as a sound, so
        // loading falls back to the generated clip, recognised below by its length of one beat,
        // 4.8 seconds.
        box.World.Context.Resources.AddOverride(new WavFileOverride(new ResourceFolder(folder, box.World.Log)));
        box.CollectAll().Open();

        box.Drop(9, 0);
        box.Drop(4, 1);

        Assert.Contains(box.World.Errors, e => e.Contains("MusicBox/Sounds/9/1 Take", StringComparison.Ordinal));
        Assert.True(box.Slot(0).Audio.IsPlaying);
        Assert.Equal(4.8f, box.Slot(0).Audio.Clip!.Length, 3);
        Assert.True(box.Slot(1).On);
    }
}
