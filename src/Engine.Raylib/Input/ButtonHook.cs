namespace Zorbel.Engine.Raylib;

/// <summary>
/// Raylib keeps only the mouse button's state once per frame, so a press and release inside one
/// frame (a touchpad tap) would leave no trace. This puts a hook in front of the window's own
/// button handling, the way each system allows: on Linux and macOS in front of the window
/// library's button handler, found through the symbol table inside Raylib's library; on Windows
/// in front of the window's message handler. Where neither can be had, the log says so once and
/// the button's state is polled.
/// </summary>
internal static class ButtonHook
{
    /// <summary>The hook on the open window, or null, with the reason in the log, where there is none.</summary>
    public static IButtonHook? TryInstall(Log log)
    {
        string why;
        IButtonHook? hook;
        if (OperatingSystem.IsWindows()) hook = WindowMessageButtonHook.TryInstall(out why);
        else if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) hook = GlfwButtonHook.TryInstall(out why);
        else (hook, why) = (null, "this system has no way in to the window's buttons");
        if (hook is null) log.Info($"Quick taps inside one frame may be missed: {why}.");
        else log.Info($"Every press of the mouse button counts, however short: {why}.");
        return hook;
    }
}
