using System.Runtime.InteropServices;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// OpenGL's glFlush, which Raylib does not expose, looked up at run time in the system's GL
/// library. A software rasteriser (Mesa's llvmpipe) starts filling pixels only at a flush, so
/// flushing once the opaque world is handed over lets its threads work while the main thread
/// goes on with the sprites. Where no GL library or symbol is found, flushing does nothing.
/// </summary>
public sealed unsafe class GlFlush
{
    const string Symbol = "glFlush";

    readonly delegate* unmanaged<void> _flush;

    GlFlush(delegate* unmanaged<void> flush) => _flush = flush;

    /// <summary>Whether a flush reaches the driver.</summary>
    public bool Available => _flush != null;

    /// <summary>The GL libraries to look in on this system, in order.</summary>
    public static IReadOnlyList<string> SystemLibraries =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];

    /// <summary>Finds glFlush in the system's GL library.</summary>
    public static GlFlush Find(Log log) => Find(log, SystemLibraries, TryLoad, TryExport);

    /// <summary>
    /// Finds glFlush through <paramref name="load"/> and <paramref name="export"/> (0 for not found)
    /// in the first of <paramref name="libraries"/> that has it; without one, says so in one info line.
    /// </summary>
    public static GlFlush Find(Log log, IEnumerable<string> libraries, Func<string, nint> load, Func<nint, string, nint> export)
    {
        foreach (var name in libraries)
        {
            nint library = load(name);
            if (library == 0) continue;
            nint flush = export(library, Symbol);
            if (flush != 0) return new GlFlush((delegate* unmanaged<void>)flush);
        }
        log.Info("The GL library's glFlush was not found: the rasteriser starts on each frame only when it is shown.");
        return new GlFlush(null);
    }

    /// <summary>Hands everything drawn so far to the driver, without waiting for it.</summary>
    public void Flush()
    {
        if (_flush != null) _flush();
    }

    static nint TryLoad(string name) => NativeLibrary.TryLoad(name, out nint library) ? library : 0;

    static nint TryExport(nint library, string symbol) => NativeLibrary.TryGetExport(library, symbol, out nint address) ? address : 0;
}
