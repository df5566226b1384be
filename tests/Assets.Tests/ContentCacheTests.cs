/*
 * Checks that pictures and sounds taken through the on-disk cache equal freshly rendered ones, and
 * what the cache's code version is made of. Each test case has its own folder and engine context,
 * both removed in Dispose.
 */
using Zorbel.Engine;
using Zorbel.Generators.Caching;
using Zorbel.Assets.Art;
using Zorbel.Assets.Audio;

namespace Zorbel.Assets.Tests;

public sealed class ContentCacheTests : IDisposable
{
    /// <summary>
    /// The random last part keeps cases and parallel runs from finding each other's entries.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "zorbel-content-cache-tests", Guid.NewGuid().ToString("N"));
    readonly EngineContext _context = EngineContext.Create();

    public void Dispose()
    {
        _context.Dispose();
        // A test that never writes to the cache leaves no folder to delete, which is no failure.
        try { Directory.Delete(_folder, true); } catch (DirectoryNotFoundException) { }
    }

    [Fact]
    public void A_picture_through_the_cache_is_the_painted_picture_and_is_kept_whole()
    {
        var coin = GameArt.Recipes.Single(r => r.Path == ArtCatalog.Coin);

        var first = coin.PixelsVia(new GeneratedCache(_folder, _context.Log));
        // A new cache object over the same folder, so anything it reuses comes from the disk and
        // not from the first object's memory.
        var again = coin.PixelsVia(new GeneratedCache(_folder, _context.Log));

        Assert.Equal(coin.Render().Pixels, first);
        Assert.Equal(first, again);
        var entry = Assert.Single(Directory.GetFiles(_folder));
        // 48 bytes beside the 65536 of the pixels, 65584 in all, so a cut or compressed entry
        // fails.
        Assert.Equal(48 + 128 * 128 * 4, new FileInfo(entry).Length);
    }

    [Fact]
    public void A_sound_through_the_cache_is_the_synthesised_sound()
    {
        var click = GameAudio.Recipes.Single(r => r.Path == AudioCatalog.Path(AudioCatalog.Click));

        // Fills the folder; the call below then finds the entry there.
        click.SamplesVia(new GeneratedCache(_folder, _context.Log));

        Assert.Equal(click.Render().Samples, click.SamplesVia(new GeneratedCache(_folder, _context.Log)));
    }

    [Fact]
    public void Pictures_and_sounds_are_keyed_by_the_bytes_of_the_recipe_and_toolkit_assemblies()
    {
        using var sha = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        // The order counts: one hash runs over both files, so swapping these two lines would give
        // another value.
        sha.AppendData(File.ReadAllBytes(typeof(ContentCache).Assembly.Location));
        sha.AppendData(File.ReadAllBytes(typeof(GeneratedCache).Assembly.Location));

        Assert.Equal(Convert.ToHexStringLower(sha.GetHashAndReset()), ContentCache.CodeVersion);
    }
}
