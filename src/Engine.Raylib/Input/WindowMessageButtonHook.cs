using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// The hook in front of the window's message handler on Windows, where Raylib's library keeps
/// the window library's functions to itself. Raylib gives the window's handle; the hook takes
/// the place of its message handler (subclassing, as Windows documents it), notes each
/// primary-button press and release with its point, and hands every message on unchanged.
/// </summary>
internal sealed unsafe class WindowMessageButtonHook : IButtonHook
{
    const int WindowProcedureSlot = -4;
    const uint ButtonDownMessage = 0x0201;
    const uint ButtonUpMessage = 0x0202;

    static nint s_next;
    static delegate* unmanaged[Stdcall]<nint, nint, uint, nuint, nint, nint> s_callNext;

    readonly delegate* unmanaged[Stdcall]<nint, int, nint, nint> _setSlot;
    readonly nint _window;

    WindowMessageButtonHook(delegate* unmanaged[Stdcall]<nint, int, nint, nint> setSlot, nint window)
    {
        _setSlot = setSlot;
        _window = window;
    }

    /// <summary>The hook on the open window; or null, with <paramref name="why"/> saying why not. On success <paramref name="why"/> says how it hears.</summary>
    public static WindowMessageButtonHook? TryInstall(out string why)
    {
        nint window = (nint)Raylib_cs.Raylib.GetWindowHandle();
        if (window == 0)
        {
            why = "Raylib gave no window handle";
            return null;
        }
        if (!NativeLibrary.TryLoad("user32.dll", out nint user32)
            || !NativeLibrary.TryGetExport(user32, "SetWindowLongPtrW", out nint setSlot)
            || !NativeLibrary.TryGetExport(user32, "CallWindowProcW", out nint callNext))
        {
            why = "the window functions of user32.dll were not found";
            return null;
        }
        HookedButtonChanges.Clear();
        s_callNext = (delegate* unmanaged[Stdcall]<nint, nint, uint, nuint, nint, nint>)callNext;
        var set = (delegate* unmanaged[Stdcall]<nint, int, nint, nint>)setSlot;
        s_next = set(window, WindowProcedureSlot, (nint)(delegate* unmanaged[Stdcall]<nint, uint, nuint, nint, nint>)&OnMessage);
        if (s_next == 0)
        {
            s_callNext = null;
            why = "the window's message handler could not be replaced";
            return null;
        }
        why = "the window's message handler is hooked";
        return new WindowMessageButtonHook(set, window);
    }

    public void TakeChanges(List<(bool Pressed, Vector2 Window)> into) => HookedButtonChanges.MoveInto(into);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    static nint OnMessage(nint window, uint message, nuint wParam, nint lParam)
    {
        if (message is ButtonDownMessage or ButtonUpMessage) HookedButtonChanges.Add(message == ButtonDownMessage, WindowMessagePoint.Of(lParam));
        return s_callNext(s_next, window, message, wParam, lParam);
    }

    /// <summary>Puts the window's own message handler back.</summary>
    public void Dispose()
    {
        _setSlot(_window, WindowProcedureSlot, s_next);
        s_next = 0;
        s_callNext = null;
        HookedButtonChanges.Clear();
    }
}
