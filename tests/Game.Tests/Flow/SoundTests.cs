/*
 * Tests effects and music: where they play, how loud, when they end and what a missing clip does.
 * The constructor registers clips and starts the game; a test then calls Managers.Sound and reads
 * the outcome from the engine's audio sources, through Effects() for single sounds and Music for
 * the source under the camera. Both volumes start at 0.5. Sixty steps make one second, which is
 * how clip lengths turn into step counts.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Flow;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Flow;

public sealed class SoundTests : IDisposable
{
    readonly GameWorld _world = new();

    public SoundTests()
    {
        _world.AddClip("Bop", 0.5f);
        _world.AddClip("Forest", 10f);
        _world.AddClip("Coin Counter", 2f);
        _world.AddClip("TTS/3", 0.5f);
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up anew on each use; the true argument lets an inactive child be found as well.
    /// </summary>
    static AudioSource Music => Camera.Main!.GetComponentInChildren<AudioSource>(true)!;

    /// <summary>
    /// Effects are told from the music by their object's name. The list is a snapshot, so it has to
    /// be asked for again after a step or a new sound.
    /// </summary>
    List<AudioSource> Effects() =>
        _world.Context.Audio.Sources.Where(s => s.GameObject.Name.StartsWith("Sound", StringComparison.Ordinal)).ToList();

    [Fact]
    public void An_effect_plays_where_it_is_asked_for_at_the_effect_volume_and_goes_when_its_clip_ends()
    {
        Managers.Sound.SpawnSound("Bop", new Vector3(1f, 2f, 3f));
        _world.Step();

        var effect = Assert.Single(Effects());
        Assert.Equal(new Vector3(1f, 2f, 3f), effect.Transform.Position);
        Assert.Equal(0.5f, effect.Volume);
        Assert.Equal("Bop", effect.Clip!.Name);
        Assert.True(effect.IsPlaying);

        // Bop lasts 0.5 seconds, or 30 frames; with the frame already stepped, 31 more take it
        // past its end.
        _world.Step(31);

        Assert.Empty(Effects());
    }

    [Fact]
    public void An_effect_without_a_place_plays_at_the_listening_point_of_the_camera()
    {
        Managers.Sound.SpawnSound("Bop");

        var effect = Assert.Single(Effects());
        // The camera's second child marks the listening point.
        Assert.Equal(Camera.Main!.Transform.GetChild(1).Position, effect.Transform.Position);
    }

    [Fact]
    public void Switching_effects_off_silences_later_effects_only()
    {
        Managers.Sound.SpawnSound("Bop");
        // Kept from before the switch, so that this effect can be told from the one spawned
        // afterwards.
        var playing = Assert.Single(Effects());

        Managers.Sound.EffectSound = 0f;
        Managers.Sound.SpawnSound("Bop");

        Assert.Equal(0.5f, playing.Volume);
        Assert.Equal(0f, Effects().Single(e => e != playing).Volume);
    }

    [Fact]
    public void Switching_the_music_off_and_on_silences_it_at_once_and_lets_the_same_clip_go_on()
    {
        Managers.Sound.PlayBG("Forest", true, false);
        _world.Step(60);

        Managers.Sound.BGSound = 0f;
        Assert.Equal(0f, Music.Volume);
        // One second heard and one second muted add up to the 2 seconds checked below; a pause or
        // a restart would leave less.
        _world.Step(60);
        Managers.Sound.BGSound = 0.5f;

        Assert.Equal(0.5f, Music.Volume);
        Assert.True(Music.IsPlaying);
        Assert.Equal(2f, Music.Time, 2);
    }

    [Fact]
    public void After_StopBG_the_music_runs_on_unheard_and_PlayBG_starts_it_over_at_the_music_volume()
    {
        Managers.Sound.PlayBG("Forest", true, false);
        _world.Step(30);

        Managers.Sound.StopBG();
        _world.Step(30);
        Assert.Equal(0f, Music.Volume);
        Assert.True(Music.IsPlaying);

        Managers.Sound.PlayBG();

        Assert.Equal(0.5f, Music.Volume);
        // No frame passes after PlayBG, so the time is exactly 0; had the clip run on, it would
        // stand at about one second.
        Assert.Equal(0f, Music.Time);
        Assert.Equal("Forest", Music.Clip!.Name);
    }

    [Fact]
    public void Music_asked_for_at_the_effect_volume_is_silent_while_effects_are_off()
    {
        Managers.Sound.EffectSound = 0f;

        // The second argument asks for looping, the third for the effect volume in place of the
        // music volume. The music setting itself has to stay at 0.5.
        Managers.Sound.PlayBG("Coin Counter", true, true);

        Assert.Equal(0f, Music.Volume);
        Assert.True(Music.Loop);
        Assert.Equal(0.5f, Managers.Sound.BGSound);
    }

    [Fact]
    public void A_missing_clip_plays_nothing_and_is_logged()
    {
        Managers.Sound.SpawnSound("Nowhere", Vector3.Zero);
        Managers.Sound.PlayBG("Nowhere", true, false);

        Assert.Empty(Effects());
        // Forest is already the music once the game has started, and the failed request has to
        // leave it in place.
        Assert.Equal("Forest", Music.Clip!.Name);
        Assert.Equal(2, _world.Errors.Count(e => e.Contains("Sounds/Nowhere", StringComparison.Ordinal)));
    }

    public enum Kind { Effect, Voice, Music, CountingCoins, MusicAgain }

    [Theory]
    [InlineData(Kind.Effect, 1.10f)]
    [InlineData(Kind.Voice, 1f)]
    [InlineData(Kind.Music, 0.85f)]
    [InlineData(Kind.CountingCoins, 1.10f)]
    [InlineData(Kind.MusicAgain, 0.85f)]
    public void Each_kind_of_sound_plays_at_its_mix_gain_and_the_volume_stays_the_players(Kind kind, float gain)
    {
        switch (kind)
        {
            case Kind.Effect: Managers.Sound.SpawnSound("Bop"); break;
            case Kind.Voice: Managers.Sound.SpawnSound("TTS/3"); break;
            case Kind.Music: Managers.Sound.PlayBG("Forest", true, false); break;
            case Kind.CountingCoins: Managers.Sound.PlayBG("Coin Counter", true, true); break;
            // Coin Counter at the effect gain comes first, so the PlayBG without arguments has to
            // bring the gain back from 1.10 to 0.85.
            case Kind.MusicAgain:
                Managers.Sound.PlayBG("Coin Counter", true, true);
                Managers.Sound.StopBG();
                Managers.Sound.PlayBG();
                break;
        }
        var source = kind is Kind.Effect or Kind.Voice ? Assert.Single(Effects()) : Music;
        Assert.Equal(gain, source.MixGain);
        // The gain is held apart from the volume, so a louder or softer kind still shows the
        // player's own 0.5.
        Assert.Equal(0.5f, source.Volume);
        Assert.True(source.IsPlaying);
    }
}
