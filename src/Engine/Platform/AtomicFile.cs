namespace Zorbel.Engine;

/// <summary>
/// Replaces a file whole or not at all, for every file the game writes in its folders: the bytes
/// go to a temporary file beside it, made new, flushed to the disk and renamed over the file.
/// The temporary name is never opened through what is already there: a stale plain file (a run
/// cut off) is removed, while a link, a pipe, a folder or a device in its place is refused, so no
/// write can land outside the folder or wait on a pipe. The rename replaces the name itself, so a
/// link in the file's place is replaced, never followed.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> as <paramref name="path"/> by way of
    /// <paramref name="temporaryPath"/> (the path with ".tmp" by default). Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot, the
    /// file left as it was; <paramref name="beforeReplace"/> runs between the flush and the rename.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? temporaryPath = null, Action? beforeReplace = null)
    {
        string temporary = temporaryPath ?? path + TemporarySuffix;
        using (var stream = CreateNew(temporary))
        {
            try
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
            catch
            {
                stream.Dispose();
                TryDelete(temporary);
                throw;
            }
        }
        beforeReplace?.Invoke();
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Makes and removes the temporary file of <paramref name="path"/>: throws as <see cref="Write"/> would when the folder takes no files.</summary>
    public static void Probe(string path)
    {
        string temporary = path + TemporarySuffix;
        using (CreateNew(temporary)) { }
        File.Delete(temporary);
    }

    /// <summary>The temporary file, new; the exclusive create also fails on a dangling link or on a name that appears meanwhile.</summary>
    static FileStream CreateNew(string temporary)
    {
        switch (RegularFile.EntryKind(temporary))
        {
            case FileKind.Regular:
                File.Delete(temporary);
                break;
            case FileKind.Link:
                throw new IOException($"{temporary} is a symbolic link; it is left as it is and nothing is written through it.");
            case FileKind.Other:
                throw new IOException($"{temporary} is not a regular file; it is left as it is.");
        }
        return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    static void TryDelete(string temporary)
    {
        try { File.Delete(temporary); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Removed as stale by the next write.
        }
    }
}
