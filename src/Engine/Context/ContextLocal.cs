using System.Runtime.CompilerServices;

namespace Zorbel.Engine;

/// <summary>
/// A value kept per engine context instead of per process, so that the game's "static" singletons
/// belong to the running context and every test starts without them. Main thread only, like the
/// context itself.
/// </summary>
public sealed class ContextLocal<T> where T : class
{
    readonly ConditionalWeakTable<EngineContext, T> _values = new();

    /// <summary>The value of the current context, made by <paramref name="create"/> and kept when there is none yet.</summary>
    public T GetOrCreate(Func<T> create)
    {
        var value = Value;
        if (value is null) Value = value = create();
        return value;
    }

    /// <summary>The value of the current context, or null when none was set.</summary>
    public T? Value
    {
        get => _values.TryGetValue(EngineContext.Current, out var value) ? value : null;
        set
        {
            if (value is null) _values.Remove(EngineContext.Current);
            else _values.AddOrUpdate(EngineContext.Current, value);
        }
    }
}
