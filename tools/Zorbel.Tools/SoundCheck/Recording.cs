/*
 * Holds a recording in memory and converts between samples, frames (one sample per channel) and
 * seconds.
 */
namespace Zorbel.Tools;

/// <summary>Interleaved 16-bit samples as a sound card received them.</summary>
public sealed class Recording
{
    public Recording(short[] samples, int rate, int channels)
    {
        Samples = samples;
        Rate = rate;
        Channels = channels;
    }

    public short[] Samples { get; }
    public int Rate { get; }
    public int Channels { get; }
    public int Frames => Samples.Length / Channels;
    public double Seconds => (double)Frames / Rate;

    /// <summary>The loudest channel of one frame, 0 to 32768.</summary>
    public int Level(int frame)
    {
        int level = 0;
        // Widened to int first, since Math.Abs throws on the short −32768.
        for (int c = 0; c < Channels; c++) level = Math.Max(level, Math.Abs((int)Samples[frame * Channels + c]));
        return level;
    }

    public static Recording ReadRaw(string path, int rate, int channels)
    {
        var bytes = File.ReadAllBytes(path);
        // Drops an incomplete last frame: 11 bytes in stereo make 5 samples, of which 4 are kept.
        int count = bytes.Length / 2 / channels * channels;
        var samples = new short[count];
        // BlockCopy counts in bytes and keeps the machine's byte order.
        Buffer.BlockCopy(bytes, 0, samples, 0, count * 2);
        return new Recording(samples, rate, channels);
    }
}
