
/*
 * Checks that ElfSymbolTable.Find reads function addresses out of a Linux library file without
 * loading it. Names that are not found are left out of the result, and a file that is broken or
 * missing gives an empty result instead of an exception.
 */
namespace Zorbel.Engine.Raylib.Tests.Input;

public class ElfSymbolTableTests
{
    static readonly string s_raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_library_names_the_window_functions_that_it_does_not_export()
    {
        var found = ElfSymbolTable.Find(s_raylib, ["glfwSetMouseButtonCallback", "glfwGetCurrentContext", "InitWindow", "NoSuchFunction"]);

        Assert.Equal(["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, value => Assert.InRange(value, 0x1000UL, (ulong)new FileInfo(s_raylib).Length));
    }

    [Theory]
    [InlineData("not an ELF file at all, just words")]
    [InlineData("\u007fELF")]
    [InlineData("")]
    public void Anything_but_a_whole_library_gives_no_symbols(string content)
    {
        string path = Path.Combine(Path.GetTempPath(), $"zorbel-elf-{Guid.NewGuid():N}");
        File.WriteAllText(path, content);
        try { Assert.Empty(ElfSymbolTable.Find(path, ["InitWindow"])); }
        finally { File.Delete(path); }
        // The suffix makes a path that was never written, which covers the missing file.
        Assert.Empty(ElfSymbolTable.Find(path + "-missing", ["InitWindow"]));
    }
}
