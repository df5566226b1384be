using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Zorbel.Engine;

namespace Zorbel.Generators.Caching;

/// <summary>
/// Generated pictures and sounds kept on disk between runs, one file per item, named by a hash
/// of the item's recipe. The caller's recipe text names everything the item depends on, the
/// version of the code that makes it included, so a change to either asks for another file and
/// a stale entry is never read. Each entry carries a checksum of its payload; an entry that is
/// short, foreign or fails its checksum is made again with a warning line and written anew.
/// Entries are written whole to a temporary file and renamed into place, so a reader never sees
/// half of one. A folder that cannot be written costs only the saving, said once. Safe from any thread.
/// </summary>
public sealed class GeneratedCache
{
    const string Extension = ".bin";
    static readonly byte[] Magic = "ZRGC0001"u8.ToArray();
    const int HashSize = 32;
    const int HeaderSize = 8 + sizeof(long) + HashSize;

    readonly string _folder;
    readonly Log _log;
    int _writeFailed;

    /// <param name="folder">The cache folder; made on the first write.</param>
    /// <param name="log">Takes the warnings about damaged entries and a folder that cannot be written.</param>
    public GeneratedCache(string folder, Log log)
    {
        _folder = folder;
        _log = log;
    }

    public string Folder => _folder;

    /// <summary>The kept bytes of the item, or <paramref name="make"/>'s, which are then kept.</summary>
    public byte[] GetOrMake(string name, string recipe, Func<byte[]> make) => GetOrMake(name, recipe, make, 1);

    /// <summary>The kept samples of the item, or <paramref name="make"/>'s, which are then kept.</summary>
    public float[] GetOrMake(string name, string recipe, Func<float[]> make) =>
        MemoryMarshal.Cast<byte, float>(GetOrMake(name, recipe, () => MemoryMarshal.AsBytes(make().AsSpan()).ToArray(), sizeof(float))).ToArray();

    byte[] GetOrMake(string name, string recipe, Func<byte[]> make, int unitSize)
    {
        var path = PathFor(recipe);
        if (TryRead(path, name, unitSize) is { } kept) return kept;
        var made = make();
        Write(path, made);
        return made;
    }

    /// <summary>The entry's file: the hash of the recipe, in hex.</summary>
    public string PathFor(string recipe)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(recipe));
        return Path.Combine(_folder, Convert.ToHexStringLower(hash) + Extension);
    }

    byte[]? TryRead(string path, string name, int unitSize)
    {
        byte[] file;
        try
        {
            if (!File.Exists(path)) return null;
            file = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Cached item '{name}' could not be read ({ex.Message}); it is made again.");
            return null;
        }
        if (Damage(file, unitSize) is { } damage)
        {
            _log.Warning($"Cached item '{name}' in {path} is damaged ({damage}); it is made again.");
            return null;
        }
        return file[HeaderSize..];
    }

    static string? Damage(byte[] file, int unitSize)
    {
        if (file.Length < HeaderSize || !file.AsSpan(0, Magic.Length).SequenceEqual(Magic)) return "not a cache entry";
        long length = BitConverter.ToInt64(file, Magic.Length);
        if (length != file.Length - HeaderSize) return $"{file.Length - HeaderSize} bytes instead of {length}";
        if (length % unitSize != 0) return $"{length} bytes is no whole number of items";
        var expected = file.AsSpan(Magic.Length + sizeof(long), HashSize);
        return SHA256.HashData(file.AsSpan(HeaderSize)).AsSpan().SequenceEqual(expected) ? null : "checksum does not match";
    }

    void Write(string path, byte[] payload)
    {
        var temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Magic);
                stream.Write(BitConverter.GetBytes((long)payload.Length));
                stream.Write(SHA256.HashData(payload));
                stream.Write(payload);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // A temporary file that cannot be removed is replaced by the next write of the entry.
            }
            if (Interlocked.Exchange(ref _writeFailed, 1) == 0)
                _log.Warning($"Generated content cannot be kept in {_folder} ({ex.Message}); it will be made again at the next start.");
        }
    }
}
