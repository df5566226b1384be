/*
 * Turns the bytes of a WAV file into a mono AudioClip. Read walks the chunks until it has both a
 * format and the place of the samples, in whichever order they come, and only then decodes, since
 * the samples mean nothing without the format. ReadFormat lets through only layouts that Decode
 * can handle, so Decode does no layout checks of its own. Every refusal is built by Fault. No
 * state is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zorbel.Engine;

/// <summary>
/// Reads RIFF WAVE files of 16-bit PCM or 32-bit float samples, mono or stereo; stereo is mixed
/// down to mono. Chunks other than "fmt " and "data" are skipped. Anything else, any file cut
/// short and any float sample that is not a finite number throws <see cref="InvalidDataException"/> with a message that starts with the file's name.
/// </summary>
public static class WavReader
{
    public const int MinFrequency = 8000;
    public const int MaxFrequency = 192000;

    const ushort PcmFormat = 1;
    const ushort FloatFormat = 3;
    const ushort ExtensibleFormat = 0xFFFE;

    /// <summary>
    /// Code is the resolved one, PcmFormat or FloatFormat and never ExtensibleFormat, so Decode may
    /// take whatever is not PCM as float.
    /// </summary>
    readonly record struct SampleFormat(ushort Code, int Channels, int Frequency, int BlockAlign, int Bits);

    /// <param name="file">The name the messages give the file.</param>
    public static AudioClip Read(string file, byte[] bytes)
    {
        var data = bytes.AsSpan();
        // The length test comes first because IsId slices four bytes and would throw its own
        // exception on a shorter file.
        if (data.Length < 12 || !IsId(data, 0, "RIFF"u8) || !IsId(data, 8, "WAVE"u8))
            throw Fault(file, "is not a WAV file (it does not start with a RIFF WAVE header)");

        SampleFormat? format = null;
        int samplesAt = -1, samplesLength = 0;
        // Ends once both chunks are found, so later chunks go unchecked; fewer than 8 bytes left
        // cannot hold a chunk header and are ignored.
        for (int at = 12; at + 8 <= data.Length && (format is null || samplesAt < 0);)
        {
            // Held as a long so that a size above int.MaxValue stays positive and fails the check
            // below, which also makes the later casts to int fit.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 4)..]);
            int body = at + 8;
            if (size > data.Length - body)
                throw Fault(file, $"is cut short: its '{Id(data, at)}' chunk declares {size} bytes but only {data.Length - body} follow");
            if (IsId(data, at, "fmt "u8)) format = ReadFormat(file, data.Slice(body, (int)size));
            else if (IsId(data, at, "data"u8)) (samplesAt, samplesLength) = (body, (int)size);
            // Chunks start at even offsets and the pad byte is not counted in the size: a body of
            // 5 bytes advances by 6.
            at = body + (int)size + (int)(size & 1);
        }
        if (format is not { } f) throw Fault(file, "has no 'fmt ' chunk");
        if (samplesAt < 0) throw Fault(file, "has no 'data' chunk");
        // BlockAlign is never 0 here, as ReadFormat has matched it to the channels and bits. With
        // frames of 4 bytes, 10 bytes of samples leave 2 over.
        if (samplesLength % f.BlockAlign != 0)
            throw Fault(file, $"is cut short: its samples end {samplesLength % f.BlockAlign} bytes into a frame of {f.BlockAlign}");
        // An empty chunk passes the remainder test, so it needs this one.
        if (samplesLength == 0) throw Fault(file, "has no samples");
        return new AudioClip(Decode(file, data.Slice(samplesAt, samplesLength), f), f.Frequency);
    }

    static SampleFormat ReadFormat(string file, ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16) throw Fault(file, $"has a 'fmt ' chunk of {chunk.Length} bytes, too short to describe its samples");
        ushort code = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        long frequency = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        // The extensible form keeps the real code in the first two bytes of its sub-format at
        // offset 24, hence the 26 bytes needed. It is resolved before the support check, which
        // would otherwise refuse it.
        if (code == ExtensibleFormat)
        {
            if (chunk.Length < 26) throw Fault(file, "has an extensible 'fmt ' chunk without its sample format");
            code = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        }
        bool supported = (code == PcmFormat && bits == 16) || (code == FloatFormat && bits == 32);
        if (!supported) throw Fault(file, $"holds {bits}-bit samples of format {code}; only 16-bit PCM and 32-bit float are read");
        if (channels is < 1 or > 2) throw Fault(file, $"has {channels} channels; only mono and stereo are read");
        if (frequency is < MinFrequency or > MaxFrequency)
            throw Fault(file, $"plays at {frequency} Hz; only {MinFrequency} to {MaxFrequency} Hz are read");
        // Decode steps by channels and bits but counts frames by blockAlign, so the two must
        // agree: 2 channels of 16 bits take 4 bytes.
        if (blockAlign != channels * bits / 8)
            throw Fault(file, $"declares frames of {blockAlign} bytes, but {channels} channels of {bits} bits take {channels * bits / 8}");
        return new SampleFormat(code, channels, (int)frequency, blockAlign, bits);
    }

    static float[] Decode(string file, ReadOnlySpan<byte> samples, SampleFormat format)
    {
        int bytesPerSample = format.Bits / 8;
        var mono = new float[samples.Length / format.BlockAlign];
        for (int frame = 0; frame < mono.Length; frame++)
        {
            float sum = 0f;
            for (int channel = 0; channel < format.Channels; channel++)
            {
                // Channels are interleaved: in 16-bit stereo, frame 3, channel 1 starts at byte (3
                // * 2 + 1) * 2 = 14.
                var at = samples[((frame * format.Channels + channel) * bytesPerSample)..];
                // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
                sum += format.Code == PcmFormat ? BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f : Finite(file, frame, BinaryPrimitives.ReadSingleLittleEndian(at));
            }
            // Averages the channels, so 0.5 and -0.25 give 0.125; the clamp matters only for float
            // files, whose samples may exceed full scale.
            mono[frame] = Math.Clamp(sum / format.Channels, -1f, 1f);
        }
        return mono;
    }

    /// <summary>No encoder writes a sample that is not a number or infinite: such a file is damaged.</summary>
    static float Finite(string file, int frame, float sample) =>
        float.IsFinite(sample) ? sample : throw Fault(file, $"is damaged: sample {frame} is not a finite number");

    static bool IsId(ReadOnlySpan<byte> data, int at, ReadOnlySpan<byte> id) => data.Slice(at, 4).SequenceEqual(id);

    static string Id(ReadOnlySpan<byte> data, int at) => Encoding.ASCII.GetString(data.Slice(at, 4));

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions; it adds the closing full stop.
    /// </summary>
    static InvalidDataException Fault(string file, string problem) => new($"{file} {problem}.");
}
