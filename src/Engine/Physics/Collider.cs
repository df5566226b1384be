using System.Numerics;

namespace Zorbel.Engine;

/// <summary>
/// A shape on an object that takes part in trigger events and ray casts while it is enabled and
/// its object is live. Its place in the world follows the object's world position, rotation and
/// scale; <see cref="Center"/> is in the object's local space.
/// </summary>
public abstract class Collider : Component
{
    Vector3 _center;
    WorldShape _shape;
    int _shapeVersion;
    bool _shapeStale = true;
    Rigidbody? _stepBody;
    int _stepBodyStamp = -1;

    /// <summary>A trigger reports overlaps as events; a pair needs at least one trigger to report anything.</summary>
    public bool IsTrigger { get; set; }

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeStale(); }
    }

    /// <summary>The body on this object or its nearest ancestor that has one; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>Which registration of this collider is current: a new one every time it joins the world, 0 while it is out.</summary>
    internal int Serial { get; set; }

    /// <summary>Slot in the world's list while registered.</summary>
    internal int WorldIndex { get; set; } = -1;

    /// <summary>The placement in the world, recomputed only after the transform or the shape changed.</summary>
    internal ref readonly WorldShape Shape
    {
        get
        {
            var transform = Transform;
            if (_shapeStale || transform.Version != _shapeVersion)
            {
                _shape = ComputeShape(transform);
                _shapeVersion = transform.Version;
                _shapeStale = false;
            }
            return ref _shape;
        }
    }

    /// <summary>The attached body as of step <paramref name="stamp"/>; looked up once per step.</summary>
    internal Rigidbody? BodyAtStep(int stamp)
    {
        if (_stepBodyStamp != stamp)
        {
            _stepBody = AttachedRigidbody;
            _stepBodyStamp = stamp;
        }
        return _stepBody;
    }

    private protected abstract WorldShape ComputeShape(Transform transform);

    private protected void MarkShapeStale() => _shapeStale = true;

    protected internal sealed override void OnEnable() => EngineKernel.Current.Physics.Register(this);
    protected internal sealed override void OnDisable() => EngineKernel.Current.Physics.Unregister(this);

    internal override void ResetEngineState()
    {
        Serial = 0;
        WorldIndex = -1;
        _shapeStale = true;
        _stepBody = null;
        _stepBodyStamp = -1;
    }
}
