/*
 * Checks the generated sounds as the game gets them, as clips loaded from an engine context's
 * resources: level, length, loudness, loop seams and repeatability. Each case runs in its own
 * instance of the class, with a fresh context in which the constructor has registered the audio.
 * The music-box tests walk part codes 1 to 19 and tell cues from full takes by the end of the
 * clip's name, so renaming clips changes what they check.
 */
using Zorbel.Engine;
using Zorbel.Assets.Audio;

namespace Zorbel.Assets.Tests.Audio;

public sealed class GeneratedAudioTests : IDisposable
{
    readonly EngineContext _context = EngineContext.Create();

    public GeneratedAudioTests() => GameAudio.Register(_context.Resources);

    public void Dispose() => _context.Dispose();

    public static TheoryData<string> ClipPaths() => new(AudioCatalog.AllPaths);

    [Theory]
    [MemberData(nameof(ClipPaths))]
    public void Every_clip_loads_named_by_its_leaf_centred_within_full_scale_and_quiet_at_its_ends(string path)
    {
        var clip = _context.Resources.Load<AudioClip>(path);

        Assert.NotNull(clip);
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], clip.Name);
        Assert.Equal(44100, clip.Frequency);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        // The peak is taken over absolute values, so a clip that swings further below zero than
        // above is measured by its lower side.
        float peak = clip.Samples.Max(MathF.Abs);
        // Music-box parts are balanced by loudness and mixed seven at once, so their peaks sit lower.
        Assert.InRange(peak, path.StartsWith("MusicBox/", StringComparison.Ordinal) ? 0.1f : 0.3f, 0.95f);
        // A mean away from zero is a constant offset, which wastes headroom. The samples are
        // summed as doubles, so rounding does not pile up over a long clip.
        Assert.InRange(clip.Samples.Average(s => (double)s), -0.01, 0.01);
        // A clip that starts or stops far from zero is heard as a click, hence the limit on the
        // first and last sample.
        Assert.InRange(MathF.Abs(clip.Samples[0]), 0f, 0.03f);
        Assert.InRange(MathF.Abs(clip.Samples[^1]), 0f, 0.03f);
    }

    [Theory]
    [InlineData("Bop", 0.05, 0.5)]
    [InlineData("Click", 0.02, 0.2)]
    [InlineData("Hit2", 0.05, 0.5)]
    [InlineData("Coin Dropped", 0.3, 2)]
    [InlineData("TTS/1", 0.25, 1.5)]
    [InlineData("TTS/20", 0.25, 1.5)]
    [InlineData("Win", 1.5, 6)]
    [InlineData("Lose", 1.5, 6)]
    [InlineData("Battle", 20, 30)]
    [InlineData("Forest", 8, 40)]
    [InlineData("Happy", 8, 40)]
    public void Clips_have_the_length_of_their_use(string name, double min, double max)
    {
        var clip = _context.Resources.Load<AudioClip>(AudioCatalog.Path(name))!;

        // Both bounds are included and are in seconds.
        Assert.InRange(clip.Length, min, max);
    }

    [Theory]
    [InlineData(1, new[] { "1 Take", "2 Answer", "3 Cue" })]
    [InlineData(9, new[] { "1 Take", "2 Answer", "3 Cue" })]
    [InlineData(16, new[] { "1 Take", "2 Answer", "3 Cue" })]
    [InlineData(3, new[] { "1 Take", "2 Cue" })]
    [InlineData(18, new[] { "1 Take", "2 Cue" })]
    public void A_part_that_varies_keeps_three_clips_and_one_that_repeats_two(int code, string[] names)
    {
        var clips = _context.Resources.LoadAll<AudioClip>($"MusicBox/Sounds/{code}");

        // The names are compared in order, so LoadAll must return the clips by their leading
        // numbers, and an extra clip fails as well.
        Assert.Equal(names, clips.Select(c => c.Name));
    }

    [Fact]
    public void Every_take_fills_exactly_one_beat_of_four_point_eight_seconds_and_every_cue_half_of_one()
    {
        for (int code = 1; code <= 19; code++)
        {
            // At 44100 samples a second a cue has 105840 samples and any other clip 211680. The
            // precision of 0 rounds both sides to whole numbers, since the products are doubles.
            foreach (var clip in _context.Resources.LoadAll<AudioClip>($"MusicBox/Sounds/{code}"))
                Assert.Equal(clip.Name.EndsWith("Cue", StringComparison.Ordinal) ? 2.4 * 44100 : 4.8 * 44100, clip.Samples.Length, 0);
        }
    }

    [Fact]
    public void Every_take_of_every_part_is_equally_loud()
    {
        for (int code = 1; code <= 19; code++)
        {
            // Cues are left out; only the full-length clips are held to the common loudness.
            foreach (var clip in _context.Resources.LoadAll<AudioClip>($"MusicBox/Sounds/{code}").Where(c => !c.Name.EndsWith("Cue", StringComparison.Ordinal)))
            {
                // Turns an amplitude into decibels relative to full scale: a loudness of about
                // 0.0794 gives -22.
                double db = 20 * Math.Log10(MusicBoxLayers.LoudnessOf(clip.Samples));
                // 0.2 dB either way is about 2.3 percent of the amplitude.
                Assert.True(Math.Abs(db - -22.0) < 0.2, $"Part {code} ({clip.Name}) is {db:F2} dBFS loud.");
            }
        }
    }

    [Fact]
    public void Loops_join_without_a_step_at_the_seam()
    {
        foreach (var name in AudioCatalog.Loops)
        {
            var s = _context.Resources.Load<AudioClip>(AudioCatalog.Path(name))!.Samples;
            // The jump from the last sample back to the first is no larger than ordinary steps near the seam.
            float seam = MathF.Abs(s[0] - s[^1]);
            // Becomes the largest of the 63 steps at the start and the 63 at the end. The loop
            // reads up to 64 samples from either end, so a shorter clip would throw.
            float usual = 0;
            for (int i = 1; i < 64; i++) usual = MathF.Max(usual, MathF.Max(MathF.Abs(s[i] - s[i - 1]), MathF.Abs(s[^i] - s[^(i + 1)])));
            // The 0.01 lets a loop with nearly silent ends pass, where the usual step is close to
            // 0.
            Assert.True(seam <= usual + 0.01f, $"{name} jumps by {seam} at its seam.");
        }
    }

    [Theory]
    [InlineData("Sounds/Slime")]
    [InlineData("Sounds/TTS/7")]
    [InlineData("Sounds/Happy")]
    [InlineData("MusicBox/Sounds/16/2 Answer")]
    public void Rendering_a_sound_again_gives_the_same_samples(string path)
    {
        var recipe = GameAudio.Recipes.Single(s => s.Path == path);

        Assert.Equal(recipe.Render().Samples, recipe.Render().Samples);
    }

    [Fact]
    public void Unit_voices_differ_from_code_to_code()
    {
        // The list counts from 0 and the voice codes from 1, hence the + 1 in the message below.
        var voices = Enumerable.Range(1, 20).Select(c => _context.Resources.Load<AudioClip>(AudioCatalog.Path(AudioCatalog.Voice(c)))!.Samples).ToList();

        // With b starting after a, each pair is compared once: 190 pairs for 20 voices. Voices of
        // different length count as different.
        for (int a = 0; a < voices.Count; a++)
            for (int b = a + 1; b < voices.Count; b++)
                Assert.False(voices[a].AsSpan().SequenceEqual(voices[b]), $"Voices {a + 1} and {b + 1} are the same.");
    }
}
