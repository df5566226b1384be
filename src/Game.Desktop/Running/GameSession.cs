using System.Diagnostics;
using Zorbel.Desktop.InputFeeds;
using Zorbel.Desktop.Autoplay;
using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Options;
using Zorbel.Desktop.Scripting;
using Zorbel.Engine;
using Zorbel.Engine.Raylib;

namespace Zorbel.Desktop.Running;

/// <summary>
/// One run of the game: the engine context with its console and file log, the input script, and
/// the frame loop that ends after <see cref="DesktopOptions.Frames"/>, when the game quits or when
/// the window is closed.
/// </summary>
public sealed class GameSession : IDisposable
{
    /// <summary>Frames the stage asked for by <c>--until-stage</c> stays shown, with nothing over it, before the run ends, so the last picture has settled.</summary>
    const int StageSettleFrames = 60;

    int _stageShownSince = -1;
    bool _stageAnnounced;
    int _stateRequested;

    readonly LogFileSink? _logFile;
    readonly ConsoleLog _console;
    readonly IInputFeed[] _feeds;
    IGameBoot? _boot;
    FrameLog? _frameLog;

    GameSession(DesktopOptions options, string saveDirectory, EngineContext context, LogFileSink? logFile, ConsoleLog console, IReadOnlyList<IInputFeed> feeds)
    {
        _console = console;
        Options = options;
        SaveDirectory = saveDirectory;
        Context = context;
        _logFile = logFile;
        // An array, so that going through the feeds every frame makes no enumerator.
        _feeds = [.. feeds];
    }

    public DesktopOptions Options { get; }
    public EngineContext Context { get; }

    /// <summary>The folder of the save file, the log and the window's settings.</summary>
    public string SaveDirectory { get; }

    /// <summary>
    /// Opens the log file in <paramref name="saveDirectory"/> and creates the context that saves
    /// there and takes resource files from there. The log reaches file and console from the
    /// context's first line on, so what the save store reports while it opens is kept. A log
    /// file that cannot be opened leaves the console alone, with one warning.
    /// </summary>
    public static GameSession Start(DesktopOptions options, InputScript script, string saveDirectory, TextWriter console)
    {
        LogFileSink? logFile = null;
        string? logProblem = null;
        try { logFile = LogFileSink.Open(saveDirectory); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            logProblem = ex.Message;
        }
        var consoleLog = new ConsoleLog(console, options.Verbose);
        var context = EngineContext.Create(new EngineOptions
        {
            SaveDirectory = saveDirectory,
            LogSinks = logFile is null ? [consoleLog.Write] : [logFile.Write, consoleLog.Write],
        });
        context.App.OfflineForced = options.Offline;
        if (logFile is not null) logFile.Failed += context.Log.Warning;
        if (logProblem is not null)
            context.Log.Warning($"The log file {Path.Combine(saveDirectory, LogFileSink.FileName)} cannot be opened ({logProblem}); the log goes to the console only.");
        // Headless runs measure labels with the font the window draws, so both lay out alike.
        context.Ui.TextMeasurer = StrokeFont.Default;
        ResourceFiles.Install(context, saveDirectory);
        var feeds = new List<IInputFeed> { new InputScriptPlayer(script) };
        if (options.Autoplay) feeds.Add(new AutoplayBot(context, options.AutoplaySeed));
        return new GameSession(options, saveDirectory, context, logFile, consoleLog, feeds);
    }

    /// <summary>Logs an info line that the console shows also without <c>--verbose</c>: the start and the end of the run.</summary>
    public void Announce(string text)
    {
        Context.Log.Info(text);
        _console.Announce(new LogLine(Context.Clock.FrameCount, LogLevel.Info, text));
    }

    /// <summary>Lets the content register itself and loads its first scene.</summary>
    public void Boot(IGameBoot boot)
    {
        _boot = boot;
        boot.Register(Context, Options);
        Context.Scenes.LoadScene(boot.StartScene);
    }

