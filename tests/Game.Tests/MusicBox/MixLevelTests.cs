/*
 * Checks that MixLevel turns a mix of music box clips down just enough to hold its peak at the
 * ceiling. For the real clips, BeatClips gathers what the parts play on one kind of beat,
 * WorstSeven searches them for the loudest combination, and MixLevel then measures that pick.
 * Short handmade clips cover the exact arithmetic, the order of the clips and the cut at the beat.
 */
using Zorbel.Engine;
using Zorbel.Assets.Audio;
using Zorbel.Game.MusicBox;

namespace Zorbel.Game.Tests.MusicBox;

public sealed class MixLevelTests : IDisposable
{
    const float Beat = 4.8f;

    readonly EngineContext _context = EngineContext.Create();

    public MixLevelTests() => GameAudio.Register(_context.Resources);

    public void Dispose() => _context.Dispose();

    /// <summary>The clip every part plays on a beat with an even (0) or odd (1) counter.</summary>
    List<AudioClip> BeatClips(int parity) => Enumerable.Range(1, 19).Select(code =>
    {
        var path = parity == 1 && MusicBoxLayers.Varies(code) ? AudioCatalog.MusicBoxAnswer(code) : AudioCatalog.MusicBoxTake(code);
        return _context.Resources.Load<AudioClip>(path)!;
    }).ToList();

    /// <summary>
    /// The seven parts that reach the highest peak together: every clip restarts at the same
    /// sample, so at each sample the worst seven are the seven largest values of one sign.
    /// </summary>
    static List<AudioClip> WorstSeven(List<AudioClip> clips)
    {
        int length = clips.Max(c => c.Samples.Length);
        float worst = -1f;
        var pick = new List<AudioClip>();
        var values = new float[clips.Count];
        var order = new int[clips.Count];
        for (int i = 0; i < length; i++)
        {
            // Sign -1 flips the samples, so the seven deepest troughs are found by the same search
            // for the largest sum as the crests.
            for (int sign = -1; sign <= 1; sign += 2)
            {
                for (int c = 0; c < clips.Count; c++)
                {
                    // A clip that has already ended adds silence, so clips of unequal length can
                    // be compared up to the longest.
                    values[c] = i < clips[c].Samples.Length ? sign * clips[c].Samples[i] : 0f;
                    order[c] = c;
                }
                // Sorting reorders its keys in place, so it works on a clone: values must stay
                // indexed by clip for the sum below. With 19 clips the seven largest end up at
                // positions 12 to 18 of order.
                Array.Sort((float[])values.Clone(), order);
                float sum = 0f;
                for (int k = clips.Count - 7; k < clips.Count; k++) sum += values[order[k]];
                if (sum <= worst) continue;
                worst = sum;
                pick = order.Skip(clips.Count - 7).Select(k => clips[k]).ToList();
            }
        }
        return pick;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_worst_mix_of_seven_parts_keeps_its_peak_under_nine_tenths(int parity)
    {
        var worst = WorstSeven(BeatClips(parity));
        var level = new MixLevel();

        float peak = level.PeakOf(worst, Beat);
        float gain = level.GainFor(worst, Beat);

        Assert.True(peak > 1f, $"The worst mix peaks at {peak} before the limiter; a mix that never clips tests nothing.");
        Assert.True(peak * gain < 0.9f, $"The worst mix peaks at {peak * gain}.");
        Assert.Equal(MixLevel.Ceiling, peak * gain, 4);
    }

    [Fact]
    public void A_mix_under_the_ceiling_plays_at_full_volume()
    {
        var clips = new List<AudioClip>
        {
            _context.Resources.Load<AudioClip>(AudioCatalog.MusicBoxTake(9))!,
            _context.Resources.Load<AudioClip>(AudioCatalog.MusicBoxTake(10))!,
        };

        Assert.Equal(1f, new MixLevel().GainFor(clips, Beat));
    }

    [Fact]
    public void The_gain_of_a_mix_is_the_ceiling_over_its_peak_whatever_the_order_of_its_clips()
    {
        var a = new AudioClip([0.5f, -0.7f, 0.2f]);
        var b = new AudioClip([0.6f, -0.5f, 0.9f]);
        var level = new MixLevel();

        // Sample by sample the sums are 1.1, -1.2 and 1.1, so the peak is the size of the negative
        // one, 1.2.
        Assert.Equal(MixLevel.Ceiling / 1.2f, level.GainFor([a, b], 1f), 5);
        Assert.Equal(MixLevel.Ceiling / 1.2f, level.GainFor([b, a], 1f), 5);
        Assert.Equal(1f, level.GainFor([a], 1f));
    }

    [Fact]
    public void A_clip_longer_than_the_beat_counts_only_up_to_the_next_beat()
    {
        // At 2 samples a second, a beat of 2 seconds covers four samples, which sum to 0.2. The
        // late pair would sum to 1.9 and force the gain down if it were counted.
        var loudLate = new AudioClip([0.1f, 0.1f, 0.1f, 0.1f, 0.95f, 0.95f], 2);
        var other = new AudioClip([0.1f, 0.1f, 0.1f, 0.1f, 0.95f, 0.95f], 2);

        Assert.Equal(1f, new MixLevel().GainFor([loudLate, other], 2f));
    }
}
