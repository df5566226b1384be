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
    public static int Run(IReadOnlyList<string> args, IGameBoot boot, TextWriter console, TextWriter errors, Func<string, string?> environment)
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

        var script = InputScript.Empty;
        if (options.InputFile is { } inputFile)
        {
            var loaded = LoadScript(inputFile);
            if (loaded.Script is null)
            {
                errors.WriteLine($"{OptionParser.ProgramName}: --input {inputFile}: {loaded.Error}");
                return ExitCodes.Usage;
            }
            script = loaded.Script;
        }

        string saveDirectory = Path.GetFullPath(options.SaveDirectory ?? SaveLocation.Default(environment));
        string? folderProblem = null;
        try { Directory.CreateDirectory(saveDirectory); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            folderProblem = ex.Message;
        }

        using var folderLock = SaveFolderLock.Take(saveDirectory);
        if (folderLock.InUse)
        {
            errors.WriteLine($"{OptionParser.ProgramName}: the save folder {saveDirectory} is in use by another Zorbel Rush. Close that one first, or give this one another folder with --save-dir.");
            return ExitCodes.FolderInUse;
        }

        options = options with { CacheDirectory = CacheLocation.Default(environment) };
        using var session = GameSession.Start(options, script, saveDirectory, console);
        if (options.FrameLogFile is { } frameLogFile)
        {
            try { session.LogFramesTo(FrameLog.Create(frameLogFile)); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                session.Context.Log.Error($"Cannot write the frame log {Path.GetFullPath(frameLogFile)}: {ex.Message}");
                return ExitCodes.Failure;
            }
        }
        session.Announce($"Zorbel Rush starts {(options.Headless ? "headless" : "in a window")}; save folder {saveDirectory}.");
        if (folderProblem is not null) session.Context.Log.Warning($"The save folder {saveDirectory} cannot be made ({folderProblem}).");
        else if (folderLock.Problem is not null) session.Context.Log.Warning($"The save folder {saveDirectory} cannot be locked for this game ({folderLock.Problem}).");
        var log = session.Context.Log;
        var app = session.Context.App;
        using var signals = new StopSignals(() =>
        {
            log.Info("Stop signal received; the game ends after this frame.");
            app.Quit();
        });
        return options.Headless ? HeadlessRunner.Run(session, boot) : WindowedRunner.Run(session, boot);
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