    /// <summary>Asks for the state file to be written after the frame in progress, as well as at the end; any thread.</summary>
    public void RequestState() => Interlocked.Exchange(ref _stateRequested, 1);

    /// <summary>Sends the time of every frame to <paramref name="log"/> from now on; the session closes it.</summary>
    public void LogFramesTo(FrameLog log)
    {
        log.ReportFailuresTo(Context.Log);
        _frameLog = log;
    }

    /// <summary>
    /// Runs frames until the frame count is reached, the game quits or the window closes. Each
    /// frame's logic (script input and the engine's tick) and drawing are timed for the readout
    /// and the frame log; the wait that holds the frame rate comes before a frame, outside both.
    /// </summary>
    public void Run(IFrameSource frames)
    {
        while (Options.Frames is not { } limit || Context.Clock.FrameCount < limit)
        {
            if (frames.CloseRequested || Context.App.QuitRequested || StageReached()) break;
            float seconds = frames.BeginFrame();
            if (Context.App.IsPaused)
            {
                // In the background, as on a phone: nothing steps and no time passes until the window is restored.
                frames.EndFrame();
                WriteRequestedState();
                continue;
            }
            long logicStart = Stopwatch.GetTimestamp();
            foreach (var feed in _feeds) feed.Deliver(Context.Clock.FrameCount + 1, Context.Input, Context.Screen);
            Context.Tick(seconds);
            long drawStart = Stopwatch.GetTimestamp();
            frames.EndFrame();
            long drawEnd = Stopwatch.GetTimestamp();
            var timing = new FrameTiming(Context.Clock.FrameCount, Stopwatch.GetElapsedTime(logicStart, drawStart).TotalMilliseconds, Stopwatch.GetElapsedTime(drawStart, drawEnd).TotalMilliseconds);
            frames.Readout?.Add(timing, drawEnd / (double)Stopwatch.Frequency);
            _frameLog?.Write(timing, drawEnd / (double)Stopwatch.Frequency, ProcessCpu.Seconds());
            WriteRequestedState();
        }
    }

    void WriteRequestedState()
    {
        if (Interlocked.Exchange(ref _stateRequested, 0) == 1 && Options.StateFile is { } path) WriteState(path);
    }

    bool StageReached()
    {
        if (Options.UntilStage is not { } stage || _boot is null) return false;
        // An advertisement or form over the Ready screen does not count as the stage shown.
        if (_boot.StageShown(Context) < stage || Context.Input.IsCaptured)
        {
            _stageShownSince = -1;
            return false;
        }
        if (_stageShownSince < 0)
        {
            _stageShownSince = Context.Clock.FrameCount;
            if (!_stageAnnounced) Context.Log.Info($"Stage {stage} is shown.");
            _stageAnnounced = true;
        }
        return Context.Clock.FrameCount - _stageShownSince >= StageSettleFrames;
    }

    /// <summary>
    /// Logs the end of the run and writes the state file when one was asked for; the exit code of
    /// a run that went to its end: <see cref="ExitCodes.ContentFault"/> when a content fault kept
    /// the game from starting, so that a script notices.
    /// </summary>
    public int Finish()
    {
        Announce($"Zorbel Rush ends after {Context.Clock.FrameCount} frames.");
        if (_boot is null) return ExitCodes.Success;
        int played = _boot.StartupFault(Context) is null ? ExitCodes.Success : ExitCodes.ContentFault;
        if (Options.StateFile is not { } path) return played;
        return WriteState(path) ? played : ExitCodes.Failure;
    }

    /// <summary>Writes the state whole or not at all, so that a reader never meets half a file.</summary>
    bool WriteState(string path)
    {
        if (_boot is null) return true;
        var full = Path.GetFullPath(path);
        try
        {
            AtomicFile.Write(full, System.Text.Encoding.UTF8.GetBytes(_boot.StateJson(Context)), full + ".part");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Context.Log.Error($"Could not write the state to {full}: {ex.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        _frameLog?.Dispose();
        Context.Dispose();
        _logFile?.Dispose();
    }
}
