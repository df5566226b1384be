namespace Zorbel.Engine;

/// <summary>
/// Items by path ("Sources/3", "Sounds/Bop"). Content registers a factory per path; the item is
/// made on first load and kept, so a template changed at run time stays changed for later loads.
/// A loaded item takes the leaf of its path as its name.
/// </summary>
public sealed class ResourceRegistry
{
    readonly Log _log;
    readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);
    readonly List<IResourceOverride> _overrides = new();

    internal ResourceRegistry(Log log) => _log = log;

    public void Register<T>(string path, Func<T> factory) where T : class
    {
        _factories[path] = factory;
        _loaded.Remove(path);
    }

    public void AddOverride(IResourceOverride source) => _overrides.Add(source);

    /// <summary>
    /// A fresh item from the factory registered for the path, past the overrides and the kept
    /// items; null when none is registered. For an override that keeps settings of the item it replaces.
    /// </summary>
    public object? MakeRegistered(string path) => _factories.TryGetValue(path, out var factory) ? factory() : null;

    /// <summary>Items made (or read from an override) and kept so far; for diagnostics.</summary>
    public int LoadedCount => _loaded.Count;

    /// <summary>Every path that has a factory, in no order; for tools that load everything up front.</summary>
    public IReadOnlyCollection<string> RegisteredPaths => _factories.Keys;

    public bool Exists(string path) => _factories.ContainsKey(path) || _loaded.ContainsKey(path);

    /// <summary>The item at the path, or null with an error line naming the path when it does not exist, cannot be made or has another type.</summary>
    public T? Load<T>(string path) where T : class
    {
        var item = LoadOrNull(path, typeof(T));
        if (item is T typed) return typed;
        if (item is null && _factories.ContainsKey(path)) return null;
        _log.Error(item is null
            ? $"Resource not found: '{path}' ({typeof(T).Name})."
            : $"Resource '{path}' is a {item.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    /// <summary>Every item of type T directly inside the folder, ordered by path; an error line names a folder that holds none.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.TrimEnd('/') + "/";
        var paths = _factories.Keys
            .Where(p => p.StartsWith(prefix, StringComparison.Ordinal) && p.IndexOf('/', prefix.Length) < 0)
            .OrderBy(p => p, StringComparer.Ordinal)
            .ToList();
        var list = new List<T>();
        foreach (var p in paths)
            if (LoadOrNull(p, typeof(T)) is T t) list.Add(t);
        if (list.Count == 0) _log.Error($"Resource folder '{folder}' holds no {typeof(T).Name}.");
        return list;
    }

    object? LoadOrNull(string path, Type type)
    {
        if (_loaded.TryGetValue(path, out var cached)) return cached;
        object? item = null;
        foreach (var source in _overrides)
        {
            try { item = source.TryLoad(path, type); }
            catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                _log.Error($"Resource file for '{path}' could not be read: {ex.Message}");
            }
            if (item is not null) break;
        }
        if (item is null && _factories.TryGetValue(path, out var factory)) item = Make(path, factory);
        if (item is null) return null;
        var leaf = path[(path.LastIndexOf('/') + 1)..];
        switch (item)
        {
            case Asset a: a.Name = leaf; break;
            case GameObject g: g.Name = leaf; break;
        }
        _loaded[path] = item;
        return item;
    }

    /// <summary>Content code that fails to build its item is a content fault: logged with the path, and the item is missing.</summary>
    object? Make(string path, Func<object> factory)
    {
        object? item;
        try { item = factory(); }
        catch (Exception ex)
        {
            _log.Error($"Resource '{path}' could not be made: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
            return null;
        }
        if (item is null) _log.Error($"Resource '{path}' could not be made: its content code returned nothing.");
        return item;
    }
}
