namespace Zorbel.Engine;

/// <summary>
/// A named node of a scene: a transform, components, a tag, a physics layer and an active flag.
/// An object made with <see cref="CreateTemplate"/> belongs to no scene: its behaviours never run,
/// and it serves as a template to instantiate.
/// </summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> _components = new();
    bool _activeSelf = true;
    string _name;

    /// <summary>Creates an active object in the active scene, or as the last child of <paramref name="parent"/>.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, parent, parent is null ? EngineKernel.Current.Scenes.ActiveScene : null) { }

    GameObject(string name, Transform? parent, Scene? scene)
    {
        _name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        if (parent is not null) Transform.SetParent(parent, false);
        else scene?.AddRoot(this);
    }

    /// <summary>Creates a root object outside every scene, to build a template from.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null, null);

    public override string Name { get => _name; set => _name = value; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    HideFlags _hideFlags;

    /// <summary>Hidden root objects move to the persistent scene, so they outlive scene loads.</summary>
    public HideFlags HideFlags
    {
        get => _hideFlags;
        set
        {
            _hideFlags = value;
            if (value == HideFlags.HideAndDontSave && Scene is not null && Transform.Parent is null)
                EngineKernel.Current.Scenes.MoveToPersistent(this);
        }
    }
    public Transform Transform { get; }

    /// <summary>The scene the object lives in; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active, in a loaded scene or a template.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    /// <summary>True when lifecycle handlers run for this object: it is in a scene and active in the hierarchy.</summary>
    internal bool IsLive => Scene is not null && ActiveInHierarchy && !IsDestroyed;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Shows or hides the object; handlers of every affected descendant run at once (enable or disable).</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool wasLive = IsLive;
        _activeSelf = value;
        bool isLive = IsLive;
        if (wasLive == isLive || Scene is null) return;
        var lifecycle = EngineKernel.Current.Lifecycle;
        if (isLive) lifecycle.ActivateTree(this);
        else lifecycle.DeactivateTree(this);
    }

    internal IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    internal Component AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        StructureVersion.Changed();
        if (IsLive) EngineKernel.Current.Lifecycle.ActivateComponent(component);
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        StructureVersion.Changed();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        CollectComponents(list);
        return list;
    }

    internal void CollectComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    /// <summary>The first T on this object or a descendant, depth first; inactive descendants only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // By index: game code looks things up this way every frame, and an enumerator per object visited would be garbage.
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every T on this object and its descendants, depth first; inactive ones only when asked.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        CollectComponents(into);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>The first T on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The first active object with this name in the loaded scenes, or null. A name with '/' is a path from a root.</summary>
    public static GameObject? Find(string name) => EngineKernel.Current.Scenes.FindActiveByName(name);

    /// <summary>The first active object with this tag in the loaded scenes, or null.</summary>
    public static GameObject? FindWithTag(string tag) => EngineKernel.Current.Scenes.FindActiveByTag(tag);
}
