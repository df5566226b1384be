using System.Buffers.Binary;
using System.Text;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// The full symbol table (<c>.symtab</c>) of a 64-bit little-endian ELF file: the addresses,
/// relative to the load base, of functions that the library does not export. Empty for anything
/// else (another format, a stripped library, a file that cannot be read).
/// </summary>
public static class ElfSymbolTable
{
    const int SymbolTableType = 2;
    const int SymbolSize = 24;
    const int SectionHeaderSize = 64;

    /// <summary>The values of those of <paramref name="names"/> that the file's symbol table defines.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return found; }
        try { Read(file, names, found); }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or OverflowException) { found.Clear(); }
        return found;
    }

    static void Read(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F') return;
        if (file[4] != 2 || file[5] != 1) return; // 64-bit, little-endian
        long sections = (long)U64(file, 0x28);
        int count = U16(file, 0x3C);
        for (int i = 0; i < count; i++)
        {
            var header = file.Slice(checked((int)(sections + i * SectionHeaderSize)), SectionHeaderSize);
            if (U32(header, 0x04) != SymbolTableType) continue;
            var strings = file.Slice(checked((int)(sections + U32(header, 0x28) * SectionHeaderSize)), SectionHeaderSize);
            var symbolNames = file.Slice(checked((int)U64(strings, 0x18)), checked((int)U64(strings, 0x20)));
            var symbols = file.Slice(checked((int)U64(header, 0x18)), checked((int)U64(header, 0x20)));
            for (int s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var symbol = symbols.Slice(s, SymbolSize);
                ulong value = U64(symbol, 0x08);
                if (value == 0) continue;
                string name = NameAt(symbolNames, (int)U32(symbol, 0));
                if (names.Contains(name)) found[name] = value;
            }
        }
    }

    static string NameAt(ReadOnlySpan<byte> strings, int offset)
    {
        var rest = strings[offset..];
        int end = rest.IndexOf((byte)0);
        return Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }

    static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);
    static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);
    static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
