/*
 * Checks a limiter that delays the mix by its look-ahead, holds it under a ceiling of 0.891 and
 * lowers its gain before a peak leaves. Process overwrites the interleaved samples it is given and
 * keeps its delay and gain between calls. A test can therefore pass a whole buffer, or one frame
 * at a time to read Gain after each. That state is also why each case starts with a new limiter.
 */
namespace Zorbel.Engine.Tests.Audio;

public class MasterLimiterTests
{
    // At 1000 frames a second the look-ahead of 3 ms is three frames, which keeps the cases short.
    const int Rate = 1000;

    /// <summary>
    /// Process writes its result over its input, so the limiter gets a copy. A new limiter has only
    /// silence in its delay, which gives the results their leading zeros.
    /// </summary>
    static float[] Limit(int channels, params float[] interleaved)
    {
        var limiter = new MasterLimiter(channels, Rate);
        var samples = (float[])interleaved.Clone();
        limiter.Process(samples);
        return samples;
    }

    [Fact]
    public void A_mix_under_the_ceiling_leaves_unchanged_three_frames_later()
    {
        Assert.Equal(3, new MasterLimiter(1, Rate).LookAheadFrames);
        // The three zeros at the end of the input push the last real samples out of the delay. The
        // 0.89 lies just under the ceiling, so the gain stays at 1.
        Assert.Equal([0f, 0f, 0f, 0.5f, -0.25f, 0.89f, -0.89f, 0.1f], Limit(1, 0.5f, -0.25f, 0.89f, -0.89f, 0.1f, 0f, 0f, 0f));
    }

    [Fact]
    public void A_peak_of_twice_the_ceiling_is_met_by_a_gain_that_glides_down_before_it_and_reaches_one_half_on_it()
    {
        var limiter = new MasterLimiter(1, Rate);
        var samples = new float[12];
        // 1.782 is 2 × 0.891, so a gain of 0.5 brings the peak exactly to the ceiling.
        samples[5] = 1.782f;
        var gains = new float[12];
        for (int i = 0; i < samples.Length; i++)
        {
            limiter.Process(samples.AsSpan(i, 1));
            gains[i] = limiter.Gain;
        }
        Assert.Equal([0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0.891f, 0f, 0f, 0f], samples);
        // The peak enters at frame 5 and leaves at frame 8. Over these four frames the gain drops
        // by 0.125 each, reaching 0.5 just as the peak comes out.
        Assert.Equal([1f, 1f, 1f, 1f, 1f, 0.875f, 0.75f, 0.625f, 0.5f], gains[..9]);
        Assert.Equal(0.5f, limiter.LowestGain);
    }

    [Fact]
    public void After_a_peak_the_gain_comes_back_up_over_the_release()
    {
        var limiter = new MasterLimiter(1, Rate);
        var samples = new float[400];
        samples[5] = 1.782f;
        var gains = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            limiter.Process(samples.AsSpan(i, 1));
            gains[i] = limiter.Gain;
        }
        // 80 ms after the peak left, the gain has made up about 1 − 1/e of the way back: 1 − 0.5/e ≈ 0.816.
        Assert.InRange(gains[88], 0.80f, 0.83f);
        Assert.InRange(gains[399], 0.99f, 1f);
        // Taking the lowest gain also starts its record afresh, so the property reads 1 right
        // after.
        Assert.Equal(0.5f, limiter.TakeLowestGain());
        Assert.Equal(1f, limiter.LowestGain);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.891f)]
    [InlineData(4f, 0.891f)]
    [InlineData(300f, 0.891f)]
    public void However_loud_the_sum_no_sample_leaves_over_the_ceiling_and_a_steady_loud_one_leaves_at_it(float amplitude, float loudest)
    {
        var limiter = new MasterLimiter(2, 48000);
        var samples = new float[2 * 48000];
        for (int f = 0; f < 48000; f++)
        {
            // 440 Hz on the left, a louder 110 Hz on the right with a spike every 100 ms.
            samples[2 * f] = amplitude * 0.5f * MathF.Sin(2 * MathF.PI * 440 * f / 48000f);
            // The sine reaches only 0.9 of the amplitude, so the one-sample spike sets the input's
            // true peak: 0.5 for the quiet row, which must come through unlimited.
            samples[2 * f + 1] = f % 4800 == 17 ? amplitude : amplitude * 0.9f * MathF.Sin(2 * MathF.PI * 110 * f / 48000f);
        }
        limiter.Process(samples);
        float peak = samples.Max(Math.Abs);
        Assert.True(peak <= 0.891f, $"peak {peak}");
        // Guards the other side: a limiter that muted everything would pass the check above.
        Assert.Equal(loudest, peak, 0.02f);
    }

    [Fact]
    public void Both_channels_of_a_frame_share_one_gain()
    {
        // The first frame is 1.782 left and 0.2 right. After three frames, six interleaved zeros,
        // both leave halved, though the right one alone needed no limiting.
        var samples = Limit(2, 1.782f, 0.2f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
        Assert.Equal([0f, 0f, 0f, 0f, 0f, 0f, 0.891f, 0.1f, 0f, 0f], samples);
    }

    [Fact]
    public void A_sample_that_is_not_a_number_leaves_as_silence_and_upsets_nothing_after_it()
    {
        // NaN and infinity enter at frames 0 and 1 and leave as zeros at 3 and 4. The 0.25 behind
        // them comes out whole, so neither has disturbed the gain.
        Assert.Equal([0f, 0f, 0f, 0f, 0f, 0.25f, 0f], Limit(1, float.NaN, float.PositiveInfinity, 0.25f, 0f, 0f, 0f, 0f));
    }
}
