using Zorbel.Engine;

namespace Zorbel.Desktop.Running;

/// <summary>
/// One game per save folder: the lock file "zorbel.lock" inside it, held open without sharing
/// for the whole run. The operating system lets go of it when the process ends in any way, so a
/// game that was killed never blocks the next start. A lock file that is there but cannot be
/// taken (a folder, a pipe, a link out of the folder, a file that cannot be opened) means the
/// folder is not ours, as when another game holds it. Only a folder where no lock file can be
/// made (read-only) goes on without the lock: it takes no saves either.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "zorbel.lock";

    // What the system reports for a file another holder has locked: EWOULDBLOCK on Linux, sharing or lock violation on Windows.
    const int WouldBlock = 11;
    const int SharingViolation = 32;
    const int LockViolation = 33;

    readonly FileStream? _stream;

    SaveFolderLock(FileStream? stream, bool inUse, string? refusal, string? problem)
    {
        _stream = stream;
        InUse = inUse;
        Refusal = refusal;
        Problem = problem;
    }

    /// <summary>True when another game holds the folder.</summary>
    public bool InUse { get; }

    /// <summary>Why the lock file that is there cannot be taken; null when it can. The game does not run then.</summary>
    public string? Refusal { get; }

    /// <summary>Why no lock file could be made in a folder that is not in use; null when the lock is held.</summary>
    public string? Problem { get; }

    public static SaveFolderLock Take(string directory)
    {
        string path = Path.Combine(directory, FileName);
        FileKind entry;
        try
        {
            entry = RegularFile.EntryKind(path);
            if (Refuse(path, directory, entry) is { } refusal) return new SaveFolderLock(null, false, refusal, null);
        }
        catch (IOException ex)
        {
            return new SaveFolderLock(null, false, ex.Message, null);
        }
        try
        {
            // Read access is enough for the lock, and a file that may not be written still locks.
            return new SaveFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None), false, null, null);
        }
        catch (IOException ex) when (IsHeldByAnother(ex))
        {
            return new SaveFolderLock(null, true, null, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return entry == FileKind.Missing
                ? new SaveFolderLock(null, false, null, ex.Message)
                : new SaveFolderLock(null, false, $"{path} cannot be opened ({ex.Message})", null);
        }
    }

    /// <summary>Why the name cannot be our lock before anything opens it (a pipe would wait for a writer): null for a plain file, nothing, or a link to a plain file inside the folder.</summary>
    static string? Refuse(string path, string directory, FileKind entry)
    {
        if (entry == FileKind.Link)
        {
            if (!RealPath.IsInside(path, directory)) return $"{path} is a link to a place outside the save folder";
            entry = RegularFile.Kind(path);
        }
        return entry == FileKind.Other ? $"{path} is not a regular file" : null;
    }

    static bool IsHeldByAnother(IOException ex) => ex.HResult == WouldBlock || (ex.HResult & 0xFFFF) is SharingViolation or LockViolation;

    public void Dispose() => _stream?.Dispose();
}
