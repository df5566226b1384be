namespace Zorbel.Tools.Tests.SoundCheck;

public class RecordingFiguresTests
{
    const int Rate = 1000;

    /// <summary>Three seconds of stereo: a half-scale square wave, a silent second, then a square wave at full scale on the left only.</summary>
    static Recording ThreeSeconds()
    {
        var samples = new short[3 * Rate * 2];
        for (int f = 0; f < Rate; f++)
        {
            short half = (short)(f % 2 == 0 ? 16384 : -16384);
            samples[2 * f] = samples[2 * f + 1] = half;
            samples[2 * (2 * Rate + f)] = f % 2 == 0 ? short.MaxValue : short.MinValue;
        }
        return new Recording(samples, Rate, 2);
    }

    [Fact]
    public void Samples_at_full_scale_are_counted_where_they_fall()
    {
        var r = ThreeSeconds();
        Assert.Equal(1000, RecordingFigures.Clipped(r));
        Assert.Equal([0, 0, 1000], RecordingFigures.ClippedPerSecond(r));
    }

    [Fact]
    public void Each_second_has_its_loudness_and_the_silence_between_sounds_is_measured()
    {
        var r = ThreeSeconds();
        var loudness = RecordingFigures.LoudnessPerSecond(r);
        // Half scale on both channels is −6.0 dBFS; full scale on one channel of two is −3.0.
        Assert.Equal(-6.02, loudness[0], 2);
        Assert.Equal(-120, loudness[1]);
        Assert.Equal(-3.01, loudness[2], 2);
        var (start, length) = RecordingFigures.LongestSilence(r);
        Assert.Equal(1.0, start, 3);
        Assert.Equal(1.0, length, 3);
        Assert.Equal((0.0, 2.999), RecordingFigures.SoundSpan(r));
    }
}
