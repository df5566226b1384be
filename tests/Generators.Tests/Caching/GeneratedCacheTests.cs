/*
 * Exercises a disk cache that returns the data kept for a recipe and runs the maker when there is
 * no usable entry. Each test has its own temporary folder and engine context. Cache() builds a new
 * instance over the same folder, so what a second instance returns without calling its maker must
 * come from disk. Make counts its calls in _made, and the warnings in the log show when an entry
 * was refused or could not be kept.
 */
using Zorbel.Engine;
using Zorbel.Generators.Caching;

namespace Zorbel.Generators.Tests.Caching;

public sealed class GeneratedCacheTests : IDisposable
{
    /// <summary>
    /// The folder is named but not created here; the cache has to create it when it first writes.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "zorbel-cache-tests", Guid.NewGuid().ToString("N"));
    readonly EngineContext _context = EngineContext.Create();
    int _made;

    public void Dispose()
    {
        _context.Dispose();
        // The folder may be absent, as after the last test, which puts a file in its place and
        // deletes it.
        try { Directory.Delete(_folder, true); } catch (DirectoryNotFoundException) { }
    }

    GeneratedCache Cache() => new(_folder, _context.Log);

    byte[] Make()
    {
        _made++;
        return [1, 2, 3, 4, 5];
    }

    IEnumerable<string> Warnings => _context.Log.Recent.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    [Fact]
    public void An_item_made_once_is_read_back_by_a_later_cache_without_making_it_again()
    {
        Assert.Equal([1, 2, 3, 4, 5], Cache().GetOrMake("Pictures/A", "picture A 8x8", Make));
        Assert.Equal([1, 2, 3, 4, 5], Cache().GetOrMake("Pictures/A", "picture A 8x8", Make));

        Assert.Equal(1, _made);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Another_recipe_or_another_code_version_is_another_entry()
    {
        // The item name is the same in all three calls, so the recipe text alone must separate the
        // entries.
        var cache = Cache();
        cache.GetOrMake("Pictures/A", "picture A 8x8 code-1", Make);
        cache.GetOrMake("Pictures/A", "picture A 8x8 code-2", Make);
        cache.GetOrMake("Pictures/A", "picture A 16x16 code-1", Make);

        Assert.Equal(3, _made);
        Assert.Equal(3, Directory.GetFiles(_folder, "*.bin").Length);
    }

    [Fact]
    public void An_entry_is_named_by_the_hash_of_its_recipe()
    {
        // The expected name is written out in full, so a change of the hash or its text form,
        // which would leave kept entries unfound, fails here.
        Assert.Equal(Path.Combine(_folder, "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad.bin"), Cache().PathFor("abc"));
    }

    /// <summary>
    /// Pairs each kind of damage with the words its warning must contain.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "cut short", "bytes instead of" },
        { "a flipped byte", "checksum does not match" },
        { "foreign", "not a cache entry" },
        { "empty", "not a cache entry" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_entry_is_made_again_with_a_warning_and_written_anew(string damage, string reason)
    {
        var path = Cache().PathFor("sound B");
        Cache().GetOrMake("Sounds/B", "sound B", Make);
        var bytes = File.ReadAllBytes(path);
        // Cutting two bytes breaks the length, while flipping the last byte keeps the length and
        // leaves the checksum to notice. The foreign text and the empty file are not recognised as
        // entries at all.
        File.WriteAllBytes(path, damage switch
        {
            "cut short" => bytes[..^2],
            "a flipped byte" => [.. bytes[..^1], (byte)(bytes[^1] ^ 0xFF)],
            "foreign" => "not an entry at all, just some text that is long enough"u8.ToArray(),
            _ => [],
        });

        // The first call meets the damage, warns and writes a good entry; the second reads that
        // entry. Hence two makes in total, counting the one before the damage, and one warning.
        Assert.Equal([1, 2, 3, 4, 5], Cache().GetOrMake("Sounds/B", "sound B", Make));
        Assert.Equal([1, 2, 3, 4, 5], Cache().GetOrMake("Sounds/B", "sound B", Make));

        Assert.Equal(2, _made);
        var warning = Assert.Single(Warnings);
        Assert.Contains("'Sounds/B'", warning);
        Assert.Contains(reason, warning);
    }

    [Fact]
    public void Samples_come_back_as_they_were_kept()
    {
        float[] samples = [0f, -1f, 0.25f, float.Epsilon, 1e-7f];

        Cache().GetOrMake("Sounds/C", "sound C", () => samples);

        // This maker would return zeros, so equality proves the samples came from the kept entry.
        // The comparison is exact, and float.Epsilon would be lost by any rounding.
        Assert.Equal(samples, Cache().GetOrMake("Sounds/C", "sound C", () => new float[5]));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_only_the_keeping_said_once()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_folder)!);
        // A file at the folder's path makes it impossible to create the folder, yet both items
        // must still be returned.
        File.WriteAllText(_folder, "a file where the folder should be");
        try
        {
            var cache = Cache();
            Assert.Equal([1, 2, 3, 4, 5], cache.GetOrMake("Pictures/A", "picture A", Make));
            Assert.Equal([1, 2, 3, 4, 5], cache.GetOrMake("Pictures/D", "picture D", Make));

            Assert.Equal(2, _made);
            Assert.Contains("cannot be kept", Assert.Single(Warnings));
        }
        finally
        {
            // Dispose deletes a folder, not a file, so the blocking file has to go here.
            File.Delete(_folder);
        }
    }
}
