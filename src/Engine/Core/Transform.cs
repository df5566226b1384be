using System.Numerics;

namespace Zorbel.Engine;

/// <summary>
/// Placement of an object in the tree: local position, rotation and scale relative to the
/// parent, ordered children, and the world placement derived from them (cached until a local
/// value of this transform or an ancestor changes).
/// </summary>
public sealed class Transform : Component
{
    readonly List<Transform> _children = new();
    Transform? _parent;
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _localToWorld = Matrix4x4.Identity;
    bool _worldDirty = true;

    /// <summary>Bumped whenever the world placement may have changed; lets caches skip unchanged objects.</summary>
    public int Version { get; private set; }

    public Transform? Parent => _parent;
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform Root => _parent is null ? this : _parent.Root;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorld;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>World scale, ignoring any skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward => Rotations.Forward(Rotation);
    public Vector3 Up => Rotations.Up(Rotation);
    public Vector3 Right => Rotations.Right(Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inv) ? Vector3.Transform(world, inv) : world;

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: to the root of its scene) as the
    /// last child. With <paramref name="worldPositionStays"/> the world placement is kept;
    /// otherwise the local values are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"Cannot make {Name} a child of its own descendant {parent!.Name}.");

        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;
        bool wasLive = GameObject.IsLive;

        var oldScene = GameObject.Scene;
        if (_parent is not null) _parent._children.Remove(this);
        else oldScene?.RemoveRoot(GameObject);

        _parent = parent;
        StructureVersion.Changed();
        if (parent is not null) parent._children.Add(this);
        var newScene = parent is null ? oldScene : parent.GameObject.Scene;
        if (parent is null) newScene?.AddRoot(GameObject);
        if (newScene != oldScene) SetSceneOfTree(newScene);

        if (worldPositionStays)
        {
            _localPosition = parent is null ? worldPos : parent.InverseTransformPoint(worldPos);
            _localRotation = parent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkDirty();

        bool isLive = GameObject.IsLive;
        if (wasLive != isLive && EngineKernel.HasCurrent)
        {
            if (isLive) EngineKernel.Current.Lifecycle.ActivateTree(GameObject);
            else EngineKernel.Current.Lifecycle.DeactivateTree(GameObject);
        }
    }

    static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    void SetSceneOfTree(Scene? scene)
    {
        GameObject.Scene = scene;
        foreach (var child in _children) child.SetSceneOfTree(scene);
    }

    public int GetSiblingIndex() => _parent is null ? GameObject.Scene?.RootIndexOf(GameObject) ?? 0 : _parent._children.IndexOf(this);

    /// <summary>Moves this object to <paramref name="index"/> among its siblings (the roots of its scene for a root), clamped to the ends.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The descendant at a path of child names separated by '/', such as "Scroll View/Viewport/Content"; null when absent.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
                if (child.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>True when this transform is <paramref name="ancestor"/> or below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    internal void RemoveChildInternal(Transform child) => _children.Remove(child);

    internal void DetachFromParentInternal()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    /// <summary>Copies local values without lifecycle effects; used when cloning templates.</summary>
    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    /// <summary>Appends a child during cloning, before the tree joins a scene.</summary>
    internal void AdoptDetached(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        child.MarkDirty();
    }

    void MarkDirty()
    {
        Version++;
        // A transform is recomputed only after its parent, so below a dirty one all are dirty already.
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var child in _children) child.MarkDirty();
    }
}
