using System.Buffers.Binary;
using System.Text;

namespace Zorbel.Engine.Raylib;

/// <summary>Little-endian numbers and zero-ended names out of a library file's bytes; a read past the end throws <see cref="ArgumentOutOfRangeException"/>.</summary>
internal static class SymbolBytes
{
    public static string NameAt(ReadOnlySpan<byte> strings, int offset)
    {
        var rest = strings[offset..];
        int end = rest.IndexOf((byte)0);
        return Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }

    public static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);
    public static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);
    public static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
