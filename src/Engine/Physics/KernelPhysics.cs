namespace Zorbel.Engine;

/// <summary>The physics world of a kernel, for colliders and layer masks; only a context implementing <see cref="IPhysicsContext"/> is ever a kernel.</summary>
internal static class KernelPhysics
{
    extension(EngineKernel kernel)
    {
        public PhysicsWorld Physics => ((IPhysicsContext)kernel).Physics;
    }
}
