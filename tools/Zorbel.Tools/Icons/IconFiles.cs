using System.Buffers.Binary;
using System.Text;

namespace Zorbel.Tools;

/// <summary>
/// The icon containers of the packaged game, each holding PNG pictures: Windows' .ico (for the
/// .exe) and macOS' .icns (for the .app). The pictures are given by size, each a PNG file's bytes.
/// </summary>
public static class IconFiles
{
    /// <summary>The sizes an .ico holds: the shell picks among them for lists, tiles and the taskbar.</summary>
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The .icns entry type of each picture size (a 2x type holds double the pixels of its size).</summary>
    public static readonly IReadOnlyList<(string Type, int Pixels)> IcnsEntries =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    /// <summary>An .ico: a directory of 16-byte entries (0 stands for 256 pixels), then the PNG pictures in that order.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int HeaderSize = 6, EntrySize = 16;
        var header = new byte[HeaderSize + EntrySize * pictures.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)pictures.Count);
        int offset = header.Length;
        for (int i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(pictures), $"an .ico picture is 1 to 256 pixels, not {size}");
            var entry = header.AsSpan(HeaderSize + i * EntrySize, EntrySize);
            entry[0] = (byte)(size % 256);
            entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            offset += png.Length;
        }
        return [.. header, .. pictures.SelectMany(p => p.Png)];
    }

    /// <summary>An .icns: "icns" and the whole length, then each entry as its type, its length with its 8-byte head, and its PNG.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> entries)
    {
        using var file = new MemoryStream();
        file.Write(Encoding.ASCII.GetBytes("icns"));
        file.Write(BigEndian(8 + entries.Sum(e => 8 + e.Png.Length)));
        foreach (var (type, png) in entries)
        {
            file.Write(Encoding.ASCII.GetBytes(type));
            file.Write(BigEndian(8 + png.Length));
            file.Write(png);
        }
        return file.ToArray();
    }

    static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, (uint)value);
        return bytes;
    }
}
