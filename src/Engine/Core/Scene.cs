namespace Zorbel.Engine;

/// <summary>A named set of root objects. Hidden objects run but are not listed as content.</summary>
public sealed class Scene
{
    readonly List<GameObject> _roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Root objects that are scene content (hidden objects excluded), in creation order.</summary>
    public List<GameObject> GetRootGameObjects() => _roots.Where(static g => g.HideFlags == HideFlags.None && !g.IsDestroyed).ToList();

    internal IReadOnlyList<GameObject> AllRoots => _roots;

    internal void AddRoot(GameObject go)
    {
        go.Scene = this;
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (!_roots.Remove(go)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }
    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    public override string ToString() => Name;
}
