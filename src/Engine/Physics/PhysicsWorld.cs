namespace Zorbel.Engine;

/// <summary>Colliders, layers and ray casts of a context.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(EngineContext context) => _ = context;

    /// <summary>Finds new overlaps and delivers their enter events; called once per frame.</summary>
    internal void Step() { }
}
