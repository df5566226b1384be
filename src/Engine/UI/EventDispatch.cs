namespace Zorbel.Engine.UI;

/// <summary>Finds the object that handles a pointer event and calls its handlers, guarded.</summary>
internal static class EventDispatch
{
    /// <summary>The object itself or its nearest ancestor with an enabled handler of type T; null when none.</summary>
    public static GameObject? FindHandler<T>(GameObject? gameObject) where T : class
    {
        for (var t = gameObject?.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    static bool HasHandler<T>(GameObject gameObject) where T : class
    {
        if (gameObject.IsDestroyed) return false;
        foreach (var c in gameObject.Components)
            if (c is T && c.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Calls the handler of every enabled T on the object, each guarded so a failure is logged and the rest still run.</summary>
    public static void Execute<T>(GameObject? gameObject, string handler, PointerEventData eventData, Action<T, PointerEventData> call) where T : class
    {
        if (gameObject is null || gameObject.IsDestroyed) return;
        var lifecycle = EngineKernel.Current.Lifecycle;
        foreach (var c in gameObject.Components.ToArray())
            if (c is T target && c.IsActiveAndEnabled) lifecycle.Guard(c, handler, () => call(target, eventData));
    }
}
