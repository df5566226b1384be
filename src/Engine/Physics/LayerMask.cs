namespace Zorbel.Engine;

/// <summary>Layer names of the current context, for game code; masks have bit n set for layer n.</summary>
public static class LayerMask
{
    static PhysicsWorld World => EngineKernel.Current.Physics;

    /// <summary>The lowest layer with this name, or -1.</summary>
    public static int NameToLayer(string name) => World.NameToLayer(name);

    /// <summary>The layer's name; empty for an unnamed or unknown layer.</summary>
    public static string LayerToName(int layer) => World.LayerToName(layer);

    public static int GetMask(params string[] layerNames) => World.GetMask(layerNames);
}
