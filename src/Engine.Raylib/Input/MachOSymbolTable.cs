using static Zorbel.Engine.Raylib.SymbolBytes;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// The symbol table (<c>LC_SYMTAB</c>) of a thin 64-bit little-endian Mach-O file, as macOS
/// builds of Raylib's library carry it. Names are matched without the leading underscore that
/// the format puts before every C name. A universal (fat) file is not read.
/// </summary>
internal static class MachOSymbolTable
{
    const uint Magic64 = 0xFEEDFACF;
    const int HeaderSize = 32;
    const uint SymbolTableCommand = 0x2;
    const int SymbolSize = 16;
    const byte DebuggerEntryBits = 0xE0;
    const byte TypeBits = 0x0E;
    const byte DefinedInSection = 0x0E;

    public static bool Matches(ReadOnlySpan<byte> file) => file.Length >= HeaderSize && U32(file, 0) == Magic64;

    public static void Read(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        uint commands = U32(file, 16);
        int at = HeaderSize;
        for (uint c = 0; c < commands; c++)
        {
            uint size = U32(file, at + 4);
            if (size < 8) return;
            if (U32(file, at) == SymbolTableCommand) ReadSymbols(file, file.Slice(at, 24), names, found);
            at = checked(at + (int)size);
        }
    }

    static void ReadSymbols(ReadOnlySpan<byte> file, ReadOnlySpan<byte> command, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        var symbols = file.Slice(checked((int)U32(command, 8)), checked((int)U32(command, 12) * SymbolSize));
        var strings = file.Slice(checked((int)U32(command, 16)), checked((int)U32(command, 20)));
        for (int s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
        {
            var symbol = symbols.Slice(s, SymbolSize);
            byte type = symbol[4];
            // Debugger entries carry values too; only a symbol defined in a section is a function's place.
            if ((type & DebuggerEntryBits) != 0 || (type & TypeBits) != DefinedInSection) continue;
            string name = NameAt(strings, checked((int)U32(symbol, 0)));
            if (name.Length > 1 && name[0] == '_' && names.Contains(name[1..])) found[name[1..]] = U64(symbol, 8);
        }
    }
}
