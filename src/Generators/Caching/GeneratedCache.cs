using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Zorbel.Engine;

namespace Zorbel.Generators.Caching;

/// <summary>
/// Generated pictures and sounds kept on disk between runs, one file per item, named by a hash
/// of the item's recipe. The caller's recipe text names everything the item depends on, the
/// version of the code that makes it included, so a change to either asks for another file and
/// a stale entry is never read. Each entry carries a checksum of its payload. Only a plain
/// regular file within the size limit is read (a link, a pipe or a device is never opened); one
/// that is short, foreign, fails its checksum or does not have the length and shape the caller
/// asks for is made again with a warning line and written anew. Entries are written whole to a
/// temporary file and renamed into place, so a reader never sees half of one. A folder that
/// cannot be written costs only the saving, said once. Safe from any thread.
/// </summary>
public sealed class GeneratedCache
{
    const string Extension = ".bin";
    static readonly byte[] Magic = "ZRGC0001"u8.ToArray();
    const int HashSize = 32;
    const int HeaderSize = 8 + sizeof(long) + HashSize;

    /// <summary>Larger entries are not read: the largest item the game makes is a few megabytes.</summary>
    public const long MaxEntryBytes = 64L << 20;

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
    public byte[] GetOrMake(string name, string recipe, Func<byte[]> make) => GetOrMake(name, recipe, make, new Shape(1, null, false));

    /// <summary>As <see cref="GetOrMake(string, string, Func{byte[]})"/> for an item of exactly <paramref name="length"/> bytes, such as a picture's pixels.</summary>
    public byte[] GetOrMake(string name, string recipe, int length, Func<byte[]> make) => GetOrMake(name, recipe, make, new Shape(1, length, false));

    /// <summary>The kept samples of the item, or <paramref name="make"/>'s, which are then kept; kept samples are all finite numbers.</summary>
    public float[] GetOrMake(string name, string recipe, Func<float[]> make) =>
        MemoryMarshal.Cast<byte, float>(GetOrMake(name, recipe, () => MemoryMarshal.AsBytes(make().AsSpan()).ToArray(), new Shape(sizeof(float), null, true))).ToArray();

    /// <summary>What a kept payload must look like: whole items of <paramref name="UnitSize"/> bytes, the length when known, finite floats when asked.</summary>
    readonly record struct Shape(int UnitSize, int? Length, bool FiniteFloats);

    byte[] GetOrMake(string name, string recipe, Func<byte[]> make, Shape shape)
    {
        var path = PathFor(recipe);
        if (TryRead(path, name, shape) is { } kept) return kept;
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

    byte[]? TryRead(string path, string name, Shape shape)
    {
        byte[] file;
        try
        {
            switch (RegularFile.EntryKind(path))
            {
                case FileKind.Missing: return null;
                case FileKind.Regular: break;
                default: throw new InvalidDataException("it is not a regular file");
            }
            file = RegularFile.ReadAllBytes(path, HeaderSize + (shape.Length ?? MaxEntryBytes));
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            _log.Warning($"Cached item '{name}' in {path} could not be read ({ex.Message}); it is made again.");
            return null;
        }
        if (Damage(file, shape) is { } damage)
        {
            _log.Warning($"Cached item '{name}' in {path} is damaged ({damage}); it is made again.");
            return null;
        }
        return file[HeaderSize..];
    }

    static string? Damage(byte[] file, Shape shape)
    {
        if (file.Length < HeaderSize || !file.AsSpan(0, Magic.Length).SequenceEqual(Magic)) return "not a cache entry";
        long length = BitConverter.ToInt64(file, Magic.Length);
        if (length != file.Length - HeaderSize) return $"{file.Length - HeaderSize} bytes instead of {length}";
        if (length % shape.UnitSize != 0) return $"{length} bytes is no whole number of items";
        var expected = file.AsSpan(Magic.Length + sizeof(long), HashSize);
        if (!SHA256.HashData(file.AsSpan(HeaderSize)).AsSpan().SequenceEqual(expected)) return "checksum does not match";
        if (shape.Length is { } wanted && length != wanted) return $"{length} bytes where the recipe makes {wanted}";
        if (shape.FiniteFloats && !AllFinite(MemoryMarshal.Cast<byte, uint>(file.AsSpan(HeaderSize)))) return "a sample is not a finite number";
        return null;
    }

    /// <summary>A float is infinite or not a number when its exponent bits are all set; checked a vector at a time, as sounds run to millions of samples.</summary>
    static bool AllFinite(ReadOnlySpan<uint> bits)
    {
        const uint Exponent = 0x7F800000;
        var mask = new Vector<uint>(Exponent);
        int i = 0;
        for (; i + Vector<uint>.Count <= bits.Length; i += Vector<uint>.Count)
            if (Vector.EqualsAny(new Vector<uint>(bits[i..]) & mask, mask)) return false;
        for (; i < bits.Length; i++)
            if ((bits[i] & Exponent) == Exponent) return false;
        return true;
    }

    void Write(string path, byte[] payload)
    {
        var entry = new byte[HeaderSize + payload.Length];
        Magic.CopyTo(entry, 0);
        BitConverter.TryWriteBytes(entry.AsSpan(Magic.Length), (long)payload.Length);
        SHA256.HashData(payload, entry.AsSpan(Magic.Length + sizeof(long), HashSize));
        payload.CopyTo(entry, HeaderSize);
        try
        {
            Directory.CreateDirectory(_folder);
            AtomicFile.Write(path, entry, $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}{AtomicFile.TemporarySuffix}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _writeFailed, 1) == 0)
                _log.Warning($"Generated content cannot be kept in {_folder} ({ex.Message}); it will be made again at the next start.");
        }
    }
}
