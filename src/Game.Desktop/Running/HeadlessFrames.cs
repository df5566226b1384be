using Zorbel.Engine;

namespace Zorbel.Desktop.Running;

/// <summary>Frames without a window: each lasts exactly 1/60 s and follows the last at once.</summary>
public sealed class HeadlessFrames : IFrameSource
{
    public const float FrameSeconds = 1f / 60f;

    public bool CloseRequested => false;
    public float BeginFrame() => FrameSeconds;
    public void EndFrame() { }
    public FrameReadout? Readout => null;
}
