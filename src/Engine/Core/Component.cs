namespace Zorbel.Engine;

/// <summary>
/// A part of a game object. Handlers run only for objects in a loaded scene, never for templates:
/// <see cref="Awake"/> once when the object is first live, <see cref="OnEnable"/> every time it
/// becomes live and enabled, <see cref="OnDisable"/> when it stops being so, and
/// <see cref="OnDestroy"/> once at destruction (after <see cref="OnDisable"/>).
/// </summary>
public abstract class Component : EngineObject
{
    GameObject? _gameObject;
    bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;

    public override string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    internal bool Awoken { get; set; }
    internal bool EnabledHandlerRan { get; set; }

    /// <summary>Whether the component takes part; switching it on a live object runs enable or disable at once.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            StructureVersion.Changed();
            if (_gameObject is { IsLive: true }) EngineKernel.Current.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is live (active in a loaded scene).</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject is { IsLive: true };

    internal void Attach(GameObject go) => _gameObject = go;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Called on a fresh clone during instantiation, after its fields were copied from the
    /// template and references into the template's hierarchy were remapped. Deep-copy here any
    /// mutable state that clones must not share with their template.
    /// </summary>
    protected internal virtual void OnCloned() { }

    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.Awoken = false;
        copy.EnabledHandlerRan = false;
        copy.IsDestroyed = false;
        copy.IsDestroyPending = false;
        copy.ResetEngineState();
        return copy;
    }

    /// <summary>Clears per-instance engine bookkeeping that a clone must not inherit.</summary>
    internal virtual void ResetEngineState() { }
}
