using Zorbel.Engine;

namespace Zorbel.Desktop.Running;

/// <summary>What drives the frames of a run: a window with real time, or nothing at all with a fixed step.</summary>
public interface IFrameSource
{
    /// <summary>True when the user closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Prepares the next frame (screen size, device input) and returns its length in real seconds.</summary>
    float BeginFrame();

    /// <summary>Shows the frame just simulated.</summary>
    void EndFrame();

    /// <summary>The on-screen frame readout that measured frames feed, or null when nothing is shown.</summary>
    FrameReadout? Readout { get; }
}
