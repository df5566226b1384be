/*
 * Puts an obstacle at the save's temporary name, or a link in the save file's own place, then
 * saves through a KeyValueStore and checks the disk. A known file in a folder outside the save
 * directory shows whether anything was written through a link. The obstacle has to be in place
 * before the store opens and SetInt triggers the save. xUnit creates a new instance per test case,
 * so the constructor and Dispose give each case its own world and outside folder.
 */
using Zorbel.Engine.Storage;
using Zorbel.Engine.Tests.Platform;
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Storage;

/// <summary>Whatever sits at the save's temporary name or in the save's place, a save never writes outside the save folder nor waits on a pipe.</summary>
public sealed class TemporaryFileTests : IDisposable
{
    readonly TestWorld _world = new();
    /// <summary>
    /// The GUID keeps cases and parallel runs from sharing a folder, which the exact directory
    /// listing below depends on.
    /// </summary>
    readonly string _outside = Path.Combine(Path.GetTempPath(), "zorbel-tests", "outside-" + Guid.NewGuid().ToString("N"));

    public TemporaryFileTests() => Directory.CreateDirectory(_outside);

    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_outside, true);
    }

    string SavePath => Path.Combine(_world.SaveDirectory, SaveFile.FileName);
    /// <summary>
    /// Built from the engine's own constants, so the obstacle lands on the very name the save will
    /// use.
    /// </summary>
    string TempPath => SavePath + AtomicFile.TemporarySuffix;
    string OutsideFile => Path.Combine(_outside, "precious.txt");

    /// <summary>What is put at the temporary name before the store opens, whether the save then works, and the line that says why not.</summary>
    public static TheoryData<string, bool, string?> Occupants => new()
    {
        { "a stale plain file", true, null },
        { "a link to a file outside", false, "is a symbolic link; it is left as it is and nothing is written through it." },
        { "a dangling link to a place outside", false, "is a symbolic link; it is left as it is and nothing is written through it." },
        { "a pipe", false, "is not a regular file; it is left as it is." },
        { "a folder", false, "is not a regular file; it is left as it is." },
    };

    [Theory]
    [MemberData(nameof(Occupants))]
    public void Only_a_stale_plain_file_at_the_temporary_name_is_replaced(string occupant, bool saves, string? problem)
    {
        File.WriteAllText(OutsideFile, "not the game's");
        switch (occupant)
        {
            case "a stale plain file": File.WriteAllText(TempPath, "half a save"); break;
            case "a link to a file outside": File.CreateSymbolicLink(TempPath, OutsideFile); break;
            // The target is never created here, so a write through this link would make new.txt
            // appear in the outside folder.
            case "a dangling link to a place outside": File.CreateSymbolicLink(TempPath, Path.Combine(_outside, "new.txt")); break;
            case "a pipe": RegularFileTests.MakePipe(TempPath); break;
            case "a folder": Directory.CreateDirectory(TempPath); break;
        }

        var store = new KeyValueStore(_world.SaveDirectory, _world.Context.Log);
        store.SetInt("Gold", 640);

        Assert.Equal("not the game's", File.ReadAllText(OutsideFile));
        // Comparing the whole listing catches a newly created file, which the content check above
        // would miss.
        Assert.Equal(["precious.txt"], Directory.GetFiles(_outside).Select(Path.GetFileName));
        // Holds in the failing cases too, because the store keeps the value in memory.
        Assert.Equal(640, store.GetInt("Gold"));
        if (saves)
        {
            // A second store has no memory of the first, so 640 can come only from the disk.
            Assert.Equal(640, new KeyValueStore(_world.SaveDirectory, _world.Context.Log).GetInt("Gold"));
            Assert.Equal(FileKind.Missing, RegularFile.EntryKind(TempPath));
            Assert.Empty(_world.Context.Log.Errors);
            return;
        }
        Assert.False(File.Exists(SavePath));
        // EntryKind is asked because File.Exists answers false for a folder.
        Assert.NotEqual(FileKind.Missing, RegularFile.EntryKind(TempPath));
        var error = Assert.Single(_world.Context.Log.Errors).Text;
        Assert.Equal($"Could not write the save file '{SavePath}': {TempPath} {problem} Progress is kept in memory until a save succeeds.", error);
    }

    [Fact]
    public void A_link_in_the_save_files_place_is_replaced_by_the_save_never_written_through()
    {
        File.WriteAllText(OutsideFile, """{ "format": 1, "entries": { "Gold": { "type": "int", "value": 5 } } }""");
        File.CreateSymbolicLink(SavePath, OutsideFile);

        var store = new KeyValueStore(_world.SaveDirectory, _world.Context.Log);
        // Saving 6 over the linked 5 makes a write through the link visible as changed text in the
        // outside file.
        store.SetInt("Gold", 6);

        Assert.Equal("""{ "format": 1, "entries": { "Gold": { "type": "int", "value": 5 } } }""", File.ReadAllText(OutsideFile));
        Assert.Equal(FileKind.Regular, RegularFile.EntryKind(SavePath));
        Assert.Equal(6, new KeyValueStore(_world.SaveDirectory, _world.Context.Log).GetInt("Gold"));
    }
}
