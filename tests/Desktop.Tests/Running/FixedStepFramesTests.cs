using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Options;
using Zorbel.Desktop.Running;
using Zorbel.Desktop.Scripting;
using Zorbel.Engine;

namespace Zorbel.Desktop.Tests.Running;

public sealed class FixedStepFramesTests : IDisposable
{
    readonly string _save = Path.Combine(Path.GetTempPath(), "zorbel-fixed-step-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so a folder that was never made is passed
        // over too.
        try { Directory.Delete(_save, true); } catch (IOException) { }
    }

    /// <summary>A window whose frames take what the wall clock of a busy machine gives: from a fast uncapped frame to a stall past the cap.</summary>
    sealed class UnevenWindow : IFrameSource
    {
        static readonly float[] WallSeconds = [0.002f, 0.1f, 0.0005f, 0.033f, 0.016f];
        public int Begun { get; private set; }
        public int Shown { get; private set; }
        public bool CloseRequested => Shown >= 120;
        public FrameReadout? Readout => null;
        /// <summary>
        /// The index is taken before the count goes up: the first frame gets 0.002 s and the sixth
        /// starts the cycle again.
        /// </summary>
        public float BeginFrame() => WallSeconds[Begun++ % WallSeconds.Length];
        public void EndFrame() => Shown++;
    }

    GameSession StartSession()
    {
        Directory.CreateDirectory(_save);
        var options = new DesktopOptions { FixedStep = true, Ads = StandIns.AdsMode.NoFill, Consent = StandIns.ConsentMode.Given };
        var session = GameSession.Start(options, InputScript.Empty, _save, TextWriter.Null);
        session.Boot(new GameBoot());
        return session;
    }

    [Fact]
    public void Each_frame_advances_game_and_real_time_one_sixtieth_whatever_the_wall_clock_says()
    {
        using var session = StartSession();
        var window = new UnevenWindow();

        session.Run(new FixedStepFrames(window));

        Assert.Equal(120, window.Begun);
        Assert.Equal(120, window.Shown);
        Assert.Equal(120, session.Context.Clock.FrameCount);
        // 120 frames of 1/60 s make 2 s; the window's own times would add up to about 3.636 s.
        Assert.Equal(2.0, session.Context.Clock.UnscaledTime, 6);
        Assert.Equal(1f / 60f, session.Context.Clock.UnscaledDeltaTime, 6);
    }

    [Fact]
    public void Without_the_fixed_step_the_same_window_runs_on_its_wall_clock()
    {
        using var session = StartSession();

        // FixedStep is still set in the session's options; time follows the window here because no
        // FixedStepFrames wraps it.
        session.Run(new UnevenWindow());

        // 24 rounds of the five wall times, 0.1515 s a round.
        Assert.Equal(24 * 0.1515, session.Context.Clock.UnscaledTime, 3);
    }
}
