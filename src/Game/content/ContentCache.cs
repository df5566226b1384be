using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Zorbel.Generators.Caching;

namespace Zorbel.Game.Content;

/// <summary>
/// Where the generated pictures and sounds are kept between runs. The executable sets the cache
/// once, before the first item is made; without one (tests, or no cache folder) every item is
/// made in memory. The code versions stand for the source of the recipes and generators, hashed
/// when the game is built.
/// </summary>
public static class ContentCache
{
    static GeneratedCache? s_current;

    /// <summary>The cache in use, or null.</summary>
    public static GeneratedCache? Current => Volatile.Read(ref s_current);

    public static void Use(GeneratedCache cache) => Volatile.Write(ref s_current, cache);

    /// <summary>The code that paints the pictures, as one hash.</summary>
    public static string ArtCodeVersion { get; } = CodeVersion("ArtCode");

    /// <summary>The code that synthesises the sounds, as one hash.</summary>
    public static string SoundCodeVersion { get; } = CodeVersion("SoundCode");

    /// <summary>The order of the file hashes depends on the file system, so they are sorted before they are combined.</summary>
    static string CodeVersion(string key)
    {
        var hashes = typeof(ContentCache).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value
            ?? throw new InvalidOperationException($"The game was built without the '{key}' hash of its content code.");
        var sorted = string.Join(",", hashes.Split(',').Order(StringComparer.Ordinal));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(sorted)));
    }
}
