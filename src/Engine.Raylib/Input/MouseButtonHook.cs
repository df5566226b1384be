using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Hears every primary-button press and release of the window as it happens. Raylib keeps only
/// the button's state once per frame, so a press and release inside one frame (a touchpad tap)
/// would leave no trace. The hook puts itself in front of Raylib's own button handler in the
/// window library (which calls on into Raylib's) and records each change with the mouse point.
/// It needs that library's symbol table inside Raylib's native library; where it is not found
/// (another system, a stripped build) <see cref="TryInstall"/> returns null and the state is polled.
/// Main thread only: the window library calls it while Raylib polls its events.
/// </summary>
internal sealed unsafe class MouseButtonHook : IDisposable
{
    const string SetCallbackName = "glfwSetMouseButtonCallback";
    const string CurrentWindowName = "glfwGetCurrentContext";
    const string CheckName = "InitWindow";
    const string LibraryFile = "libraylib.so";
    const int PrimaryButton = 0;
    const int PressAction = 1;

    // The window library's callback is a plain C function, so what it reaches is static; one host at a time.
    static readonly List<(bool Pressed, Vector2 Window)> s_changes = new();
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_next;

    readonly delegate* unmanaged[Cdecl]<nint, nint, nint> _setCallback;
    readonly nint _window;

    MouseButtonHook(delegate* unmanaged[Cdecl]<nint, nint, nint> setCallback, nint window)
    {
        _setCallback = setCallback;
        _window = window;
        s_changes.Clear();
        s_next = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
    }

    /// <summary>Installs the hook on the open window, or returns null (with the reason in the log) where it cannot be.</summary>
    public static MouseButtonHook? TryInstall(Log log)
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? path = LoadedLibraryPath();
        if (path is null || !NativeLibrary.TryLoad(path, out nint library) || !NativeLibrary.TryGetExport(library, CheckName, out nint check))
        {
            log.Info("Quick taps inside one frame may be missed: Raylib's library was not found among the loaded ones.");
            return null;
        }
        var symbols = ElfSymbolTable.Find(path, [SetCallbackName, CurrentWindowName, CheckName]);
        if (symbols.Count != 3)
        {
            log.Info("Quick taps inside one frame may be missed: Raylib's library carries no symbol table for its window functions.");
            return null;
        }
        // The symbol table holds addresses relative to the load base; the exported function gives that base.
        nint loadBase = check - (nint)symbols[CheckName];
        var currentWindow = (delegate* unmanaged[Cdecl]<nint>)(loadBase + (nint)symbols[CurrentWindowName]);
        nint window = currentWindow();
        if (window == 0)
        {
            log.Info("Quick taps inside one frame may be missed: no window is current.");
            return null;
        }
        return new MouseButtonHook((delegate* unmanaged[Cdecl]<nint, nint, nint>)(loadBase + (nint)symbols[SetCallbackName]), window);
    }

    /// <summary>Moves the presses and releases since the last call into <paramref name="into"/>, in order, each with its window point.</summary>
    public void TakeChanges(List<(bool Pressed, Vector2 Window)> into)
    {
        into.AddRange(s_changes);
        s_changes.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == PrimaryButton) s_changes.Add((action == PressAction, Raylib_cs.Raylib.GetMousePosition()));
        if (s_next != null) s_next(window, button, action, mods);
    }

    static string? LoadedLibraryPath()
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/maps"))
            {
                int slash = line.IndexOf('/');
                if (slash >= 0 && line.EndsWith("/" + LibraryFile, StringComparison.Ordinal)) return line[slash..];
            }
        }
        // Without the process's map the hook stays out, and the caller says so and polls the button.
        catch (IOException) { }
        return null;
    }

    /// <summary>Gives the button handler back to Raylib; call before the window closes.</summary>
    public void Dispose()
    {
        _setCallback(_window, (nint)s_next);
        s_next = null;
        s_changes.Clear();
    }
}
