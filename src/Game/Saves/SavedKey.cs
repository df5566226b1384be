using Zorbel.Engine;
using Zorbel.Engine.Storage;

namespace Zorbel.Game.Saves;

/// <summary>
/// One key of the save store with its type and default. A load returns the default when the key
/// is absent or holds another type (the store logs that); a value this key cannot use is
/// repaired, keeping what is good in it, and each repair is logged naming the key. A save writes
/// at once. Defaults of collections are made fresh for every load, so no caller can change
/// another's default.
/// </summary>
public sealed class SavedKey<T>
{
    readonly Func<T> _default;
    readonly Func<KeyValueStore, string, T, T> _get;
    readonly Action<KeyValueStore, string, T> _set;
    readonly Func<T, T, List<string>, T> _repair;

    /// <param name="repair">Given the loaded value and the default, the value to use; adds one line per repair it made.</param>
    internal SavedKey(string name, Func<T> defaultValue, Func<KeyValueStore, string, T, T> get, Action<KeyValueStore, string, T> set,
        Func<T, T, List<string>, T>? repair = null)
    {
        Name = name;
        _default = defaultValue;
        _get = get;
        _set = set;
        _repair = repair ?? (static (value, _, _) => value);
    }

    public string Name { get; }

    /// <summary>A new copy of the default.</summary>
    public T Default => _default();

    public T Load() => Load(_default());

    /// <summary>Loads with a default the caller computed (a default that depends on another key).</summary>
    public T Load(T defaultValue)
    {
        var store = EngineContext.Current.Store;
        var repairs = new List<string>();
        var value = _repair(_get(store, Name, defaultValue), defaultValue, repairs);
        foreach (var repair in repairs) Debug.LogError($"Saved \"{Name}\" {repair}.");
        return value;
    }

    public void Save(T value) => _set(EngineContext.Current.Store, Name, value);
}
