/*
 * Tests a disk cache that keeps made bytes or samples in one file per recipe. Most tests fill it
 * through GetOrMake, some then damage or replace the file at PathFor, and ask again through a
 * fresh cache on the same folder, so that a hit can only come from disk. They judge the outcome by
 * _made, which counts how often an item was really made, and by the warnings in the engine's log.
 * xUnit builds a new instance for each test, so folder, log and count start fresh.
 */
using Zorbel.Engine;
using Zorbel.Generators.Caching;

namespace Zorbel.Generators.Tests.Caching;

public sealed class GeneratedCacheTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "zorbel-cache-tests", Guid.NewGuid().ToString("N"));
    readonly EngineContext _context = EngineContext.Create();
    int _made;

    public void Dispose()
    {
        _context.Dispose();
        // A test that only asks for a path may leave no folder behind, so a missing one is no
        // failure.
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

    /// <summary>
    /// All three calls pass the same item name and differ only in the recipe text, so a cache keyed
    /// by name would make the item once and hand out the wrong one afterwards.
    /// </summary>
    [Fact]
    public void Another_recipe_or_another_code_version_is_another_entry()
    {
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
        // The expected name is spelled out, not computed, so a change of the hash or of its
        // lower-case hex form fails here; such a change would leave entries already on disk
        // unfound.
        Assert.Equal(Path.Combine(_folder, "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad.bin"), Cache().PathFor("abc"));
    }

    /// <summary>
    /// The second string is a piece of the expected warning, so each row also pins which check
    /// turns the entry down.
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
        // Cutting two bytes changes the length, while inverting the last byte keeps the length and
        // leaves only the checksum to notice.
        File.WriteAllBytes(path, damage switch
        {
            "cut short" => bytes[..^2],
            "a flipped byte" => [.. bytes[..^1], (byte)(bytes[^1] ^ 0xFF)],
            "foreign" => "not an entry at all, just some text that is long enough"u8.ToArray(),
            _ => [],
        });

        Assert.Equal([1, 2, 3, 4, 5], Cache().GetOrMake("Sounds/B", "sound B", Make));
        Assert.Equal([1, 2, 3, 4, 5], Cache().GetOrMake("Sounds/B", "sound B", Make));

        // One making fills the cache and one replaces the damaged entry; the last call must read
        // the replacement without a further warning.
        Assert.Equal(2, _made);
        var warning = Assert.Single(Warnings);
        Assert.Contains("'Sounds/B'", warning);
        Assert.Contains(reason, warning);
    }

    /// <summary>Entries a start must neither hang on, nor read into memory without end, nor take in a shape the recipe does not make.</summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "a link to /dev/zero", "it is not a regular file" },
        { "a pipe", "it is not a regular file" },
        { "larger than the recipe makes", "is larger than" },
        { "a valid entry of the wrong length", "5 bytes where the recipe makes 8" },
        { "a valid entry with a sample that is not a number", "a sample is not a finite number" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void An_entry_that_is_no_plain_file_of_the_right_shape_is_made_again_once_with_a_warning(string entry, string reason)
    {
        var cache = Cache();
        var path = cache.PathFor("picture E");
        Directory.CreateDirectory(_folder);
        switch (entry)
        {
            case "a link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "a pipe":
                // Waiting for mkfifo to exit makes sure the pipe exists before the cache meets it.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            case "larger than the recipe makes":
                // Only the length is set, to 1,048,576 bytes, against the 8 the recipe makes.
                using (var file = File.Create(path)) file.SetLength(1 << 20);
                break;
            case "a valid entry of the wrong length":
                // The entry is written by the cache itself under another recipe and then moved, so
                // it is sound in itself and only its 5 bytes against the expected 8 give it away.
                cache.GetOrMake("Pictures/F", "five bytes", Make);
                File.Move(cache.PathFor("five bytes"), path);
                break;
            default:
                // The NaN goes in as four plain bytes and is asked for as samples below, so the
                // check on reading has to find it.
                cache.GetOrMake("Sounds/N", "a NaN", () => BitConverter.GetBytes(float.NaN));
                File.Move(cache.PathFor("a NaN"), path);
                break;
        }
        // The wrong-length case has already called Make once, so only the makings after this point
        // are counted.
        int madeBefore = _made;
        bool floats = entry.Contains("sample", StringComparison.Ordinal);
        float[] samples = [0.5f, -0.5f];
        byte[] pixels = [9, 8, 7, 6, 5, 4, 3, 2];

        // The first pass meets the bad entry, warns and makes the item again; the second must find
        // a good one, or the count and the single warning would not hold.
        for (int start = 0; start < 2; start++)
        {
            if (floats) Assert.Equal(samples, Cache().GetOrMake("Sounds/E", "picture E", () => { _made++; return samples; }));
            else Assert.Equal(pixels, Cache().GetOrMake("Pictures/E", "picture E", pixels.Length, () => { _made++; return pixels; }));
        }

        Assert.Equal(1, _made - madeBefore);
        var warning = Assert.Single(Warnings);
        Assert.Contains(path, warning);
        Assert.Contains(reason, warning);
        // A link or pipe must have been replaced by a file of its own, not written through.
        Assert.Equal(FileKind.Regular, RegularFile.EntryKind(path));
    }

    [Fact]
    public void Samples_come_back_as_they_were_kept()
    {
        float[] samples = [0f, -1f, 0.25f, float.Epsilon, 1e-7f];

        Cache().GetOrMake("Sounds/C", "sound C", () => samples);

        // The second maker would give five zeros, so equality proves that the samples were read
        // back, down to the smallest float above zero.
        Assert.Equal(samples, Cache().GetOrMake("Sounds/C", "sound C", () => new float[5]));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_only_the_keeping_said_once()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_folder)!);
        File.WriteAllText(_folder, "a file where the folder should be");
        try
        {
            // One cache serves both calls here, because the warning is expected once for two items
            // that could not be kept.
            var cache = Cache();
            Assert.Equal([1, 2, 3, 4, 5], cache.GetOrMake("Pictures/A", "picture A", Make));
            Assert.Equal([1, 2, 3, 4, 5], cache.GetOrMake("Pictures/D", "picture D", Make));

            Assert.Equal(2, _made);
            Assert.Contains("cannot be kept", Assert.Single(Warnings));
        }
        finally
        {
            // Dispose removes a directory, so the file standing in its place is deleted here.
            File.Delete(_folder);
        }
    }
}
