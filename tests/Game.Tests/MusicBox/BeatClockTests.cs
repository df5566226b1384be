/*
 * Pins down the music box's beat clock: when beats start, which clips restart on them, and what
 * stops or resets the clock. Each test drops sound codes into numbered slots of an opened box,
 * steps frames, and compares the stage's time and gauge with the global Managers.Count, which goes
 * up by one per beat. PlayVersion serves as the restart detector, because it rises when a slot's
 * clip is played again. Fixed steps of 1/60 s make a beat exactly 288 frames, while the tests with
 * other frame lengths call Tick directly.
 */
using Zorbel.Game.Flow;
using Zorbel.Game.Tests.MainScreen;

namespace Zorbel.Game.Tests.MusicBox;

public sealed class BeatClockTests : IDisposable
{
    const int BeatFrames = 288; // 4.8 s at 60 frames a second

    readonly MusicBoxScreen _box = new();

    public BeatClockTests() => _box.CollectAll().Open();

    public void Dispose() => _box.Dispose();

    [Fact]
    public void The_first_tile_plays_at_once_and_a_second_waits_for_the_next_beat_when_both_restart_together()
    {
        _box.Drop(4, 0);

        Assert.Equal(1, _box.Logged("Start"));
        Assert.True(_box.Slot(0).Audio.IsPlaying);
        Assert.Equal(0f, _box.Stage.CurrentTime);
        Assert.Equal(1, Managers.Count);
        _box.World.Step();
        // One frame of a 288-frame beat fills 1/288, about 0.0035.
        Assert.InRange(_box.Stage.Fitted.Gage.FillAmount, 0.003f, 0.004f);

        _box.World.Step(99);
        // After 100 frames the gauge stands at 100/288, about 0.347.
        Assert.InRange(_box.Stage.Fitted.Gage.FillAmount, 0.34f, 0.36f);
        _box.Drop(9, 1);
        int version = _box.Slot(0).Audio.PlayVersion;

        Assert.Equal(1, _box.Logged("Start"));
        Assert.False(_box.Slot(1).Audio.IsPlaying);
        // The second character is switched on but silent: being on and sounding are separate
        // states until the next beat.
        Assert.True(_box.Slot(1).On);

        // 100 frames have passed, so 187 more reach frame 287, the last one before the beat; the
        // single step after it is frame 288.
        _box.World.Step(BeatFrames - 101);
        Assert.False(_box.Slot(1).Audio.IsPlaying);
        _box.World.Step();

        Assert.True(_box.Slot(1).Audio.IsPlaying);
        Assert.Equal(version + 1, _box.Slot(0).Audio.PlayVersion);
        Assert.Equal(2, Managers.Count);
    }

    [Fact]
    public void Muting_the_last_sounding_character_logs_stop_and_leaves_the_gauge_full()
    {
        _box.Drop(4, 0);
        _box.Drop(9, 2);
        _box.World.Step(30);

        _box.Slot(0).OnOffUnit();
        // Slot 2 still sounds, so muting slot 0 alone must not stop the clock.
        Assert.Equal(0, _box.Logged("Stop"));
        Assert.True(_box.Stage.IsRunning);
        _box.Slot(2).OnOffUnit();

        Assert.Equal(1, _box.Logged("Stop"));
        Assert.False(_box.Stage.IsRunning);
        Assert.False(_box.Stage.IsPlaying);
        // The stopped clock rests at 10, beyond the 4.8 s of a beat, and the gauge reads full on
        // the next frame.
        Assert.Equal(10f, _box.Stage.CurrentTime);
        Assert.False(_box.Slot(0).Audio.IsPlaying);
        Assert.Equal(0.5f, _box.Slot(0).Unit.Transform.Find("Head")!.GameObject.GetComponent<Engine.UI.Image>()!.Color.A);
        _box.World.Step();
        Assert.Equal(1f, _box.Stage.Fitted.Gage.FillAmount);

        _box.Slot(2).OnOffUnit();

        Assert.Equal(2, _box.Logged("Start"));
        Assert.True(_box.Slot(2).Audio.IsPlaying);
    }

