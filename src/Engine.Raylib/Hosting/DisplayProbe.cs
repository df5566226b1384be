using System.Runtime.InteropServices;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. On Linux, Raylib crashes the process instead of
/// failing when it finds no display, so the host asks X11 first: a named Wayland display, or an
/// X display that opens, counts. Elsewhere a display is taken to be there.
/// </summary>
internal static unsafe class DisplayProbe
{
    public static bool Available()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)) return false;
            var display = ((delegate* unmanaged[Cdecl]<byte*, nint>)open)(null);
            if (display == 0) return false;
            ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
