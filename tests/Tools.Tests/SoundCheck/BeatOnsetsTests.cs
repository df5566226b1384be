namespace Zorbel.Tools.Tests.SoundCheck;

public class BeatOnsetsTests
{
    const int Rate = 8000;
    const double Beat = 4.8;
    const double FirstBeat = 2.0;

    /// <summary>
    /// A click, silence, then beat 0 (one noise "part") and six beats of that part with a second
    /// one, each beat shifted by its offset in milliseconds; a beat given as NaN plays other noise.
    /// </summary>
    static Recording Beats(double[] offsetsMs)
    {
        var rng = new Random(5);
        float[] first = Noise(rng), second = Noise(rng), stranger = Noise(rng);
        var mono = new float[(int)((FirstBeat + 7 * Beat) * Rate)];
        for (int i = 0; i < 50; i++) mono[Rate / 2 + i] = 0.3f;
        for (int n = 0; n <= 6; n++)
        {
            double off = n == 0 ? 0 : offsetsMs[n - 1];
            int at = (int)Math.Round((FirstBeat + n * Beat + (double.IsNaN(off) ? 0 : off / 1000)) * Rate);
            for (int i = 0; i < first.Length; i++)
                mono[at + i] += double.IsNaN(off) ? stranger[i] : n == 0 ? first[i] : 0.5f * first[i] + 0.5f * second[i];
        }
        var samples = new short[mono.Length * 2];
        for (int f = 0; f < mono.Length; f++) samples[2 * f] = samples[2 * f + 1] = (short)(mono[f] * 32767);
        return new Recording(samples, Rate, 2);
    }

    /// <summary>Four seconds of noise, then silence to the next beat.</summary>
    static float[] Noise(Random rng) => Enumerable.Range(0, 4 * Rate).Select(_ => (float)(rng.NextDouble() - 0.5) * 0.5f).ToArray();

    [Fact]
    public void Each_beat_is_found_to_the_sample_from_n_beats_after_the_first()
    {
        double[] offsets = [3, -7, 12.5, 0, -20, 40];
        var (first, beats) = BeatOnsets.Find(Beats(offsets), Beat, 6);
        Assert.Equal(FirstBeat, first!.Value, 3);
        Assert.Equal([1, 2, 3, 4, 5, 6], beats.Select(b => b.Number));
        for (int n = 0; n < 6; n++) Assert.Equal(offsets[n], beats[n].OffMs!.Value, 0.2);
    }

    [Fact]
    public void A_beat_that_sounds_like_nothing_before_it_is_missing_and_so_is_the_one_matched_with_it()
    {
        var (_, beats) = BeatOnsets.Find(Beats([0, 0, 0, double.NaN, 0, 0]), Beat, 6);
        Assert.Equal([true, true, true, false, true, false], beats.Select(b => b.OffMs is not null));
    }
}
