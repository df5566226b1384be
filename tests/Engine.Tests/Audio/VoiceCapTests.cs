/*
 * Checks which plays get a voice, and so are heard, while all accepted plays go on playing for the
 * game. A clip gets one new voice a frame and three at once; plays beyond that are counted in
 * DroppedPlays but still enter the history. The tests therefore step the world between plays that
 * should each be heard.
 */
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Audio;

public class VoiceCapTests
{
    /// <summary>
    /// Shared by all plays of it, so they are the same clip by instance as well as by name.
    /// </summary>
    static readonly AudioClip Bop = new(new float[1000], 1000) { Name = "Bop" };
    static readonly AudioClip Slime = new(new float[1000], 1000) { Name = "Slime" };

    /// <summary>
    /// Returns with no step run, so IsVoiced can be read in the very frame of the play.
    /// </summary>
    static AudioSource Play(AudioClip clip)
    {
        var source = new GameObject(clip.Name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        return source;
    }

    [Fact]
    public void Of_300_plays_of_one_clip_in_one_frame_one_is_heard_and_all_play_for_the_game()
    {
        using var world = new TestWorld();
        var sources = Enumerable.Range(0, 300).Select(_ => Play(Bop)).ToList();
        Assert.Equal(1, sources.Count(s => s.IsVoiced));
        Assert.True(sources[0].IsVoiced);
        Assert.All(sources, s => Assert.True(s.IsPlaying));
        Assert.Equal(300, world.Context.Audio.History.Count(p => p.Clip == "Bop"));
        Assert.Equal(299, world.Context.Audio.DroppedPlays);
    }

    [Fact]
    public void Plays_a_frame_apart_are_heard_up_to_three_at_once_and_a_fourth_once_one_has_ended()
    {
        using var world = new TestWorld();
        var heard = new List<bool>();
        for (int i = 0; i < 5; i++)
        {
            // The plays fall on frames 0 to 4. The first three take the voices, the last two find
            // none free.
            heard.Add(Play(Bop).IsVoiced);
            world.Step();
        }
        // The clip lasts one second: after it the first three have ended.
        world.Step(60);
        // 65 frames have run by now, and the voices taken at frames 0 to 2 were due to end by
        // about frame 62.
        heard.Add(Play(Bop).IsVoiced);
        Assert.Equal([true, true, true, false, false, true], heard);
    }

    [Fact]
    public void The_cap_counts_each_clip_apart()
    {
        using var world = new TestWorld();
        var bops = new List<AudioSource>();
        for (int i = 0; i < 3; i++)
        {
            bops.Add(Play(Bop));
            world.Step();
        }
        // Bop holds all three of its voices here, so a cap shared between clips would drop this
        // play.
        var slime = Play(Slime);
        Assert.All(bops, s => Assert.True(s.IsVoiced));
        Assert.True(slime.IsVoiced);
    }

    [Fact]
    public void A_heard_source_that_restarts_keeps_its_voice_even_at_the_cap_and_in_the_same_frame()
    {
        using var world = new TestWorld();
        var sources = new List<AudioSource>();
        for (int i = 0; i < 3; i++)
        {
            sources.Add(Play(Bop));
            world.Step();
        }
        var newest = sources[^1];
        // A restart must reuse the voice the source holds. Counted as new plays, these two calls
        // would exceed both the cap of three and the one start a frame.
        newest.Play();
        newest.Play();
        Assert.True(newest.IsVoiced);
        Assert.Equal(0, world.Context.Audio.DroppedPlays);
    }

    [Fact]
    public void A_dropped_source_that_plays_again_later_is_heard_when_a_voice_is_free()
    {
        using var world = new TestWorld();
        var first = Play(Bop);
        var dropped = Play(Bop);
        Assert.False(dropped.IsVoiced);
        first.Stop();
        // The second play was dropped for sharing a frame with the first, so the retry needs a new
        // frame as well as a free voice.
        world.Step();
        dropped.Play();
        Assert.True(dropped.IsVoiced);
    }
}
