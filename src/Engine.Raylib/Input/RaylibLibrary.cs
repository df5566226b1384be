using System.Runtime.InteropServices;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Where Raylib's native library sits on disk (Linux and macOS): the library the runtime loaded
/// for Raylib-cs, asked of the system's loader (<c>dladdr</c>) by the address of one of its
/// exported functions.
/// </summary>
internal static unsafe class RaylibLibrary
{
    [StructLayout(LayoutKind.Sequential)]
    struct LoadedImage
    {
        public byte* FileName;
        public nint Base;
        public byte* SymbolName;
        public nint SymbolAddress;
    }

    /// <summary>The address of <paramref name="export"/> and the path of the file it was loaded from; false when either is not to be had.</summary>
    public static bool TryFind(string export, out nint address, out string path)
    {
        path = "";
        address = 0;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out nint raylib)) return false;
        if (!NativeLibrary.TryGetExport(raylib, export, out address)) return false;
        if (LoaderFunction() is not { } imageOf) return false;
        LoadedImage image;
        if (((delegate* unmanaged[Cdecl]<nint, LoadedImage*, int>)imageOf)(address, &image) == 0 || image.FileName == null) return false;
        path = Marshal.PtrToStringUTF8((nint)image.FileName) ?? "";
        return path.Length > 0;
    }

    static nint? LoaderFunction()
    {
        string[] libraries = OperatingSystem.IsMacOS() ? ["/usr/lib/libSystem.B.dylib"] : ["libc.so.6", "libdl.so.2"];
        foreach (string name in libraries)
            if (NativeLibrary.TryLoad(name, out nint library) && NativeLibrary.TryGetExport(library, "dladdr", out nint function)) return function;
        return null;
    }
}
