/*
 * Checks how an AudioSource plays, ends, is cut off and is refused, by stepping a world and then
 * reading the source and the audio system's records. Each test makes its TestWorld first, because
 * objects join the context that is current when they are made. Speaker and OneSecond supply a
 * source and a silent clip of one second, so 60 frames of 1/60 s are one clip length at pitch 1.
 * Nothing is listened to: the results come from the source's own state, the play history and the
 * error log.
 */
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>A silent clip of exactly one second.</summary>
    static AudioClip OneSecond(string name = "Bop") => new(new float[1000], 1000) { Name = name };

    /// <summary>
    /// Needs a current context, so call it only after the TestWorld is made. The name is not
    /// decoration: it comes back in history entries and error lines.
    /// </summary>
    static AudioSource Speaker(string name = "Speaker") => new GameObject(name).AddComponent<AudioSource>();

    /// <summary>
    /// The end falls at 60 frames divided by the pitch: frame 60 at pitch 1, frame 30 at pitch 2,
    /// frame 120 at pitch 0.5. The rows stay one frame clear of it, since summed steps of 1/60 s
    /// may round to either side of the exact end.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 59, true)]
    [InlineData(false, 1f, 61, false)]
    [InlineData(false, 2f, 29, true)]
    [InlineData(false, 2f, 31, false)]
    [InlineData(false, 0.5f, 119, true)]
    [InlineData(true, 1f, 61, true)]
    [InlineData(true, 2f, 600, true)]
    public void A_clip_plays_for_its_length_over_the_pitch_and_a_looping_one_goes_on(bool loop, float pitch, int frames, bool playing)
    {
        using var world = new TestWorld();
        var source = Speaker();
        source.Clip = OneSecond();
        source.Loop = loop;
        source.Pitch = pitch;
        source.Play();
        world.Step(frames);
        Assert.Equal(playing, source.IsPlaying);
        // Also binds the looping rows: 600 frames at pitch 2 cover 20 clip lengths, yet Time has
        // to wrap within the clip's single second.
        Assert.InRange(source.Time, 0f, 1f);
    }

    [Fact]
    public void The_time_scale_does_not_slow_a_sound()
    {
        using var world = new TestWorld();
        var source = Speaker();
        source.Clip = OneSecond();
        source.Play();
        // Game time now stands still, so the source can reach its end within 61 frames only if it
        // advances on unscaled time.
        Time.TimeScale = 0f;
        world.Step(61);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_from_the_beginning_and_every_play_is_in_the_history()
    {
        using var world = new TestWorld();
        var source = Speaker("Music");
        source.Clip = OneSecond("Forest");
        source.Volume = 0.5f;
        source.Play();
        world.Step(45);
        source.Play();
        world.Step(45);
        Assert.True(source.IsPlaying);
        // 45 frames are 0.75 s. Had the second Play not restarted the clip, 90 frames would have
        // carried it past its end at frame 60.
        Assert.Equal(0.75f, source.Time, 3);
        // The first play came before any step, so its frame is 0; the second came after 45 steps.
        // Both carry the volume set before them.
        Assert.Equal([new PlayedSound(0, "Forest", 0.5f, false, "Music"), new PlayedSound(45, "Forest", 0.5f, false, "Music")], world.Context.Audio.History);
    }

    public enum Interruption { Stop, Hide, Disable, Destroy, OtherClip, NoClip }

    [Theory]
    [InlineData(Interruption.Stop)]
    [InlineData(Interruption.Hide)]
    [InlineData(Interruption.Disable)]
    [InlineData(Interruption.Destroy)]
    [InlineData(Interruption.OtherClip)]
    [InlineData(Interruption.NoClip)]
    public void A_playing_source_falls_silent_when_stopped_hidden_disabled_destroyed_or_given_another_clip(Interruption how)
    {
        using var world = new TestWorld();
        var source = Speaker();
        source.Clip = OneSecond();
        // A looping clip has no end of its own, so silence after the next step can only come from
        // the interruption.
        source.Loop = true;
        source.Play();
        world.Step(10);
        switch (how)
        {
            case Interruption.Stop: source.Stop(); break;
            case Interruption.Hide: source.GameObject.SetActive(false); break;
            case Interruption.Disable: source.Enabled = false; break;
            case Interruption.Destroy: EngineObject.Destroy(source.GameObject); break;
            case Interruption.OtherClip: source.Clip = OneSecond("Slime"); break;
            case Interruption.NoClip: source.Clip = null; break;
        }
        // A destroyed object lives until the end of the next frame, so the Destroy row needs this
        // step before the checks.
        world.Step();
        Assert.False(source.IsPlaying);
        // The source may still be listed; it only must not be listed as playing.
        Assert.DoesNotContain(source, world.Context.Audio.Sources.Where(s => s.IsPlaying));
        Assert.Empty(world.Context.Log.Errors);
    }

    /// <summary>
    /// Each row breaks just one of the two conditions, so the message shows which check refused the
    /// play.
    /// </summary>
    [Theory]
    [InlineData(false, true, "has no clip to play")]
    [InlineData(true, false, "can't play 'Bop' while it is hidden or disabled")]
    public void Playing_without_a_clip_or_on_a_hidden_source_is_refused_with_an_error_line(bool withClip, bool shown, string message)
    {
        using var world = new TestWorld();
        var source = Speaker();
        if (withClip) source.Clip = OneSecond();
        source.GameObject.SetActive(shown);
        source.Play();
        world.Step();
        Assert.False(source.IsPlaying);
        Assert.Empty(world.Context.Audio.History);
        Assert.Contains(world.Context.Log.Errors, l => l.Text.Contains("'Speaker'") && l.Text.Contains(message));
    }

    /// <summary>
    /// NaN compares false with both bounds and would pass through an ordinary clamp, so it has a
    /// row of its own and must end as 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_stays_between_silence_and_full(float asked, float kept)
    {
        using var world = new TestWorld();
        var source = Speaker();
        source.Volume = asked;
        Assert.Equal(kept, source.Volume);
    }

    [Fact]
    public void A_clone_of_a_playing_source_starts_silent_and_play_on_awake_starts_it()
    {
        using var world = new TestWorld();
        var source = Speaker();
        source.Clip = OneSecond();
        source.Play();
        world.Step(10);
        // No step follows the cloning, so the copy has to be silent from the moment it exists,
        // although its model is ten frames into the clip.
        var copy = EngineObject.Instantiate(source.GameObject).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);

        // PlayOnAwake does nothing on the template itself. The flag is carried to the copy, which
        // must be playing as soon as Instantiate returns.
        var template = GameObject.CreateTemplate("Sound");
        var templateSource = template.AddComponent<AudioSource>();
        templateSource.Clip = OneSecond("Click");
        templateSource.PlayOnAwake = true;
        Assert.False(templateSource.IsPlaying);
        Assert.True(EngineObject.Instantiate(template).GetComponent<AudioSource>()!.IsPlaying);
    }

    /// <summary>
    /// fromNow counts half seconds from the present 1.0 s: -1 asks for 0.5 s, which is past and
    /// kept, while 2 asks for 2.0 s, which is brought back to 1.0.
    /// </summary>
    [Theory]
    [InlineData(-1.0, 0.5)]
    [InlineData(0.0, 1.0)]
    [InlineData(2.0, 1.0)]
    public void A_play_keeps_the_moment_it_belongs_to_and_one_set_later_than_now_belongs_to_now(double fromNow, double playTime)
    {
        using var world = new TestWorld();
        world.Step(60);
        // After 60 frames of 1/60 s the real-time clock reads 1 s.
        var source = Speaker();
        source.Clip = OneSecond();
        source.PlayAt(1.0 + fromNow * 0.5);
        Assert.Equal(playTime, source.PlayTime, 6);
        // A plain Play takes the present moment, so an earlier one given to PlayAt must not stay
        // with the source.
        source.Play();
        Assert.Equal(1.0, source.PlayTime, 6);
    }

    /// <summary>
    /// Unlike Volume, the gain may amplify: 1.5 is kept and only what lies above 4 is cut.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(9f, 4f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_mix_gain_is_kept_between_silence_and_four_times_and_leaves_the_volume_alone(float asked, float kept)
    {
        using var world = new TestWorld();
        var source = Speaker();
        source.Volume = 0.5f;
        source.MixGain = asked;
        Assert.Equal(kept, source.MixGain);
        // The volume must read back as it was set, so the gain cannot be multiplied into it.
        Assert.Equal(0.5f, source.Volume);
    }
}
