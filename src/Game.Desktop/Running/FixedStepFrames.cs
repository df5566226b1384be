namespace Zorbel.Desktop.Running;

/// <summary>
/// The frames of another source, each lasting exactly 1/60 s of game time however long it took
/// on the wall clock, so that an uncapped window run plays the same frames on any machine.
/// </summary>
public sealed class FixedStepFrames(IFrameSource frames) : IFrameSource
{
    public bool CloseRequested => frames.CloseRequested;

    public float BeginFrame()
    {
        // The source still takes its input and lays out the picture; only its clock is set aside.
        frames.BeginFrame();
        return HeadlessFrames.FrameSeconds;
    }

    public void EndFrame() => frames.EndFrame();
    public Engine.FrameReadout? Readout => frames.Readout;
}
