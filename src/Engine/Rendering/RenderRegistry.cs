/*
 * Holds lists that components join in OnEnable and leave in OnDisable, in the order they were
 * enabled. A particle system is in two of them: as a renderer to be drawn, and as a system that
 * SimulateParticles advances. Nothing checks for duplicates and a removal takes out one entry, so
 * the two calls must stay paired.
 */
namespace Zorbel.Engine;

/// <summary>What the renderer draws: the live renderers, particle systems and cameras of the context.</summary>
public sealed class RenderRegistry
{
    readonly List<Renderer> _renderers = new();
    readonly List<ParticleSystem> _particles = new();
    readonly List<Camera> _cameras = new();

    public IReadOnlyList<Renderer> Renderers => _renderers;
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particles;

    /// <summary>
    /// Searched afresh on each read, so a changed tag counts at once.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.GameObject.Tag == "MainCamera") return c;
            return null;
        }
    }

    internal void Add(Renderer r) => _renderers.Add(r);
    internal void Remove(Renderer r) => _renderers.Remove(r);
    internal void AddParticles(ParticleSystem p) => _particles.Add(p);
    internal void RemoveParticles(ParticleSystem p) => _particles.Remove(p);
    internal void AddCamera(Camera c) => _cameras.Add(c);
    internal void RemoveCamera(Camera c) => _cameras.Remove(c);

    internal void SimulateParticles(float dt)
    {
        for (int i = 0; i < _particles.Count; i++) _particles[i].Simulate(dt);
    }
}
