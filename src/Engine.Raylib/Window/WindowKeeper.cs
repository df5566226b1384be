using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Puts the open window where it was last time, kept on today's monitors, follows where the
/// player moves and sizes it, switches between the window and full screen, and writes the
/// placement back at each switch and when the window closes. Full screen is a borderless window
/// over the whole monitor, so the monitor's mode is never changed. Main thread only.
/// </summary>
internal sealed class WindowKeeper(WindowPlacementFile? file, Log log, int minWidth, int minHeight)
{
    WindowPlacement _windowed;
    bool _fullScreen;

    /// <summary>Places the just-opened window as <paramref name="remembered"/> says, or where Raylib put it when nothing is remembered.</summary>
    public void Restore(WindowPlacement? remembered)
    {
        var wanted = remembered ?? Current(false);
        var fitted = WindowFit.Within(wanted, Monitors(), minWidth, minHeight);
        if (remembered is not null || fitted != wanted)
        {
            SetWindowSize(fitted.Width, fitted.Height);
            SetWindowPosition(fitted.X, fitted.Y);
        }
        if (fitted != wanted) log.Info($"The window is kept on the monitors there are: {Describe(fitted)}.");
        _windowed = fitted with { FullScreen = false };
        if (fitted.FullScreen) Switch();
    }

    /// <summary>Once a frame: notes where the window is while it is a window.</summary>
    public void Follow()
    {
        if (!_fullScreen && !IsWindowMinimized()) _windowed = Current(false);
    }

    /// <summary>Between the window and full screen; the new state is written at once.</summary>
    public void Switch()
    {
        if (!_fullScreen) _windowed = Current(false);
        ToggleBorderlessWindowed();
        _fullScreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!_fullScreen)
        {
            // Put it back exactly: Raylib restores only the place it last set itself.
            SetWindowSize(_windowed.Width, _windowed.Height);
            SetWindowPosition(_windowed.X, _windowed.Y);
        }
        log.Info(_fullScreen ? $"Full screen on monitor {GetCurrentMonitor() + 1}." : $"Back to the window: {Describe(_windowed)}.");
        Save();
    }

    public void Save() => file?.Write(_windowed with { FullScreen = _fullScreen });

    static WindowPlacement Current(bool fullScreen)
    {
        var at = GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight(), fullScreen);
    }

    static List<ScreenArea> Monitors()
    {
        var monitors = new List<ScreenArea>();
        for (int i = 0; i < GetMonitorCount(); i++)
        {
            var at = GetMonitorPosition(i);
            int width = GetMonitorWidth(i), height = GetMonitorHeight(i);
            if (width > 0 && height > 0) monitors.Add(new ScreenArea((int)at.X, (int)at.Y, width, height));
        }
        return monitors;
    }

    static string Describe(WindowPlacement p) => $"{p.Width} x {p.Height} at {p.X}, {p.Y}";
}
