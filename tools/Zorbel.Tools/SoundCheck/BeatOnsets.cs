using System.Numerics;

namespace Zorbel.Tools;

/// <summary>
/// The beats of the music box in a recording, to a sample. Beat 0 is the first sound after the
/// longest silence (the music box opens with the music silenced). Every later beat restarts the
/// same parts from their starts, so beat n sounds as beat n − 2 did (parts that vary alternate
/// their takes from beat to beat); its place is where the treble of the recording matches half
/// a second of beat n − 2's best, sample by sample, within 0.1 s of 9.6 s after it. Beat 1 is
/// matched with beat 0 the same way, which holds when the first part placed is one that does
/// not vary: beat 0 plays it alone, beat 1 plays it with the others.
/// </summary>
public static class BeatOnsets
{
    const double MatchSeconds = 0.5;
    const double SearchSeconds = 0.1;

    /// <summary>How alike a beat must sound to the one it is matched with (a correlation from 0 to 1) to count as found.</summary>
    const double LeastLikeness = 0.15;

    public readonly record struct Beat(int Number, double? Seconds, double? OffMs, double Likeness);

    /// <summary>Beat 0 (null when there is none) and beats 1 to <paramref name="beats"/> measured from it.</summary>
    public static (double? First, List<Beat> Beats) Find(Recording r, double beatSeconds, int beats)
    {
        var found = new List<Beat>();
        var (silenceAt, silence) = RecordingFigures.LongestSilence(r);
        if (silence == 0) return (null, found);
        var mono = Mono(r);
        int zero = FirstSound(mono, (int)((silenceAt + silence) * r.Rate) - r.Rate / 100);
        var edges = Changes(mono);
        var at = new int?[beats + 1];
        at[0] = zero;
        int match = (int)(MatchSeconds * r.Rate), search = (int)(SearchSeconds * r.Rate);
        for (int n = 1; n <= beats; n++)
        {
            int back = n == 1 ? 1 : 2;
            if (at[n - back] is not { } reference)
            {
                found.Add(new Beat(n, null, null, 0));
                continue;
            }
            int expected = reference + (int)Math.Round(back * beatSeconds * r.Rate);
            if (expected + search + match >= mono.Length)
            {
                found.Add(new Beat(n, null, null, 0));
                continue;
            }
            // Sample by sample: the hi-hats' noise matches only where it lines up to the sample.
            var (lag, likeness) = BestLag(edges, reference, match, expected, search);
            int onset = expected + lag;
            int ideal = zero + (int)Math.Round(n * beatSeconds * r.Rate);
            bool alike = likeness >= LeastLikeness;
            at[n] = alike ? onset : null;
            found.Add(alike ? new Beat(n, (double)onset / r.Rate, (onset - ideal) * 1000.0 / r.Rate, likeness) : new Beat(n, null, null, likeness));
        }
        return ((double)zero / r.Rate, found);
    }

    static float[] Mono(Recording r)
    {
        var mono = new float[r.Frames];
        for (int f = 0; f < mono.Length; f++)
        {
            float sum = 0f;
            for (int c = 0; c < r.Channels; c++) sum += r.Samples[f * r.Channels + c];
            mono[f] = sum / (r.Channels * 32768f);
        }
        return mono;
    }

    /// <summary>Sample-to-sample changes: the treble, where the hi-hats of beat 0 stand out of the full mix of beat 1.</summary>
    static float[] Changes(float[] mono)
    {
        var changes = new float[mono.Length];
        for (int i = 1; i < mono.Length; i++) changes[i] = mono[i] - mono[i - 1];
        return changes;
    }

    static int FirstSound(float[] mono, int from)
    {
        float quiet = (float)Math.Pow(10, RecordingFigures.SilenceDb / 20);
        for (int f = Math.Max(0, from); f < mono.Length; f++)
            if (Math.Abs(mono[f]) >= quiet) return f;
        return Math.Max(0, from);
    }

    /// <summary>The shift within ±<paramref name="search"/> of <paramref name="expected"/> where the recording best matches <paramref name="length"/> samples from <paramref name="reference"/>, and how well (normalised correlation).</summary>
    static (int Lag, double Likeness) BestLag(float[] x, int reference, int length, int expected, int search)
    {
        var model = x.AsSpan(reference, length);
        double modelEnergy = Dot(model, model);
        int bestLag = 0;
        double best = double.NegativeInfinity;
        for (int lag = -search; lag <= search; lag++)
        {
            int start = expected + lag;
            if (start < 0 || start + length > x.Length) continue;
            var heard = x.AsSpan(start, length);
            double likeness = Dot(model, heard) / Math.Sqrt(modelEnergy * Dot(heard, heard) + 1e-30);
            if (likeness > best) (best, bestLag) = (likeness, lag);
        }
        return (bestLag, best);
    }

    static double Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var sum = Vector<float>.Zero;
        int i = 0;
        for (; i + Vector<float>.Count <= a.Length; i += Vector<float>.Count)
            sum += new Vector<float>(a[i..]) * new Vector<float>(b[i..]);
        double total = Vector.Sum(sum);
        for (; i < a.Length; i++) total += a[i] * b[i];
        return total;
    }
}
