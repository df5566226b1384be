using System.Runtime.InteropServices;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// GL functions that Raylib loads but offers no call for, read from the pointers its GL loader
/// exports (<c>glad_gl…</c>) once a window is open. Null where the library exports none (as a
/// Windows build may not); callers then keep to what Raylib offers. Only
/// <see cref="RenderState"/> calls them, so queued quads go first. Main thread only.
/// </summary>
internal static unsafe class GlEntryPoints
{
    static bool s_looked;
    static delegate* unmanaged<uint, void> s_clear;

    /// <summary><c>glClear(mask)</c>.</summary>
    public static delegate* unmanaged<uint, void> Clear
    {
        get
        {
            if (!s_looked) Look();
            return s_clear;
        }
    }

    static void Look()
    {
        s_looked = true;
        if (!NativeLibrary.TryLoad(Raylib_cs.Raylib.NativeLibName, typeof(Raylib_cs.Raylib).Assembly, null, out var library)) return;
        if (NativeLibrary.TryGetExport(library, "glad_glClear", out var slot)) s_clear = (delegate* unmanaged<uint, void>)*(nint*)slot;
    }
}
