/*
 * Checks how LibrarySymbols.Find looks up function addresses in native library files of several
 * platforms, whatever system the tests run on, because the files are read and not loaded. Unknown
 * names are left out, and a file without a readable symbol table gives an empty result. The last
 * test covers WindowMessagePoint, which unpacks the mouse position of a Windows message.
 */
using System.Numerics;

namespace Zorbel.Engine.Raylib.Tests.Input;

public class LibrarySymbolsTests
{
    static string Shipped(string runtime, string file) => Path.Combine(AppContext.BaseDirectory, "runtimes", runtime, "native", file);

    /// <summary>
    /// NoSuchFunction is there to be absent from the results: a lookup that made up an entry for it
    /// would fail the comparisons.
    /// </summary>
    static readonly string[] s_wanted = ["glfwSetMouseButtonCallback", "glfwGetCurrentContext", "InitWindow", "NoSuchFunction"];

    [Fact]
    public void The_shipped_linux_library_names_the_window_functions_that_it_does_not_export()
    {
        string raylib = Shipped("linux-x64", "libraylib.so");
        var found = LibrarySymbols.Find(raylib, s_wanted);

        Assert.Equal(["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        // The addresses are not pinned for Linux, just bounded: past the first 0x1000 bytes and no
        // greater than the file's length.
        Assert.All(found.Values, value => Assert.InRange(value, 0x1000UL, (ulong)new FileInfo(raylib).Length));
    }

    [Fact]
    public void The_shipped_macos_library_names_them_at_the_places_its_own_table_gives()
    {
        // The places llvm-nm lists for Raylib-cs 7.0.2's osx-arm64 library.
        var found = LibrarySymbols.Find(Shipped("osx-arm64", "libraylib.dylib"), s_wanted);

        // Exact values, so replacing the shipped library with another build means reading these
        // addresses anew.
        Assert.Equal(new Dictionary<string, ulong>
        {
            ["InitWindow"] = 0x8c2c0,
            ["glfwGetCurrentContext"] = 0x11d4e0,
            ["glfwSetMouseButtonCallback"] = 0x120834,
        }, found);
    }

    [Fact]
    public void The_windows_library_carries_no_table_to_read_so_the_window_messages_are_hooked_instead()
    {
        Assert.Empty(LibrarySymbols.Find(Shipped("win-x64", "raylib.dll"), s_wanted));
    }

    [Theory]
    [InlineData("not a library at all, just words")]
    [InlineData("\u007fELF")]
    [InlineData("\u00cf\u00fa\u00ed\u00fe")]
    [InlineData("")]
    public void Anything_but_a_whole_library_gives_no_symbols(string content)
    {
        string path = Path.Combine(Path.GetTempPath(), $"zorbel-symbols-{Guid.NewGuid():N}");
        // Latin-1 writes one byte per character, so the third case becomes the four bytes CF FA ED
        // FE that open a 64-bit Mach-O file. UTF-8 would write two bytes for each and miss that
        // branch.
        File.WriteAllText(path, content, System.Text.Encoding.Latin1);
        try { Assert.Empty(LibrarySymbols.Find(path, ["InitWindow"])); }
        finally { File.Delete(path); }
        Assert.Empty(LibrarySymbols.Find(path + "-missing", ["InitWindow"]));
    }

    [Fact]
    public void A_macos_header_whose_commands_run_past_the_end_gives_no_symbols()
    {
        // A 64-bit Mach-O header takes 32 bytes, so 40 leave room for the first command's type and
        // size and nothing after them.
        var header = new byte[40];
        BitConverter.TryWriteBytes(header.AsSpan(0), 0xFEEDFACFu);
        BitConverter.TryWriteBytes(header.AsSpan(16), 3u);   // three commands, room for none
        BitConverter.TryWriteBytes(header.AsSpan(32), 2u);   // a symbol table command...
        BitConverter.TryWriteBytes(header.AsSpan(36), 24u);  // ...whose body is cut off
        string path = Path.Combine(Path.GetTempPath(), $"zorbel-symbols-{Guid.NewGuid():N}");
        File.WriteAllBytes(path, header);
        try { Assert.Empty(LibrarySymbols.Find(path, ["InitWindow"])); }
        finally { File.Delete(path); }
    }

    /// <summary>
    /// The low 16 bits are x and the next 16 are y, each signed by itself: 0x0280 is 640 and 0x01E0
    /// is 480, while 0xFFF6 is -10. Negative values occur when the point lies left of or above the
    /// client area.
    /// </summary>
    [Theory]
    [InlineData(0x0000_0000L, 0, 0)]
    [InlineData(0x01E0_0280L, 640, 480)]
    [InlineData(0xFFFF_FFFFL, -1, -1)]
    [InlineData(0x0010_FFF6L, -10, 16)]
    public void A_window_message_gives_its_client_point_with_signed_halves(long lParam, int x, int y)
    {
        Assert.Equal(new Vector2(x, y), WindowMessagePoint.Of((nint)lParam));
    }
}
