namespace Zorbel.Engine;

/// <summary>Something drawn in the 3D pass. Registered with the context while enabled and live.</summary>
public abstract class Renderer : Component
{
    /// <summary>
    /// Transparent things draw layer by layer, lowest first, and far to near only within their
    /// layer: marks flat on the ground (shadows) in a layer below everything standing on it draw
    /// together, in one batch, instead of taking turns with the figures that cast them.
    /// </summary>
    public int SortingLayer { get; set; }

    /// <summary>Draw order among transparent things of one layer at the same depth; higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether the renderer sits under an enabled canvas, as the drawing last found it, and the <see cref="StructureVersion"/> it was found at.</summary>
    internal (bool OnCanvas, int Version) CanvasCheck { get; set; }

    protected internal override void OnEnable() => EngineKernel.Current.Rendering.Add(this);
    protected internal override void OnDisable() => EngineKernel.Current.Rendering.Remove(this);
}
