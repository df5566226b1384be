using System.Globalization;
using System.Security;

namespace Zorbel.Engine.Storage;

/// <summary>
/// The save file on disk. Read once at start; replaced whole at every save by writing a
/// temporary file beside it, flushing it to the disk and renaming it over the old one, so a
/// save that is cut off leaves the previous file intact. A file that cannot be used is moved
/// aside under a new name, never overwritten or deleted.
/// </summary>
internal sealed class SaveFile
{
    public const string FileName = "save.json";
    const string TempSuffix = ".tmp";

    readonly string _directory;
    readonly Log _log;
    bool _failing;

    public SaveFile(string directory, Log log)
    {
        _directory = directory;
        _log = log;
        Path = System.IO.Path.Combine(directory, FileName);
    }

    public string Path { get; }

    /// <summary>False when an unusable file could not be moved aside: then nothing is written over it.</summary>
    public bool Writable { get; private set; } = true;

    /// <summary>Runs after the temporary file is on the disk and before it replaces the save; lets tests cut a save off there.</summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>The readable entries; logs and sets aside whatever cannot be read.</summary>
    public Dictionary<string, SaveEntry> Load()
    {
        var none = new Dictionary<string, SaveEntry>(StringComparer.Ordinal);
        byte[] bytes;
        try
        {
            if (!File.Exists(Path)) return none;
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception ex) when (IsFileSystemFault(ex))
        {
            SetAside($"it could not be read: {ex.Message}");
            return none;
        }

        var content = SaveFormat.Read(bytes);
        if (content.Damage is not null)
        {
            SetAside(content.Damage);
            return none;
        }
        if (content.UnreadableEntries.Count > 0) KeepCopyOfPartlyReadable(content.UnreadableEntries);
        return content.Entries;
    }

    public void Write(byte[] bytes)
    {
        if (!Writable) return;
        string temp = Path + TempSuffix;
        try
        {
            Directory.CreateDirectory(_directory);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
            BeforeReplace?.Invoke();
            File.Move(temp, Path, true);
            if (_failing) _log.Info($"The save file '{Path}' is written again.");
            _failing = false;
        }
        catch (Exception ex) when (IsFileSystemFault(ex))
        {
            if (!_failing) _log.Error($"Could not write the save file '{Path}': {ex.Message} Progress is kept in memory until a save succeeds.");
            _failing = true;
        }
    }

    void SetAside(string reason)
    {
        string aside = FreeAsidePath();
        try
        {
            File.Move(Path, aside, false);
            _log.Error($"The save file '{Path}' is damaged ({reason}); it was kept as '{aside}' and the game starts from defaults.");
        }
        catch (Exception ex) when (IsFileSystemFault(ex))
        {
            Writable = false;
            _log.Error($"The save file '{Path}' is damaged ({reason}) and could not be set aside ({ex.Message}); the game starts from defaults and leaves the file as it is.");
        }
    }

    void KeepCopyOfPartlyReadable(List<string> unreadable)
    {
        foreach (string entry in unreadable)
            _log.Error($"Save key {entry} in '{Path}' could not be read; it was dropped.");
        string aside = FreeAsidePath();
        try
        {
            File.Copy(Path, aside, false);
            _log.Error($"A copy of the save file as it was is kept as '{aside}'.");
        }
        catch (Exception ex) when (IsFileSystemFault(ex))
        {
            _log.Error($"Could not keep a copy of the save file '{Path}': {ex.Message}");
        }
    }

    string FreeAsidePath()
    {
        string stem = $"{Path}.damaged-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        string candidate = stem;
        for (int n = 2; File.Exists(candidate); n++) candidate = $"{stem}-{n}";
        return candidate;
    }

    static bool IsFileSystemFault(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException or ArgumentException;
}
