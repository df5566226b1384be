namespace Zorbel.Engine.UI;

/// <summary>
/// The handlers of a UI event such as a button's click, called in the order they were added.
/// A handler that throws is logged and the others still run; handlers added or removed while
/// the event runs take effect from its next call.
/// </summary>
public sealed class UiEvent
{
    readonly List<Action> _handlers = new();

    public int Count => _handlers.Count;

    public void Add(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers.Add(handler);
    }

    /// <summary>Removes the last added occurrence of the handler; nothing when it is not there.</summary>
    public void Remove(Action handler)
    {
        int i = _handlers.LastIndexOf(handler);
        if (i >= 0) _handlers.RemoveAt(i);
    }

    public void RemoveAll() => _handlers.Clear();

    /// <summary>Runs every handler, each guarded and logged under <paramref name="owner"/> and <paramref name="name"/>.</summary>
    internal void Invoke(Component owner, string name)
    {
        if (_handlers.Count == 0) return;
        var lifecycle = EngineKernel.Current.Lifecycle;
        foreach (var handler in _handlers.ToArray()) lifecycle.Guard(owner, name, handler);
    }

    /// <summary>A copy for a clone, every handler passed through <paramref name="remap"/>.</summary>
    internal UiEvent Copy(Func<Action, Action> remap)
    {
        var copy = new UiEvent();
        foreach (var handler in _handlers) copy._handlers.Add(remap(handler));
        return copy;
    }
}
