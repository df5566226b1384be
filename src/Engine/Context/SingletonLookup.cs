namespace Zorbel.Engine;

/// <summary>How both singleton bases find or make their one instance.</summary>
static class SingletonLookup
{
    /// <summary>The instance kept in <paramref name="slot"/> while it lives; otherwise found or made, and kept.</summary>
    public static T Resolve<T>(ContextLocal<T> slot) where T : Behaviour, new() => slot.LiveOrBuild(FindOrCreate<T>);

    /// <summary>
    /// The first active T of the loaded scenes (an error line when there are several), or else a
    /// T on a new hidden object that is never part of a scene's content.
    /// </summary>
    static T FindOrCreate<T>() where T : Behaviour, new()
    {
        var found = EngineObject.FindObjectsOfType<T>();
        if (found.Count > 1) Debug.LogError("There is more than one " + typeof(T).Name + " in the scene.");
        if (found.Count > 0) return found[0];
        var go = new GameObject(typeof(T).Name) { HideFlags = HideFlags.HideAndDontSave };
        return go.AddComponent<T>();
    }
}
