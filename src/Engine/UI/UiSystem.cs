namespace Zorbel.Engine.UI;

/// <summary>Canvases, hit testing and pointer events of the retained UI.</summary>
public sealed class UiSystem
{
    internal UiSystem(EngineContext context) => _ = context;

    /// <summary>Turns this frame's pointer into click, hover and drag events; called once per frame.</summary>
    internal void ProcessPointer() { }
}
