using Zorbel.Engine;
using Zorbel.Engine.Storage;

namespace Zorbel.Game.Core;

/// <summary>
/// One key of the save store with its type and default. A load returns the default when the key
/// is absent, holds another type (the store logs that) or holds a value this key refuses (logged
/// here, naming the key); a save writes at once. Defaults of collections are made fresh for every
/// load, so no caller can change another's default.
/// </summary>
public sealed class SavedKey<T>
{
    readonly Func<T> _default;
    readonly Func<KeyValueStore, string, T, T> _get;
    readonly Action<KeyValueStore, string, T> _set;
    readonly Func<T, string?> _problem;

    internal SavedKey(string name, Func<T> defaultValue, Func<KeyValueStore, string, T, T> get, Action<KeyValueStore, string, T> set, Func<T, string?>? problem = null)
    {
        Name = name;
        _default = defaultValue;
        _get = get;
        _set = set;
        _problem = problem ?? (static _ => null);
    }

    public string Name { get; }

    /// <summary>A new copy of the default.</summary>
    public T Default => _default();

    public T Load() => Load(_default());

    /// <summary>Loads with a default the caller computed (a default that depends on another key).</summary>
    public T Load(T defaultValue)
    {
        var store = EngineContext.Current.Store;
        var value = _get(store, Name, defaultValue);
        var problem = _problem(value);
        if (problem is null) return value;
        Debug.LogError($"Saved \"{Name}\" {problem}; using its default.");
        return defaultValue;
    }

    public void Save(T value) => _set(EngineContext.Current.Store, Name, value);
}
