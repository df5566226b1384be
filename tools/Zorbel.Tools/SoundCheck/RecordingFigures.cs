namespace Zorbel.Tools;

/// <summary>
/// What a recording of the game's output says about its level: samples at full scale (a 16-bit
/// sample at ±32767 or beyond, which a mix over full scale is held at), the loudness of every
/// second (RMS over both channels, in dBFS), and the longest silence between the first and the
/// last sound (10 ms blocks whose loudest sample stays under −60 dBFS).
/// </summary>
public static class RecordingFigures
{
    public const short FullScale = short.MaxValue;
    public const double SilenceDb = -60;
    const double BlockSeconds = 0.01;

    public static int Clipped(Recording r) => r.Samples.Count(IsClipped);

    /// <summary>Clipped samples in each whole second.</summary>
    public static int[] ClippedPerSecond(Recording r)
    {
        var counts = new int[(int)Math.Ceiling(r.Seconds)];
        int perSecond = r.Rate * r.Channels;
        for (int i = 0; i < r.Samples.Length; i++)
            if (IsClipped(r.Samples[i])) counts[i / perSecond]++;
        return counts;
    }

    /// <summary>RMS level of each whole second, in dBFS; a silent second is −120.</summary>
    public static double[] LoudnessPerSecond(Recording r)
    {
        int perSecond = r.Rate * r.Channels;
        var levels = new double[(int)Math.Ceiling(r.Seconds)];
        for (int s = 0; s < levels.Length; s++)
        {
            int from = s * perSecond, to = Math.Min(r.Samples.Length, from + perSecond);
            double sum = 0;
            for (int i = from; i < to; i++) sum += (double)r.Samples[i] * r.Samples[i];
            levels[s] = Db(Math.Sqrt(sum / Math.Max(1, to - from)) / 32768.0);
        }
        return levels;
    }

    /// <summary>Where the longest silence between the first and the last sound starts, and how long it lasts, in seconds; zeros when there is no sound.</summary>
    public static (double Start, double Length) LongestSilence(Recording r)
    {
        int block = (int)(r.Rate * BlockSeconds);
        int blocks = r.Frames / block;
        int quiet = (int)Math.Ceiling(32768 * Math.Pow(10, SilenceDb / 20));
        var loud = new bool[blocks];
        for (int b = 0; b < blocks; b++)
            for (int f = b * block; f < (b + 1) * block && !loud[b]; f++) loud[b] = r.Level(f) >= quiet;
        int first = Array.IndexOf(loud, true), last = Array.LastIndexOf(loud, true);
        if (first < 0) return (0, 0);
        int bestStart = 0, bestLength = 0;
        for (int b = first, run = 0; b <= last; b++)
        {
            run = loud[b] ? 0 : run + 1;
            if (run > bestLength) (bestLength, bestStart) = (run, b - run + 1);
        }
        return (bestStart * BlockSeconds, bestLength * BlockSeconds);
    }

    /// <summary>The first and the last block with sound, in seconds.</summary>
    public static (double First, double Last) SoundSpan(Recording r)
    {
        int quiet = (int)Math.Ceiling(32768 * Math.Pow(10, SilenceDb / 20));
        int first = -1, last = -1;
        for (int f = 0; f < r.Frames; f++)
        {
            if (r.Level(f) < quiet) continue;
            if (first < 0) first = f;
            last = f;
        }
        return first < 0 ? (0, 0) : ((double)first / r.Rate, (double)last / r.Rate);
    }

    public static double Db(double amplitude) => amplitude > 1e-6 ? 20 * Math.Log10(amplitude) : -120;

    static bool IsClipped(short s) => s >= FullScale || s <= -FullScale;
}
