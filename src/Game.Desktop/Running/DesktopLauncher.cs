using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Options;
using Zorbel.Desktop.Scripting;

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
        try { Directory.CreateDirectory(saveDirectory); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{OptionParser.ProgramName}: cannot use the save folder {saveDirectory}: {ex.Message}");
            return ExitCodes.Failure;
        }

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
        session.Context.Log.Info($"Zorbel Rush starts {(options.Headless ? "headless" : "in a window")}; save folder {saveDirectory}.");
        return options.Headless ? HeadlessRunner.Run(session, boot) : WindowedRunner.Run(session, boot);
    }

    static InputScriptParseResult LoadScript(string path)
    {
        try { return InputScriptParser.Parse(File.ReadAllText(path)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return InputScriptParseResult.Failure($"cannot be read: {ex.Message}");
        }
    }
}
