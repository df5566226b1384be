using Zorbel.Assets.Art;
using Zorbel.Desktop.Boot;
using Zorbel.Engine.Raylib;

namespace Zorbel.Desktop.Running;

/// <summary>A run in the desktop window in real time (or with the fixed step of <c>--fixed-step</c>), with sound when there is a device, and the screenshot at the end when asked for.</summary>
public static class WindowedRunner
{
    /// <summary>Large enough for a task bar on a dense screen; the system scales it down for the title bar.</summary>
    const int WindowIconSize = 128;

    public static int Run(GameSession session, IGameBoot boot)
    {
        RaylibHost host;
        try { host = RaylibHost.Open(session.Context, new HostSettings
        {
            Uncapped = session.Options.Uncapped,
            WindowFile = Path.Combine(session.SaveDirectory, WindowPlacementFile.FileName),
            Icon = new WindowIcon(WindowIconSize, WindowIconSize, GameIcon.Pixels(WindowIconSize)),
        }); }
        catch (HostException ex)
        {
            session.Context.Log.Error(ex.Message);
            return ExitCodes.Failure;
        }
        using (host)
        {
            session.Boot(boot);
            IFrameSource frames = new WindowFrames(host);
            session.Run(session.Options.FixedStep ? new FixedStepFrames(frames) : frames);
            if (session.Options.ScreenshotFile is { } path && !SaveScreenshot(session, host, path)) return ExitCodes.Failure;
        }
        return session.Finish();
    }

    static bool SaveScreenshot(GameSession session, RaylibHost host, string path)
    {
        // Made absolute first: a bare "shot.png" has an empty folder name, which CreateDirectory
        // rejects with an exception not caught below.
        var full = Path.GetFullPath(path);
        try { Directory.CreateDirectory(Path.GetDirectoryName(full)!); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            session.Context.Log.Error($"Could not make the folder for the screenshot {full}: {ex.Message}");
            return false;
        }
        if (host.SaveScreenshot(full))
        {
            session.Context.Log.Info($"Screenshot saved to {full}.");
            return true;
        }
        session.Context.Log.Error($"Could not write the screenshot to {full}.");
        return false;
    }
}
