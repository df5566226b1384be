namespace Zorbel.Engine;

/// <summary>
/// Colliders, layers and ray casts of a context. Colliders join while they are enabled on a
/// live object. <see cref="Step"/> runs once per frame, after the pointer events and before the
/// updates, and raises the trigger events of that frame. Main thread only.
/// </summary>
public sealed class PhysicsWorld
{
    readonly List<Collider> _colliders = new();
    readonly List<(Collider A, Collider B)> _candidates = new();
    readonly CollisionLayers _layers;
    readonly SweepBroadPhase _broadPhase;
    readonly TriggerTracker _triggers;
    int _nextSerial;
    int _stepCount;

    internal PhysicsWorld(Log log, Lifecycle lifecycle)
    {
        _layers = new CollisionLayers(log);
        _broadPhase = new SweepBroadPhase(log);
        _triggers = new TriggerTracker(lifecycle);
    }

    /// <summary>Colliders in the world now; for tests and diagnostics.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Names a layer, so content can refer to it (<see cref="LayerMask.NameToLayer"/>, <see cref="LayerMask.GetMask"/>).</summary>
    public void SetLayerName(int layer, string name) => _layers.SetName(layer, name);

    public string LayerToName(int layer) => _layers.NameOf(layer);
    public int NameToLayer(string name) => _layers.LayerOf(name);
    public int GetMask(params string[] layerNames) => _layers.MaskOf(layerNames);

    /// <summary>Switches collisions between two layers (or a layer and itself) off or back on; takes effect at the next step.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => _layers.SetIgnored(layer1, layer2, ignore);

    public bool GetIgnoreLayerCollision(int layer1, int layer2) => _layers.IsIgnored(layer1, layer2);

    /// <summary>
    /// The nearest collider (triggers included) on a layer of <paramref name="layerMask"/> that the
    /// ray enters within <paramref name="maxDistance"/>; colliders that contain the ray's origin
    /// are not hit.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        float length = ray.Direction.Length();
        if (!(length > 0f) || !(maxDistance >= 0f)) return false;
        var direction = ray.Direction / length;

        Collider? nearest = null;
        float nearestDistance = maxDistance;
        foreach (var collider in _colliders)
        {
            int layer = collider.GameObject.Layer;
            if (!CollisionLayers.IsValid(layer) || (layerMask & (1 << layer)) == 0) continue;
            if (ShapeRaycast.TryHit(collider.Shape, ray.Origin, direction, out float distance)
                && distance <= nearestDistance && (nearest is null || distance < nearestDistance))
            {
                nearest = collider;
                nearestDistance = distance;
            }
        }
        if (nearest is null) return false;
        hit = new RaycastHit(nearest, ray.Origin + direction * nearestDistance, nearestDistance);
        return true;
    }

    internal void Register(Collider collider)
    {
        if (collider.Serial != 0) return;
        collider.Serial = ++_nextSerial;
        collider.WorldIndex = _colliders.Count;
        _colliders.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.Serial == 0) return;
        int index = collider.WorldIndex;
        var last = _colliders[^1];
        _colliders[index] = last;
        last.WorldIndex = index;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.Serial = 0;
        collider.WorldIndex = -1;
    }

    /// <summary>Finds this frame's overlaps and delivers the trigger events they start and end.</summary>
    internal void Step()
    {
        _stepCount++;
        _triggers.BeginStep();
        _candidates.Clear();
        _broadPhase.Collect(_colliders, _layers, _candidates);
        foreach (var (a, b) in _candidates)
        {
            var bodyA = a.BodyAtStep(_stepCount);
            var bodyB = b.BodyAtStep(_stepCount);
            // A pair of static colliders never meets, nor do two colliders of one body.
            if (bodyA == bodyB) continue;
            if (ShapeOverlap.Test(a.Shape, b.Shape)) _triggers.Overlapping(a, bodyA, b, bodyB);
        }
        _triggers.Deliver();
    }
}
