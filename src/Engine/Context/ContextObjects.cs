namespace Zorbel.Engine;

/// <summary>Per-context objects of the scene, which can be destroyed while the context still holds them.</summary>
public static class ContextObjects
{
    /// <summary>The object of the current context, or null when none was set or it has been destroyed.</summary>
    public static T? Live<T>(this ContextLocal<T> local) where T : EngineObject =>
        local.Value is { } value && EngineObject.IsAlive(value) ? value : null;

    /// <summary>The live object of the current context, or a new one from <paramref name="build"/>, which is kept.</summary>
    public static T LiveOrBuild<T>(this ContextLocal<T> local, Func<T> build) where T : EngineObject =>
        local.Live() ?? (local.Value = build());
}
