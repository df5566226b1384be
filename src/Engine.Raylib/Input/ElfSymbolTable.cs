/*
 * Looks up wanted symbol names in an ELF file's bytes and collects their values. Read does not
 * check the format itself, so Matches must hold first; it then goes from the section headers to
 * each symbol table and on to that table's names.
 */
using static Zorbel.Engine.Raylib.SymbolBytes;

namespace Zorbel.Engine.Raylib;

/// <summary>The full symbol table (<c>.symtab</c>) of a 64-bit little-endian ELF file, as Linux builds of Raylib's library carry it.</summary>
internal static class ElfSymbolTable
{
    const int SymbolTableType = 2;
    const int SymbolSize = 24;
    const int SectionHeaderSize = 64;

    /// <summary>A 64-bit little-endian ELF file.</summary>
    public static bool Matches(ReadOnlySpan<byte> file) =>
        file.Length >= 64 && file[0] == 0x7f && file[1] == (byte)'E' && file[2] == (byte)'L' && file[3] == (byte)'F' && file[4] == 2 && file[5] == 1;

    public static void Read(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        long sections = (long)U64(file, 0x28);
        int count = U16(file, 0x3C);
        for (int i = 0; i < count; i++)
        {
            var header = file.Slice(checked((int)(sections + i * SectionHeaderSize)), SectionHeaderSize);
            if (U32(header, 0x04) != SymbolTableType) continue;
            // The symbol table's link field is a section index: it picks the string table that
            // holds this table's names.
            var strings = file.Slice(checked((int)(sections + U32(header, 0x28) * SectionHeaderSize)), SectionHeaderSize);
            var symbolNames = file.Slice(checked((int)U64(strings, 0x18)), checked((int)U64(strings, 0x20)));
            var symbols = file.Slice(checked((int)U64(header, 0x18)), checked((int)U64(header, 0x20)));
            for (int s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var symbol = symbols.Slice(s, SymbolSize);
                ulong value = U64(symbol, 0x08);
                // Undefined symbols, such as imports, have value 0 and would give a false address.
                if (value == 0) continue;
                string name = NameAt(symbolNames, (int)U32(symbol, 0));
                // A name met twice keeps the later value; one never met gets no entry.
                if (names.Contains(name)) found[name] = value;
            }
        }
    }
}
