using System.Text.Json;
using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Options;
using Zorbel.Desktop.Running;
using Zorbel.Desktop.Scripting;
using Zorbel.Engine;

namespace Zorbel.Desktop.Tests.Running;

public sealed class StateRequestTests : IDisposable
{
    readonly string _save = Path.Combine(Path.GetTempPath(), "zorbel-state-request-tests", Guid.NewGuid().ToString("N"));

    string StateFile => Path.Combine(_save, "state.json");

    public void Dispose()
    {
        try { Directory.Delete(_save, true); } catch (IOException) { }
    }

    /// <summary>
    /// Frames of a window, minimised from its 20th to its 30th frame, in which the state is asked
    /// for before the frames listed; before every frame it notes the frame count the state file
    /// holds (0 while there is none) and then deletes the file.
    /// </summary>
    sealed class AskingWindow(GameSession session, string stateFile, int[] askBefore) : IFrameSource
    {
        public int Shown { get; private set; }
        public List<int> FramesRead { get; } = new();
        public bool CloseRequested => Shown >= 40;
        public FrameReadout? Readout => null;

        public float BeginFrame()
        {
            int read = 0;
            if (File.Exists(stateFile))
            {
                using var json = JsonDocument.Parse(File.ReadAllText(stateFile));
                read = json.RootElement.GetProperty("frame").GetInt32();
                File.Delete(stateFile);
            }
            if (read > 0) FramesRead.Add(read);
            if (askBefore.Contains(Shown)) session.RequestState();
            session.Context.App.SetPaused(Shown >= 20 && Shown < 30);
            return 1f / 60f;
        }

        public void EndFrame() => Shown++;
    }

    [Fact]
    public void An_asked_for_state_is_written_after_that_frame_also_in_the_background_and_once_for_two_asks()
    {
        Directory.CreateDirectory(_save);
        var options = new DesktopOptions { Headless = true, StateFile = StateFile, Ads = StandIns.AdsMode.NoFill, Consent = StandIns.ConsentMode.Given };
        using var session = GameSession.Start(options, InputScript.Empty, _save, TextWriter.Null);
        session.Boot(new GameBoot());
        var window = new AskingWindow(session, StateFile, [3, 10, 10, 25]);

        session.Run(window);

        // Before the 4th frame shown (engine frame 4), twice before the 11th, and minimised, where frame 20 stays.
        Assert.Equal([4, 11, 20], window.FramesRead);
        Assert.False(File.Exists(StateFile + ".part"));
        Assert.Equal(ExitCodes.Success, session.Finish());
        Assert.True(File.Exists(StateFile));
    }
}
