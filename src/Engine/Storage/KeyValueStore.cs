namespace Zorbel.Engine.Storage;

/// <summary>
/// Typed values by key, kept in memory and in the save file <c>save.json</c> of the save folder
/// (memory only when there is no folder). Every change writes the whole file at once and
/// atomically. A load returns the stored value when the key holds one of the asked type and
/// the given default otherwise; a value of another type is reported in the log and left as it
/// is. Collections go in and come out as copies. Main thread only.
/// </summary>
public sealed class KeyValueStore
{
    readonly Dictionary<string, SaveEntry> _entries;
    readonly Log _log;

    internal KeyValueStore(string? directory, Log log)
    {
        _log = log;
        if (directory is null)
        {
            _entries = new Dictionary<string, SaveEntry>(StringComparer.Ordinal);
            return;
        }
        SaveFile = new SaveFile(directory, log);
        _entries = SaveFile.Load();
    }

    /// <summary>How opening the save file went; fine when the values live in memory only.</summary>
    public SaveLoadReport LoadReport => SaveFile?.Report ?? SaveLoadReport.Fine;

    /// <summary>Where the values are saved; null when they live in memory only.</summary>
    public string? FilePath => SaveFile?.Path;

    internal SaveFile? SaveFile { get; }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.Remove(key)) Save();
    }

    public int GetInt(string key, int defaultValue = 0) => TryGet(key, SaveValueKind.Int, out var value) ? (int)value : defaultValue;
    public void SetInt(string key, int value) => Set(key, SaveValueKind.Int, value);

    public bool GetBool(string key, bool defaultValue = false) => TryGet(key, SaveValueKind.Bool, out var value) ? (bool)value : defaultValue;
    public void SetBool(string key, bool value) => Set(key, SaveValueKind.Bool, value);

    public int[] GetIntArray(string key, int[] defaultValue) =>
        (int[])(TryGet(key, SaveValueKind.IntArray, out var value) ? (int[])value : defaultValue).Clone();

    public void SetIntArray(string key, int[] value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SaveValueKind.IntArray, value.Clone());
    }

    public List<int> GetIntList(string key, List<int> defaultValue) =>
        new(TryGet(key, SaveValueKind.IntList, out var value) ? (List<int>)value : defaultValue);

    public void SetIntList(string key, List<int> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SaveValueKind.IntList, new List<int>(value));
    }

    public Dictionary<int, bool> GetIntBoolMap(string key, Dictionary<int, bool> defaultValue) =>
        new(TryGet(key, SaveValueKind.IntBoolMap, out var value) ? (Dictionary<int, bool>)value : defaultValue);

    public void SetIntBoolMap(string key, Dictionary<int, bool> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SaveValueKind.IntBoolMap, new Dictionary<int, bool>(value));
    }

    bool TryGet(string key, SaveValueKind kind, out object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value = null!;
        if (!_entries.TryGetValue(key, out var entry)) return false;
        if (entry.Kind != kind)
        {
            _log.Error($"Save key '{key}' holds {SaveEntry.Describe(entry.Kind)}, not {SaveEntry.Describe(kind)}; using the default.");
            return false;
        }
        value = entry.Value;
        return true;
    }

    void Set(string key, SaveValueKind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _entries[key] = new SaveEntry(kind, value);
        Save();
    }

    void Save() => SaveFile?.Write(SaveFormat.Write(_entries));
}
