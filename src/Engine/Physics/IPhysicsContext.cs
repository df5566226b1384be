namespace Zorbel.Engine;

/// <summary>A context that runs the physics world. The context on top implements it, so colliders and layer masks reach it without naming the context.</summary>
internal interface IPhysicsContext
{
    PhysicsWorld Physics { get; }
}
