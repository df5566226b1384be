using System.Runtime.InteropServices;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. On Linux, Raylib crashes the process instead of
/// failing when it finds no display, so the host asks X11 first: a named Wayland display, or an
/// X display that opens, counts. Elsewhere a display is taken to be there. The probe's own
/// connection stays open until it is disposed, after the window is up: an X server whose last
/// client leaves resets itself, and a window asked for during that reset fails as if there
/// were no display at all.
/// </summary>
internal sealed unsafe class DisplayProbe : IDisposable
{
    readonly nint _x11;
    readonly nint _display;
    readonly delegate* unmanaged[Cdecl]<nint, int> _close;

    DisplayProbe(nint x11, nint display, delegate* unmanaged[Cdecl]<nint, int> close)
    {
        _x11 = x11;
        _display = display;
        _close = close;
    }

    /// <summary>A held connection to the display, or null when there is none to open a window on.</summary>
    public static DisplayProbe? Open()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return new DisplayProbe(0, 0, null);
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        if (NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) && NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            var display = ((delegate* unmanaged[Cdecl]<byte*, nint>)open)(null);
            if (display != 0) return new DisplayProbe(x11, display, (delegate* unmanaged[Cdecl]<nint, int>)close);
        }
        NativeLibrary.Free(x11);
        return null;
    }

    public void Dispose()
    {
        if (_display != 0) _close(_display);
        if (_x11 != 0) NativeLibrary.Free(_x11);
    }
}
