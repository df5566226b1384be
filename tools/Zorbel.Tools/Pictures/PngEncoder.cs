/*
 * Builds a PNG in memory from a buffer of four bytes per pixel. Encode writes the signature, then
 * has Chunk frame the header, the compressed rows and the empty end marker in that order; Write
 * saves the result to disk. Chunk takes its checksums from a table filled once, when the class is
 * initialised.
 */
using System.IO.Compression;
using System.Text;

namespace Zorbel.Tools;

/// <summary>Writes RGBA pixels (row 0 at the top) as PNG, for looking at generated pictures and for the icons.</summary>
public static class PngEncoder
{
    static readonly uint[] CrcTable = BuildCrcTable();

    public static void Write(string path, int width, int height, byte[] rgba) => File.WriteAllBytes(path, Encode(width, height, rgba));

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)width);
        WriteBigEndian(header, 4, (uint)height);
        // 8 bits per channel, colour type 6 (RGB with alpha). The last three bytes stay 0:
        // deflate, the standard filter set, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        using var raw = new MemoryStream();
        // The stream must be closed before raw is read, because it writes its last block and
        // checksum on disposal.
        using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            // Each row is stored as its difference from the row above (the "up" filter), which
            // packs flat areas and repeated pictures far better than the plain bytes.
            int stride = width * 4;
            var row = new byte[stride];
            for (int y = 0; y < height; y++)
            {
                int at = y * stride;
                // The difference wraps modulo 256: 10 below 250 is stored as 16, and a reader gets
                // 250 + 16 = 266, which is 10 again. Row 0 counts the row above as zeros.
                for (int i = 0; i < stride; i++) row[i] = (byte)(rgba[at + i] - (y > 0 ? rgba[at - stride + i] : 0));
                // Each row starts with its filter type; 2 is "up".
                z.WriteByte(2);
                z.Write(row);
            }
        }
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        WriteBigEndian(len, 0, (uint)data.Length);
        s.Write(len);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers the type and the data but not the length, starts with all bits set
        // and is inverted at the end.
        uint crc = 0xFFFFFFFF;
        foreach (var b in typeBytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        var crcBytes = new byte[4];
        WriteBigEndian(crcBytes, 0, crc ^ 0xFFFFFFFF);
        s.Write(crcBytes);
    }

    static void WriteBigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // One step per bit, lowest first: for n = 128, seven shifts leave 1 and the eighth
            // gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
