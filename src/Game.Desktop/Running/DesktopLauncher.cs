using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Options;
using Zorbel.Desktop.Scripting;
using Zorbel.Engine;

namespace Zorbel.Desktop.Running;

/// <summary>
/// The executable from command line to exit code. Everything the command line names is checked
/// before anything is created, so a refused command line leaves no save folder, save file or log
/// behind.
/// </summary>
public static class DesktopLauncher
{
    /// <param name="windowNotice">Shows a refusal in a small window of its own, for a window run started where nobody reads the console.</param>
    public static int Run(IReadOnlyList<string> args, IGameBoot boot, TextWriter console, TextWriter errors, Func<string, string?> environment, Action<string>? windowNotice = null)
    {
        var parsed = OptionParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            errors.WriteLine($"{OptionParser.ProgramName}: {parsed.Error}");
            return ExitCodes.Usage;
        }
        if (options.ShowHelp)
        {
            console.Write(OptionParser.HelpText());
            return ExitCodes.Success;
        }

        if (!TryLoadScript(options.InputFile, errors, out var script)) return ExitCodes.Usage;
        if (!TryOpenFrameLog(options.FrameLogFile, errors, out var frameLog)) return ExitCodes.Usage;
        using var ownedFrameLog = frameLog;

        string saveDirectory = Path.GetFullPath(options.SaveDirectory ?? SaveLocation.Default(environment));
        string? folderProblem = MakeFolder(saveDirectory);
        using var folderLock = SaveFolderLock.Take(saveDirectory);
        if (folderLock.InUse)
            return RefuseFolder(options, errors, windowNotice, $"the save folder {saveDirectory} is in use by another Zorbel Rush. Close that one first, or give this one another folder with --save-dir.");
        if (folderLock.Refusal is { } refusal)
            return RefuseFolder(options, errors, windowNotice, $"the save folder {saveDirectory} cannot be locked for this game ({refusal}), so another program may be using it. Put that right, or give this one another folder with --save-dir.");

        options = options with { CacheDirectory = CacheLocation.Default(environment) };
        using var session = GameSession.Start(options, script, saveDirectory, console);
        // Before the start is announced, so that whoever waits for that line may stop the game at once.
        using var signals = QuitOnStopSignal(session.Context);
        using var stateSignal = new StateSignal(session.RequestState);
        if (frameLog is not null) session.LogFramesTo(frameLog);
        session.Announce($"Zorbel Rush starts {(options.Headless ? "headless" : "in a window")} (version {GameVersion.Text}); save folder {saveDirectory}.");
        if (folderProblem is not null) session.Context.Log.Warning($"The save folder {saveDirectory} cannot be made ({folderProblem}).");
        else if (folderLock.Problem is not null) session.Context.Log.Warning($"The save folder {saveDirectory} cannot be locked for this game ({folderLock.Problem}).");
        return options.Headless ? HeadlessRunner.Run(session, boot) : WindowedRunner.Run(session, boot);
    }

    /// <summary>A save folder that is not ours: the console says why, and a window run shows it too, since a game started from a desktop has no console to read.</summary>
    static int RefuseFolder(DesktopOptions options, TextWriter errors, Action<string>? windowNotice, string reason)
    {
        errors.WriteLine($"{OptionParser.ProgramName}: {reason}");
        if (!options.Headless) windowNotice?.Invoke("Zorbel Rush cannot start: " + reason);
        return ExitCodes.FolderInUse;
    }

    /// <summary>The script of <c>--input</c>, or an empty one without it; false, with the reason written, when it cannot be used.</summary>
    static bool TryLoadScript(string? inputFile, TextWriter errors, out InputScript script)
    {
        script = InputScript.Empty;
        if (inputFile is null) return true;
        var loaded = LoadScript(inputFile);
        if (loaded.Script is null)
        {
            errors.WriteLine($"{OptionParser.ProgramName}: --input {inputFile}: {loaded.Error}");
            return false;
        }
        script = loaded.Script;
        return true;
    }

    /// <summary>Makes the save folder; why it could not be made, or null. The game plays on without saves then.</summary>
    static string? MakeFolder(string saveDirectory)
    {
        try
        {
            Directory.CreateDirectory(saveDirectory);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }

    /// <summary>The frame log of <c>--frame-log</c>, or null without it; false, with the reason written, when it cannot be written.</summary>
    static bool TryOpenFrameLog(string? frameLogFile, TextWriter errors, out FrameLog? frameLog)
    {
        frameLog = null;
        if (frameLogFile is null) return true;
        try
        {
            frameLog = FrameLog.Create(frameLogFile);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            errors.WriteLine($"{OptionParser.ProgramName}: --frame-log {frameLogFile}: cannot be written: {ex.Message}");
            return false;
        }
    }

    /// <summary>A stop signal quits the app after the frame in progress, with a line in the log.</summary>
    static StopSignals QuitOnStopSignal(EngineContext context)
    {
        var log = context.Log;
        var app = context.App;
        return new StopSignals(() =>
        {
            log.Info("Stop signal received; the game ends after this frame.");
            app.Quit();
        });
    }

    /// <summary>Largest input script read; a script is a few lines per second of play.</summary>
    public const long MaxScriptBytes = 4L << 20;

    static InputScriptParseResult LoadScript(string path)
    {
        try { return InputScriptParser.Parse(RegularFile.ReadAllText(path, MaxScriptBytes)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return InputScriptParseResult.Failure($"cannot be read: {ex.Message}");
        }
    }
}
