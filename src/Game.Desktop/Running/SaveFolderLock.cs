namespace Zorbel.Desktop.Running;

/// <summary>
/// One game per save folder: the lock file "zorbel.lock" inside it, held open without sharing
/// for the whole run. The operating system lets go of it when the process ends in any way, so a
/// game that was killed never blocks the next start. A folder where no lock file can be made
/// (read-only) takes no saves either, so the run goes on without the lock.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "zorbel.lock";

    // What the system reports for a file another holder has locked: EWOULDBLOCK on Linux, sharing or lock violation on Windows.
    const int WouldBlock = 11;
    const int SharingViolation = 32;
    const int LockViolation = 33;

    readonly FileStream? _stream;

    SaveFolderLock(FileStream? stream, bool inUse, string? problem)
    {
        _stream = stream;
        InUse = inUse;
        Problem = problem;
    }

    /// <summary>True when another game holds the folder.</summary>
    public bool InUse { get; }

    /// <summary>Why no lock could be taken in a folder that is not in use; null when the lock is held.</summary>
    public string? Problem { get; }

    public static SaveFolderLock Take(string directory)
    {
        string path = Path.Combine(directory, FileName);
        try
        {
            return new SaveFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false, null);
        }
        catch (IOException ex) when (IsHeldByAnother(ex))
        {
            return new SaveFolderLock(null, true, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new SaveFolderLock(null, false, ex.Message);
        }
    }

    static bool IsHeldByAnother(IOException ex) => ex.HResult == WouldBlock || (ex.HResult & 0xFFFF) is SharingViolation or LockViolation;

    public void Dispose() => _stream?.Dispose();
}
