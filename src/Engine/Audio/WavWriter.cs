using System.Buffers.Binary;

namespace Zorbel.Engine;

/// <summary>
/// Writes mono 16-bit PCM RIFF WAVE files, the form every player takes. A sample from −1 to 1
/// becomes round(sample × 32767); louder samples are held at full scale.
/// </summary>
public static class WavWriter
{
    const int HeaderBytes = 44;

    /// <summary>The 16-bit value a sample is stored as.</summary>
    public static short Quantize(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    public static byte[] Encode(ReadOnlySpan<float> samples, int frequency)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        int dataBytes = samples.Length * 2;
        var file = new byte[HeaderBytes + dataBytes];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], frequency * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * 2)..], Quantize(samples[i]));
        return file;
    }
}
