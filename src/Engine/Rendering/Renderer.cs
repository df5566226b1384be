namespace Zorbel.Engine;

/// <summary>Something drawn in the 3D pass. Registered with the context while enabled and live.</summary>
public abstract class Renderer : Component
{
    /// <summary>Draw order among transparent things at the same depth; higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    protected internal override void OnEnable() => EngineContext.Current.Rendering.Add(this);
    protected internal override void OnDisable() => EngineContext.Current.Rendering.Remove(this);
}
