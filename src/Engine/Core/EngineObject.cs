using System.Numerics;

namespace Zorbel.Engine;

/// <summary>
/// Base of everything that lives in a scene: game objects and their components. Holds the
/// static verbs the game uses everywhere (instantiate, destroy, find) so a behaviour can call
/// them unqualified.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed (at the end of the frame it was asked for).</summary>
    public bool IsDestroyed
    {
        get => _isDestroyed;
        internal set
        {
            _isDestroyed = value;
            StructureVersion.Changed();
        }
    }

    bool _isDestroyed;

    /// <summary>True while a destruction is queued or done; the object still works until the frame ends.</summary>
    public bool IsDestroyPending { get; internal set; }

    public abstract string Name { get; set; }

    /// <summary>Whether a reference is set and its object not destroyed: the engine's "null check".</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Queues destruction for the end of this frame, or for the end of the frame in which a <see cref="WaitForSeconds"/> of <paramref name="delaySeconds"/> started now would resume.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        EngineKernel.Current.Lifecycle.QueueDestroy(obj, delaySeconds);
    }

    /// <summary>Destroys at once, running disable and destroy handlers now. Prefer <see cref="Destroy"/> inside a frame.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        EngineKernel.Current.Lifecycle.DestroyNow(obj);
    }

    /// <summary>Clones a template (or any object) into the active scene, or under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        Instantiator.Instantiate(template, parent, null, null);

    /// <summary>Clones a template at a world position and rotation, under <paramref name="parent"/> when given.</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiator.Instantiate(template, parent, position, rotation);

    /// <summary>Clones a template and returns the component of type T on the clone's root.</summary>
    public static T Instantiate<T>(T templateComponent, Transform? parent = null) where T : Component
    {
        var go = Instantiator.Instantiate(templateComponent.GameObject, parent, null, null);
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"Clone of {templateComponent.GameObject.Name} lost its {typeof(T).Name}.");
    }

    /// <summary>Makes a root object survive scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go) => EngineKernel.Current.Scenes.MoveToPersistent(go);

    /// <summary>Every component of type T on active objects of the loaded scenes, in hierarchy order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        EngineKernel.Current.Scenes.FindComponents<T>(includeInactive);

    /// <summary>The first component of type T on an active object of the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>() where T : class
    {
        var all = EngineKernel.Current.Scenes.FindComponents<T>(false);
        return all.Count > 0 ? all[0] : null;
    }

    public override string ToString() => Name;
}
