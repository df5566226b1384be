namespace Zorbel.Engine;

/// <summary>
/// A list iterated once per frame that tolerates changes during the iteration: additions join
/// at the next <see cref="BeginIteration"/>, removals take effect at once (the slot reads null).
/// </summary>
internal sealed class FrameList<T> where T : class
{
    readonly List<T?> _items = new();
    readonly List<T> _pending = new();
    bool _hasHoles;

    public int Count => _items.Count;
    public T? this[int index] => _items[index];

    public void Add(T item) => _pending.Add(item);

    public void Remove(T item)
    {
        if (_pending.Remove(item)) return;
        int i = _items.IndexOf(item);
        if (i < 0) return;
        _items[i] = null;
        _hasHoles = true;
    }

    /// <summary>Merges pending additions and drops removed slots; call before looping over the list.</summary>
    public void BeginIteration()
    {
        if (_hasHoles)
        {
            _items.RemoveAll(static x => x is null);
            _hasHoles = false;
        }
        if (_pending.Count > 0)
        {
            _items.AddRange(_pending);
            _pending.Clear();
        }
    }
}
