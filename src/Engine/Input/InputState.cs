namespace Zorbel.Engine;

/// <summary>Pointer and keys as seen by this frame.</summary>
public sealed class InputState
{
    internal void BeginFrame() { }
    internal void EndFrame() { }
}
