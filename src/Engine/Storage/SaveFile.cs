using System.Globalization;
using System.Security;

namespace Zorbel.Engine.Storage;

/// <summary>
/// The save file on disk. Read once at start; replaced whole at every save by writing a
/// temporary file beside it, flushing it to the disk and renaming it over the old one, so a
/// save that is cut off leaves the previous file intact. A file whose content does not parse is
/// moved aside under a new name, never overwritten or deleted; a file that cannot be read at all
/// (locks, permissions, a pipe or a device in its place) is left as it is and never written over.
/// </summary>
internal sealed class SaveFile
{
    public const string FileName = "save.json";

    /// <summary>Larger files are not read into memory; a save of the game is a few kilobytes.</summary>
    public const long MaxFileBytes = 16L << 20;

    const string AsideInfix = ".damaged-";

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

    /// <summary>False when the file on disk could not be read or set aside: then nothing is written over it.</summary>
    public bool Writable { get; private set; } = true;

    /// <summary>How <see cref="Load"/> went.</summary>
    public SaveLoadReport Report { get; private set; } = SaveLoadReport.Fine;

    /// <summary>Runs after the temporary file is on the disk and before it replaces the save; lets tests cut a save off there.</summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>The readable entries; logs and sets aside whatever does not parse, and tells once when saves cannot be written.</summary>
    public Dictionary<string, SaveEntry> Load()
    {
        var entries = Read();
        if (Writable) ProbeWriting();
        Report = Report with { CanSave = Writable && !_failing };
        return entries;
    }

    Dictionary<string, SaveEntry> Read()
    {
        var none = new Dictionary<string, SaveEntry>(StringComparer.Ordinal);
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(Path, MaxFileBytes);
        }
        catch (FileNotFoundException)
        {
            return none;
        }
        catch (InvalidDataException ex) when (RegularFile.Kind(Path) == FileKind.Regular)
        {
            SetAside(ex.Message);
            return none;
        }
        catch (Exception ex) when (ex is InvalidDataException || IsFileSystemFault(ex))
        {
            Writable = false;
            Report = new SaveLoadReport(SaveTrouble.Unreadable, null, false);
            _log.Error($"The save file '{Path}' could not be read ({ex.Message}); it is left as it is, the game starts from defaults and saves nothing this time.");
            return none;
        }

        var content = SaveFormat.Read(bytes);
        if (content.Damage is not null)
        {
            SetAside(content.Damage);
            return none;
        }
        if (content.UnreadableEntries.Count > 0) KeepCopyOfPartlyReadable(bytes, content.UnreadableEntries);
        return content.Entries;
    }

    /// <summary>Makes and removes the temporary file once, so that a folder that takes no saves is told at the start rather than at the first save.</summary>
    void ProbeWriting()
    {
        try
        {
            Directory.CreateDirectory(_directory);
            AtomicFile.Probe(Path);
        }
        catch (Exception ex) when (IsFileSystemFault(ex))
        {
            ReportWriteFailure(ex);
        }
    }

    public void Write(byte[] bytes)
    {
        if (!Writable) return;
        try
        {
            Directory.CreateDirectory(_directory);
            AtomicFile.Write(Path, bytes, beforeReplace: BeforeReplace);
            if (_failing) _log.Info($"The save file '{Path}' is written again.");
            _failing = false;
        }
        catch (Exception ex) when (IsFileSystemFault(ex))
        {
            ReportWriteFailure(ex);
        }
    }

    void ReportWriteFailure(Exception ex)
    {
        if (!_failing) _log.Error($"Could not write the save file '{Path}': {ex.Message} Progress is kept in memory until a save succeeds.");
        _failing = true;
    }

    void SetAside(string reason)
    {
        string aside = FreeAsidePath();
        try
        {
            File.Move(Path, aside, false);
            Report = new SaveLoadReport(SaveTrouble.Damaged, aside, true);
            _log.Error($"The save file '{Path}' is damaged ({reason}); it was kept as '{aside}' and the game starts from defaults.");
        }
        catch (Exception ex) when (IsFileSystemFault(ex))
        {
            Writable = false;
            Report = new SaveLoadReport(SaveTrouble.Damaged, null, false);
            _log.Error($"The save file '{Path}' is damaged ({reason}) and could not be set aside ({ex.Message}); the game starts from defaults and leaves the file as it is.");
        }
    }

    /// <summary>One copy per content: a file that stays partly readable start after start is not copied again each time.</summary>
    void KeepCopyOfPartlyReadable(byte[] bytes, List<string> unreadable)
    {
        foreach (string entry in unreadable)
            _log.Error($"Save key {entry} in '{Path}' could not be read; it was dropped.");
        if (CopyAlreadyKept(bytes) is { } kept)
        {
            Report = new SaveLoadReport(SaveTrouble.PartlyRead, kept, true);
            _log.Error($"A copy of the save file as it was is already kept as '{kept}'.");
            return;
        }
        string aside = FreeAsidePath();
        try
        {
            File.Copy(Path, aside, false);
            Report = new SaveLoadReport(SaveTrouble.PartlyRead, aside, true);
            _log.Error($"A copy of the save file as it was is kept as '{aside}'.");
        }
        catch (Exception ex) when (IsFileSystemFault(ex))
        {
            Report = new SaveLoadReport(SaveTrouble.PartlyRead, null, true);
            _log.Error($"Could not keep a copy of the save file '{Path}': {ex.Message}");
        }
    }

    /// <summary>The file set aside before with exactly these bytes, or null; only plain files of the same length are read.</summary>
    string? CopyAlreadyKept(byte[] bytes)
    {
        try
        {
            foreach (var candidate in Directory.EnumerateFiles(_directory, FileName + AsideInfix + "*"))
            {
                if (RegularFile.EntryKind(candidate) != FileKind.Regular || new FileInfo(candidate).Length != bytes.Length) continue;
                if (RegularFile.ReadAllBytes(candidate, MaxFileBytes).AsSpan().SequenceEqual(bytes)) return candidate;
            }
        }
        catch (Exception ex) when (ex is InvalidDataException || IsFileSystemFault(ex))
        {
            // A copy that cannot be compared counts as none: one copy too many beats losing the content.
        }
        return null;
    }

    string FreeAsidePath()
    {
        string stem = $"{Path}{AsideInfix}{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        string candidate = stem;
        for (int n = 2; File.Exists(candidate); n++) candidate = $"{stem}-{n}";
        return candidate;
    }

    static bool IsFileSystemFault(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException or ArgumentException;
}
