using Zorbel.Engine;
using Zorbel.Engine.Raylib;

namespace Zorbel.Desktop.Running;

/// <summary>Frames in the desktop window, in real time.</summary>
public sealed class WindowFrames(RaylibHost host) : IFrameSource
{
    public bool CloseRequested => host.CloseRequested;
    public float BeginFrame() => host.BeginFrame();
    public void EndFrame() => host.EndFrame();
    public FrameReadout? Readout => host.Readout;
}