    [Fact]
    public void Solo_mutes_the_others_at_once_and_the_soloed_character_plays_on_without_a_restart()
    {
        _box.Drop(4, 0);
        _box.Drop(9, 3);
        _box.Drop(14, 5);
        // The second and third characters wait for a beat before they sound, so a whole beat must
        // pass first; otherwise the solo would have only silent characters to mute.
        _box.World.Step(BeatFrames);
        _box.World.Step(20);
        int version = _box.Slot(3).Audio.PlayVersion;
        int count = Managers.Count;

        _box.Slot(3).Solo();

        Assert.False(_box.Slot(0).On);
        Assert.False(_box.Slot(5).On);
        Assert.False(_box.Slot(0).Audio.IsPlaying);
        Assert.False(_box.Slot(5).Audio.IsPlaying);
        Assert.True(_box.Slot(3).Audio.IsPlaying);
        // An unchanged version proves that the soloed clip was left running, not stopped and
        // played again.
        Assert.Equal(version, _box.Slot(3).Audio.PlayVersion);
        Assert.Equal(count, Managers.Count);
        Assert.Equal(1, _box.Logged("Start"));
    }

    [Fact]
    public void Soloing_a_muted_character_while_none_sounds_starts_the_clock_with_a_beat()
    {
        _box.Drop(4, 0);
        _box.Slot(0).OnOffUnit();
        // Taken after the mute, so that the one extra beat can only come from the solo.
        int count = Managers.Count;

        _box.Slot(0).Solo();

        Assert.True(_box.Slot(0).Audio.IsPlaying);
        Assert.Equal(count + 1, Managers.Count);
        Assert.Equal(2, _box.Logged("Start"));
    }

    [Fact]
    public void Restarting_the_music_restarts_every_sounding_character_and_counts_a_beat()
    {
        _box.Drop(4, 0);
        _box.Drop(9, 1);
        // At frame 60 the second character is still waiting for frame 288. The restart has to
        // bring it in without that wait, at clip time 0.
        _box.World.Step(60);
        int count = Managers.Count;

        _box.Stage.RestartMusic();

        Assert.True(_box.Slot(0).Audio.IsPlaying);
        Assert.True(_box.Slot(1).Audio.IsPlaying);
        Assert.Equal(0f, _box.Slot(1).Audio.Time);
        Assert.Equal(count + 1, Managers.Count);
        Assert.Equal(0f, _box.Stage.CurrentTime);
    }

