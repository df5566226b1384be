/*
 * Assembles little-endian RIFF files from the inside out. Build encodes the samples and the
 * 16-byte format body, Chunk puts an id and a size before a body, and Riff joins finished chunks
 * behind the file header.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zorbel.Engine.Tests.Support;

/// <summary>Builds WAV files in memory, frame by frame, for the resource-file tests.</summary>
public static class WavBytes
{
    /// <summary>A RIFF WAVE file; <paramref name="frames"/> holds one value per channel per frame, from −1 to 1.</summary>
    public static byte[] Build(bool floatSamples, int channels, int frequency, float[] frames, int bits = 0)
    {
        bits = bits > 0 ? bits : floatSamples ? 32 : 16;
        int blockAlign = channels * bits / 8;
        // The array already counts a value per channel, so channels is no factor here: two stereo
        // frames at 16 bits take 4 * 16 / 8 = 8 bytes.
        var samples = new byte[frames.Length * bits / 8];
        for (int i = 0; i < frames.Length; i++)
        {
            if (floatSamples) BinaryPrimitives.WriteSingleLittleEndian(samples.AsSpan(i * 4), frames[i]);
            else if (bits == 16) BinaryPrimitives.WriteInt16LittleEndian(samples.AsSpan(i * 2), (short)MathF.Round(frames[i] * 32767f));
        }
        var format = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(format, (ushort)(floatSamples ? 3 : 1));
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(format.AsSpan(4), frequency);
        BinaryPrimitives.WriteInt32LittleEndian(format.AsSpan(8), frequency * blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(12), (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(14), (ushort)bits);
        // The odd-sized LIST chunk makes a reader step over a chunk it does not need, padding
        // included, to reach the data.
        return Riff(Chunk("fmt ", format), Chunk("LIST", [1, 2, 3]), Chunk("data", samples));
    }

    public static byte[] Chunk(string id, byte[] body)
    {
        // An odd body gets a zero pad byte that the size field leaves out: 3 bytes take 8 + 3 + 1
        // = 12, with 3 as the stored size.
        var chunk = new byte[8 + body.Length + (body.Length & 1)];
        Encoding.ASCII.GetBytes(id).CopyTo(chunk, 0);
        BinaryPrimitives.WriteInt32LittleEndian(chunk.AsSpan(4), body.Length);
        body.CopyTo(chunk, 8);
        return chunk;
    }

    public static byte[] Riff(params byte[][] chunks)
    {
        var body = chunks.SelectMany(static c => c).ToArray();
        var file = new byte[12 + body.Length];
        "RIFF"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), 4 + body.Length);
        "WAVE"u8.CopyTo(file.AsSpan(8));
        body.CopyTo(file, 12);
        return file;
    }
}
