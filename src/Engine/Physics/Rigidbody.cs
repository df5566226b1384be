namespace Zorbel.Engine;

/// <summary>
/// Marks an object (and the colliders below it that have no body of their own) as moving, so
/// its colliders meet static triggers. Nothing pushes or pulls it: the game moves every body
/// through its transform.
/// </summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic { get; set; }
}
