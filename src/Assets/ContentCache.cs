using System.Reflection;
using System.Security.Cryptography;
using Zorbel.Generators.Caching;

namespace Zorbel.Assets;

/// <summary>
/// Where the generated pictures and sounds are kept between runs. The executable sets the cache
/// once, before the first item is made; without one (tests, or no cache folder) every item is
/// made in memory. Entries are keyed by the code that makes them: this assembly, which holds
/// every recipe, and the toolkits of Generators, so any change to either makes new entries.
/// </summary>
public static class ContentCache
{
    static GeneratedCache? s_current;

    /// <summary>The cache in use, or null.</summary>
    public static GeneratedCache? Current => Volatile.Read(ref s_current);

    public static void Use(GeneratedCache cache) => Volatile.Write(ref s_current, cache);

    /// <summary>The code that paints the pictures and synthesises the sounds, as one hash; worked out once, on first use.</summary>
    public static string CodeVersion => s_codeVersion.Value;

    static readonly Lazy<string> s_codeVersion = new(() => HashOf(typeof(ContentCache).Assembly, typeof(GeneratedCache).Assembly));

    /// <summary>
    /// The bytes of the assemblies as they were built (builds are deterministic, so the same source
    /// gives the same bytes); an assembly with no file of its own, as in a single-file bundle, counts
    /// by its module version, which a deterministic build also derives from its content.
    /// </summary>
    static string HashOf(params Assembly[] assemblies)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var assembly in assemblies)
        {
            var location = assembly.Location;
            hash.AppendData(location.Length > 0 ? File.ReadAllBytes(location) : assembly.ManifestModule.ModuleVersionId.ToByteArray());
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
