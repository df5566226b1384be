/*
 * Checks the pieces that sound is built from: note pitches, single oscillator values, and the
 * buffer that sums samples and scales them. The expected values can be worked out by hand.
 */
using Zorbel.Generators.Synth;

namespace Zorbel.Generators.Tests.Synth;

public sealed class SampleBufferTests
{
    /// <summary>
    /// Note 69 is 440 Hz and twelve notes double or halve it; note 60 is nine below, 440 ×
    /// 2^(-9/12) = 261.6256.
    /// </summary>
    [Theory]
    [InlineData(57.0, 220.0)]
    [InlineData(69.0, 440.0)]
    [InlineData(81.0, 880.0)]
    [InlineData(60.0, 261.6256)]
    public void Note_numbers_give_their_frequencies(double note, double hz)
    {
        Assert.Equal(hz, Pitch.Hz(note), 3);
    }

    [Theory]
    [InlineData(Waveform.Sine, 0.25, 1f)]
    [InlineData(Waveform.Sine, 0.75, -1f)]
    [InlineData(Waveform.Triangle, 0.5, 1f)]
    [InlineData(Waveform.Triangle, 0.0, -1f)]
    [InlineData(Waveform.Saw, 0.75, 0.5f)]
    [InlineData(Waveform.Square, 0.25, 1f)]
    [InlineData(Waveform.Square, 0.75, -1f)]
    [InlineData(Waveform.Pulse, 0.1, 1.5f)]
    [InlineData(Waveform.Pulse, 0.6, -0.5f)]
    public void Waves_away_from_their_edges_take_their_textbook_values(Waveform wave, double phase, float value)
    {
        // Three whole turns are added to show that just the fraction of the phase matters.
        Assert.Equal(value, Oscillator.Sample(wave, phase + 3, 0.001), 3);
    }

    [Fact]
    public void Samples_past_the_end_are_dropped_or_folded_to_the_start()
    {
        // Without wrap, index 12 is dropped. With it, 13 folds to 3 and -1 counts back from the
        // end to 9.
        var buffer = new SampleBuffer(10);
        buffer.Add(12, 1f);
        buffer.Add(13, 0.5f, wrap: true);
        buffer.Add(-1, 0.25f, wrap: true);

        Assert.Equal(new[] { 0f, 0f, 0f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0.25f }, buffer.Samples);
    }

    [Fact]
    public void Normalizing_brings_the_loudest_sample_to_the_peak_and_keeps_the_shape()
    {
        var buffer = new SampleBuffer(3);
        buffer.Add(0, 0.2f);
        buffer.Add(1, -0.4f);

        // The loudest sample is found by size, not sign: 0.4 must become 0.8, so every sample
        // doubles and -0.4 stays negative.
        buffer.Normalize(0.8f);

        Assert.Equal(0.4f, buffer.Samples[0], 5);
        Assert.Equal(-0.8f, buffer.Samples[1], 5);
        Assert.Equal(0f, buffer.Samples[2]);
    }

    [Fact]
    public void A_silent_buffer_stays_silent_when_normalized()
    {
        // The peak here is zero, and dividing by it would fill the buffer with NaN.
        var buffer = new SampleBuffer(4).Normalize();

        Assert.All(buffer.Samples, v => Assert.Equal(0f, v));
    }
}
