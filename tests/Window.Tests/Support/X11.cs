using System.Runtime.InteropServices;

namespace Zorbel.Window.Tests.Support;

/// <summary>
/// What the tests ask of the X server directly: a window's pixels as a person sees them (what
/// the game drew, letterbox bars included), the root window, and what a window manager does when
/// the person clicks the window's close or minimise button (there is no window manager here). Xlib's default error
/// handler ends the process, so a quiet one is installed first; a failed call throws instead.
/// </summary>
internal static unsafe partial class X11
{
    const string Library = "libX11.so.6";
    const int ZPixmap = 2;
    static readonly nuint AllPlanes = nuint.MaxValue;

    [StructLayout(LayoutKind.Sequential)]
    struct XImage
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
        public nuint RedMask, GreenMask, BlueMask;
    }

    [LibraryImport(Library)] private static partial nint XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);
    [LibraryImport(Library)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(Library)] private static partial XImage* XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);
    [LibraryImport(Library)] private static partial int XDestroyImage(XImage* image);
    [LibraryImport(Library)] private static partial int XGetGeometry(nint display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);
    [LibraryImport(Library)] private static partial nuint XDefaultRootWindow(nint display);
    [LibraryImport(Library)] private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);
    [LibraryImport(Library)] private static partial nuint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPStr)] string name, int onlyIfExists);
    [LibraryImport(Library)] private static partial int XSendEvent(nint display, nuint window, int propagate, nint eventMask, byte* xevent);
    [LibraryImport(Library)] private static partial int XFlush(nint display);
    [LibraryImport(Library)] private static partial int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, nuint* data, int elements);

    const int NormalState = 1, IconicState = 3, PropModeReplace = 0;

    const int ClientMessage = 33;
    const int XEventSize = 192;

    static readonly object s_gate = new();
    static bool s_quiet;
    static int s_errors;

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static int CountError(nint display, nint errorEvent)
    {
        s_errors++;
        return 0;
    }

    /// <summary>The window's pixels now.</summary>
    public static Picture Capture(string displayName, ulong window)
    {
        lock (s_gate)
        {
            nint display = Open(displayName);
            try
            {
                if (XGetGeometry(display, (nuint)window, out _, out _, out _, out uint width, out uint height, out _, out _) == 0 || s_errors > 0)
                    throw new InvalidOperationException($"The window {window} is gone.");
                var image = XGetImage(display, (nuint)window, 0, 0, width, height, AllPlanes, ZPixmap);
                if (image is null) throw new InvalidOperationException($"The window {window} could not be read.");
                try { return Read(image); }
                finally { XDestroyImage(image); }
            }
            finally { XCloseDisplay(display); }
        }
    }

    /// <summary>The root window's number, to give it the focus when the game is to lose it.</summary>
    public static ulong RootWindow(string displayName)
    {
        lock (s_gate)
        {
            nint display = Open(displayName);
            try { return XDefaultRootWindow(display); }
            finally { XCloseDisplay(display); }
        }
    }

    /// <summary>Asks the window to close, as a window manager does for its close button: a WM_DELETE_WINDOW message of the WM_PROTOCOLS kind.</summary>
    public static void RequestClose(string displayName, ulong window)
    {
        lock (s_gate)
        {
            nint display = Open(displayName);
            try
            {
                // XClientMessageEvent: type, serial, send_event, display, window, message_type, format, then five longs of data.
                var xevent = stackalloc byte[XEventSize];
                new Span<byte>(xevent, XEventSize).Clear();
                *(int*)xevent = ClientMessage;
                *(nuint*)(xevent + 32) = (nuint)window;
                *(nuint*)(xevent + 40) = XInternAtom(display, "WM_PROTOCOLS", 0);
                *(int*)(xevent + 48) = 32;
                *(nuint*)(xevent + 56) = XInternAtom(display, "WM_DELETE_WINDOW", 0);
                if (XSendEvent(display, (nuint)window, 0, 0, xevent) == 0 || s_errors > 0) throw new InvalidOperationException($"The close request could not be sent to the window {window}.");
                XFlush(display);
            }
            finally { XCloseDisplay(display); }
        }
    }

    /// <summary>
    /// Minimises the window or restores it, as a window manager does when the person clicks its
    /// minimise button or its icon: it sets the window's WM_STATE, which the window's library watches.
    /// </summary>
    public static void SetMinimised(string displayName, ulong window, bool minimised)
    {
        lock (s_gate)
        {
            nint display = Open(displayName);
            try
            {
                nuint wmState = XInternAtom(display, "WM_STATE", 0);
                var state = stackalloc nuint[2];
                state[0] = (nuint)(minimised ? IconicState : NormalState);
                state[1] = 0;
                XChangeProperty(display, (nuint)window, wmState, wmState, 32, PropModeReplace, state, 2);
                XFlush(display);
                if (s_errors > 0) throw new InvalidOperationException($"The window {window} could not be {(minimised ? "minimised" : "restored")}.");
            }
            finally { XCloseDisplay(display); }
        }
    }

    /// <summary>A connection with the quiet error handler in place and the error count reset; the caller holds the gate.</summary>
    static nint Open(string displayName)
    {
        if (!s_quiet)
        {
            XSetErrorHandler(&CountError);
            s_quiet = true;
        }
        nint display = XOpenDisplay(displayName);
        if (display == 0) throw new InvalidOperationException($"Cannot open the X display {displayName}.");
        s_errors = 0;
        return display;
    }

    static Picture Read(XImage* image)
    {
        if (image->BitsPerPixel != 32) throw new InvalidOperationException($"Only 32-bit pixels are read; the server gives {image->BitsPerPixel}.");
        int width = image->Width, height = image->Height;
        var pixels = new uint[width * height];
        int red = Shift(image->RedMask), green = Shift(image->GreenMask), blue = Shift(image->BlueMask);
        for (int y = 0; y < height; y++)
        {
            var row = (uint*)(image->Data + (long)y * image->BytesPerLine);
            for (int x = 0; x < width; x++)
            {
                uint p = row[x];
                pixels[y * width + x] = ((p >> red) & 0xFF) << 16 | ((p >> green) & 0xFF) << 8 | ((p >> blue) & 0xFF);
            }
        }
        return new Picture(width, height, pixels);
    }

    static int Shift(nuint mask) => System.Numerics.BitOperations.TrailingZeroCount((ulong)mask);
}