    [Fact]
    public void Beats_go_on_in_real_time_while_the_game_is_paused_and_the_gauge_stands_still()
    {
        _box.Drop(4, 0);
        _box.World.Step(60);
        // The game pauses the way the connectivity watchdog freezes it.
        _box.World.Context.App.OfflineForced = true;
        // One paused frame passes before the gauge is read, so the value compared later is the one
        // the pause settled on.
        _box.World.Step();
        float gauge = _box.Stage.Fitted.Gage.FillAmount;
        int version = _box.Slot(0).Audio.PlayVersion;

        // 60 + 1 + 227 frames make 288, so the beat falls on the last of these steps, well inside
        // the pause. The count is then 2: one for the drop and one for this beat.
        _box.World.Step(BeatFrames - 61);

        Assert.Equal(2, Managers.Count);
        Assert.Equal(version + 1, _box.Slot(0).Audio.PlayVersion);
        Assert.Equal(gauge, _box.Stage.Fitted.Gage.FillAmount);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.0175f)]
    [InlineData(1f / 23f)]
    public void Beat_one_hundred_starts_within_one_frame_of_four_hundred_and_eighty_seconds_after_beat_zero(float frame)
    {
        var clock = _box.World.Context.Clock;
        _box.Drop(4, 0);
        double beatZero = clock.UnscaledTime;
        int first = Managers.Count;

        while (Managers.Count < first + 100) _box.World.Context.Tick(frame);

        // Guards against drift. Were each beat timed from the frame that noticed the last one,
        // frames of 0.0175 s would need 275 of them, 4.8125 s, per beat, and beat one hundred
        // would come 1.25 s late. The allowed lateness is a single frame in total.
        double late = clock.UnscaledTime - beatZero - 480.0;
        Assert.InRange(late, -1e-3, frame + 1e-3);
    }

    [Theory]
    [InlineData(0.0175f)]
    [InlineData(1f / 23f)]
    public void Every_beats_clips_are_played_for_the_moment_of_the_beat_though_its_frame_comes_later(float frame)
    {
        var clock = _box.World.Context.Clock;
        _box.Drop(4, 0);
        _box.Drop(9, 1);
        double beatZero = clock.UnscaledTime;
        int first = Managers.Count;
        var lateness = new List<double>();
        for (int beat = 1; beat <= 5; beat++)
        {
            while (Managers.Count < first + beat) _box.World.Context.Tick(frame);
            // With frames of 0.0175 s the first beat is noticed at 4.8125 s, 0.0125 s late, yet
            // PlayTime must still name 4.8 s after beat zero.
            lateness.Add(clock.UnscaledTime - beatZero - beat * 4.8);
            foreach (int slot in new[] { 0, 1 })
                Assert.InRange(_box.Slot(slot).Audio.PlayTime - (beatZero + beat * 4.8), -1e-5, 1e-5);
        }
        // The frames did fall after the beats: the sound would have been up to a frame late.
        Assert.Contains(lateness, late => late > 0.005);
    }

    [Fact]
    public void A_loud_mix_is_turned_down_as_a_whole_and_its_volume_changes_only_when_a_beat_begins()
    {
        int[] codes = [1, 2, 3, 4, 5, 15, 14];
        for (int i = 0; i < codes.Length; i++) _box.Drop(codes[i], i);
        var volumes = new List<(int Beat, float Volume)>();

        for (int frame = 0; frame < 3 * BeatFrames; frame++)
        {
            _box.World.Step();
            Assert.All(Enumerable.Range(1, 6), i => Assert.Equal(_box.Slot(0).Audio.Volume, _box.Slot(i).Audio.Volume));
            // Volumes are stored with the beat count of their frame, so that grouping by count can
            // show one single volume within each beat.
            volumes.Add((Managers.Count, _box.Slot(0).Audio.Volume));
        }

        Assert.All(volumes.GroupBy(v => v.Beat), beat => Assert.Single(beat.Select(v => v.Volume).Distinct()));
        Assert.All(volumes, v => Assert.InRange(v.Volume, 0.5f, 1f));
        // Without this check a mix that was never turned down would pass the range above.
        Assert.Contains(volumes, v => v.Volume < 0.95f);
    }

    [Fact]
    public void Closing_the_box_empties_the_sounding_characters_at_once_and_muted_ones_keep_their_code()
    {
        _box.Drop(4, 0);
        _box.Drop(9, 1);
        // Leaves one sounding and one muted character, the two cases that closing treats
        // differently.
        _box.Slot(1).OnOffUnit();

        MusicBoxScreenClose();

        Assert.Equal(0, _box.Slot(0).Code);
        Assert.False(_box.Slot(0).IsResting);
        Assert.Equal(9, _box.Slot(1).Code);
        Assert.False(_box.Tile(4).Playing);
        Assert.True(_box.Tile(9).Playing);
        Assert.False(_box.Stage.IsPlaying);
        Assert.Equal(10f, _box.Stage.CurrentTime);
    }

    [Fact]
    public void Reopening_the_box_while_a_character_is_still_rising_finds_all_seven()
    {
        _box.Drop(4, 2);
        // Starts the rise; closing ten frames later interrupts it, and reopening must find the
        // same slot object, ready to take a new code.
        _box.Slot(2).RestUnit();
        var rising = _box.Slot(2);
        MainScreenSteps.Controller.OffMusicBox();
        _box.World.Step(10);

        _box.Open();

        Assert.Same(rising, _box.Slot(2));
        Assert.All(Enumerable.Range(0, 7), i => Assert.NotNull(_box.Stage.Units[i]));
        _box.Drop(9, 2);
        Assert.Equal(9, _box.Slot(2).Code);
    }

    void MusicBoxScreenClose()
    {
        MainScreenSteps.Controller.OffMusicBox();
        _box.World.Step();
    }
}
