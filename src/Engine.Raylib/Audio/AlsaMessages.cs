using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// ALSA prints a page of errors to stderr when a machine has no sound card, besides telling the
/// caller. While the sound device opens, those messages are dropped; the device's own result
/// still says whether there is sound.
/// </summary>
internal static unsafe class AlsaMessages
{
    /// <summary>Runs <paramref name="action"/> with ALSA's error printing off, then restores ALSA's default printer. Without ALSA it just runs it.</summary>
    public static void Quiet(Action action)
    {
        var setHandler = FindSetHandler();
        if (setHandler != null) setHandler(&Ignore);
        try { action(); }
        finally
        {
            if (setHandler != null) setHandler(null);
        }
    }

    static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int> FindSetHandler()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)) return null;
        return NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)
            ? (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)export
            : null;
    }

    // ALSA declares the handler with trailing variadic arguments; a handler that reads none of them may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
