/*
 * Checks envelopes, scores, the filter and noise by their output. A score takes a tempo and a
 * length in beats, and its buffer holds 44100 samples a second.
 */
using Zorbel.Generators.Synth;

namespace Zorbel.Generators.Tests.Synth;

public sealed class SynthTests
{
    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.05, 0.5f)]
    [InlineData(0.1, 1f)]
    [InlineData(0.2, 0.75f)]
    [InlineData(0.4, 0.5f)]
    [InlineData(0.6, 0.25f)]
    [InlineData(0.8, 0f)]
    public void An_envelope_rises_decays_holds_and_releases(double t, float level)
    {
        // The rise lasts 0.1 s and the fall to 0.5 another 0.2 s, so 0.2 is halfway down at 0.75.
        // Release starts at the gate, 0.4, and takes 0.4 s, giving 0.25 at 0.6.
        var env = new Envelope(0.1, 0.2, 0.5f, 0.4);

        Assert.Equal(level, env.Level(t, gate: 0.4), 3);
    }

    [Fact]
    public void A_wrapped_score_brings_a_late_tail_back_at_the_start()
    {
        var open = new Score(120, 4);
        var wrapped = new Score(120, 4, wrap: true);
        // The note starts at beat 3.5 and lasts one beat, half a beat past the end of the score.
        foreach (var s in new[] { open, wrapped }) s.Note(Instruments.Pad, 3.5, 1, 60);

        Assert.All(open.Buffer.Samples.Take(2000), v => Assert.Equal(0f, v));
        Assert.Contains(wrapped.Buffer.Samples.Take(2000), v => v != 0f);
    }

    [Fact]
    public void A_score_places_notes_at_their_beat()
    {
        var s = new Score(60, 4).Note(Instruments.Pluck, 2, 0.5, 69);

        int first = Array.FindIndex(s.Buffer.Samples, v => v != 0f);
        // At 60 beats a minute, beat 2 is two seconds in, or sample 88200.
        Assert.InRange(first, 2 * 44100 - 1, 2 * 44100 + 1);
    }

    [Fact]
    public void A_low_pass_filter_keeps_low_tones_and_damps_high_ones()
    {
        float Through(double hz)
        {
            var f = new Filter(FilterMode.LowPass, 0f);
            float peak = 0;
            for (int i = 0; i < 44100 / 4; i++)
            {
                float y = f.Process(MathF.Sin(2f * MathF.PI * (float)(hz * i / 44100)), 500f);
                // The first 4000 samples are skipped so that the filter's settling does not count
                // as its peak.
                if (i > 4000) peak = MathF.Max(peak, MathF.Abs(y));
            }
            return peak;
        }

        // The cutoff is 500 Hz: 100 Hz lies well below it, and 8000 Hz four octaves above.
        Assert.InRange(Through(100), 0.8f, 1.2f);
        Assert.InRange(Through(8000), 0f, 0.05f);
    }

    [Fact]
    public void Seeded_noise_repeats_for_a_seed_and_changes_with_it()
    {
        var a = new Noise(3);
        var b = new Noise(3);
        var c = new Noise(4);
        // ToArray fixes the draws; a lazy sequence would pull fresh numbers from the generator
        // each time it is read.
        var first = Enumerable.Range(0, 50).Select(_ => a.Next()).ToArray();

        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => b.Next()).ToArray());
        Assert.NotEqual(first, Enumerable.Range(0, 50).Select(_ => c.Next()).ToArray());
        Assert.All(first, v => Assert.InRange(v, -1f, 1f));
    }
}
