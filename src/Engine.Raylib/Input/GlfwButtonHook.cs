using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// The hook in front of Raylib's own handler in the window library, which Raylib's library
/// carries inside itself without exporting it (Linux and macOS). The library's symbol table
/// gives the window library's functions relative to the load base; an exported function of
/// Raylib's gives that base. The hook calls on into Raylib's handler, so Raylib sees every
/// change as before.
/// </summary>
internal sealed unsafe class GlfwButtonHook : IButtonHook
{
    const string SetCallbackName = "glfwSetMouseButtonCallback";
    const string CurrentWindowName = "glfwGetCurrentContext";
    const string AnchorName = "InitWindow";
    const int PrimaryButton = 0;
    const int PressAction = 1;

    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_next;

    readonly delegate* unmanaged[Cdecl]<nint, nint, nint> _setCallback;
    readonly nint _window;

    GlfwButtonHook(delegate* unmanaged[Cdecl]<nint, nint, nint> setCallback, nint window)
    {
        _setCallback = setCallback;
        _window = window;
        HookedButtonChanges.Clear();
        s_next = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
    }

    /// <summary>The hook on the open window; or null, with <paramref name="why"/> saying why not. On success <paramref name="why"/> says how it hears.</summary>
    public static GlfwButtonHook? TryInstall(out string why)
    {
        if (!RaylibLibrary.TryFind(AnchorName, out nint anchor, out string path))
        {
            why = "Raylib's library was not found among the loaded ones";
            return null;
        }
        var symbols = LibrarySymbols.Find(path, [SetCallbackName, CurrentWindowName, AnchorName]);
        if (symbols.Count != 3)
        {
            why = $"Raylib's library {Path.GetFileName(path)} carries no symbol table for its window functions";
            return null;
        }
        nint loadBase = anchor - (nint)symbols[AnchorName];
        var currentWindow = (delegate* unmanaged[Cdecl]<nint>)(loadBase + (nint)symbols[CurrentWindowName]);
        nint window = currentWindow();
        if (window == 0)
        {
            why = "no window is current";
            return null;
        }
        why = "the window library's button handler is hooked";
        return new GlfwButtonHook((delegate* unmanaged[Cdecl]<nint, nint, nint>)(loadBase + (nint)symbols[SetCallbackName]), window);
    }

    public void TakeChanges(List<(bool Pressed, Vector2 Window)> into) => HookedButtonChanges.MoveInto(into);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == PrimaryButton) HookedButtonChanges.Add(action == PressAction, Raylib_cs.Raylib.GetMousePosition());
        if (s_next != null) s_next(window, button, action, mods);
    }

    /// <summary>Gives the button handler back to Raylib.</summary>
    public void Dispose()
    {
        _setCallback(_window, (nint)s_next);
        s_next = null;
        HookedButtonChanges.Clear();
    }
}
