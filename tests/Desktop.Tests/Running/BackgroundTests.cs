/*
 * Checks that a paused app stops the game's steps and its clock while the window goes on
 * delivering frames. GameSession.Run takes its frames from MinimisingWindow, which pauses and
 * resumes the shared EngineContext and notes the clock's frame count after each frame.
 */
using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Options;
using Zorbel.Desktop.Running;
using Zorbel.Desktop.Scripting;
using Zorbel.Engine;

namespace Zorbel.Desktop.Tests.Running;

public sealed class BackgroundTests : IDisposable
{
    readonly string _save = Path.Combine(Path.GetTempPath(), "zorbel-background-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A missing folder also raises a kind of IOException, so clean-up does not fail the test
        // for it.
        try { Directory.Delete(_save, true); } catch (IOException) { }
    }

    /// <summary>Frames of a window that is minimised from its 10th to its 30th frame and closed after its 60th.</summary>
    sealed class MinimisingWindow(EngineContext context) : IFrameSource
    {
        public int Shown { get; private set; }
        public List<int> StepsSeen { get; } = new();
        public bool CloseRequested => Shown >= 60;
        public FrameReadout? Readout => null;

        public float BeginFrame()
        {
            // Shown counts finished frames, so the pause covers indexes 10 to 29, twenty frames in
            // all.
            context.App.SetPaused(Shown >= 10 && Shown < 30);
            return 1f / 60f;
        }

        public void EndFrame()
        {
            Shown++;
            StepsSeen.Add(context.Clock.FrameCount);
        }
    }

    [Fact]
    public void A_minimised_window_stops_the_stepping_and_game_time_and_restoring_it_goes_on()
    {
        Directory.CreateDirectory(_save);
        var options = new DesktopOptions { Headless = true, Ads = StandIns.AdsMode.NoFill, Consent = StandIns.ConsentMode.Given };
        using var session = GameSession.Start(options, InputScript.Empty, _save, TextWriter.Null);
        session.Boot(new GameBoot());
        var window = new MinimisingWindow(session.Context);

        session.Run(window);

        Assert.Equal(60, window.Shown);
        // 60 frames shown less 20 paused leaves 40 steps.
        Assert.Equal(40, session.Context.Clock.FrameCount);
        // Index 10 is the first paused frame and 29 the last, so the count stands at 10 for both
        // and reaches 11 at index 30.
        Assert.Equal(10, window.StepsSeen[10]);
        Assert.Equal(10, window.StepsSeen[29]);
        Assert.Equal(11, window.StepsSeen[30]);
        Assert.Equal(40.0 / 60.0, session.Context.Clock.UnscaledTime, 6);
        Assert.True(session.Context.Log.Contains("____________BackGround____________"));
    }
}
