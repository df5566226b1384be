namespace Zorbel.Engine.Raylib;

/// <summary>
/// The full symbol table of a native library file: the addresses, relative to the library's
/// load base, of functions it defines but does not export. Reads 64-bit little-endian ELF
/// (Linux) and Mach-O (macOS) files; empty for anything else (another format, a stripped
/// library, a file that cannot be read).
/// </summary>
public static class LibrarySymbols
{
    /// <summary>The values of those of <paramref name="names"/> that the file's symbol table defines.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return found; }
        try
        {
            if (ElfSymbolTable.Matches(file)) ElfSymbolTable.Read(file, names, found);
            else if (MachOSymbolTable.Matches(file)) MachOSymbolTable.Read(file, names, found);
        }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or OverflowException) { found.Clear(); }
        return found;
    }
}
