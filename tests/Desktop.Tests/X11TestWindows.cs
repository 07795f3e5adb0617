/*
 * Binds Xlib functions that act on a display connection the caller has opened. Requests may wait
 * in that connection's buffer, so callers follow them with XSync.
 */
using System.Runtime.InteropServices;

namespace CrystalNebula.Desktop.Tests;

/// <summary>The Xlib calls the tests use to make, mark, cover and remove windows of their own.</summary>
internal static unsafe partial class X11TestWindows
{
    private const string X11 = "libX11.so.6";

    [LibraryImport(X11)]
    public static partial nuint XCreateSimpleWindow(IntPtr display, nuint parent, int x, int y, uint width, uint height,
        uint borderWidth, nuint border, nuint background);

    /// <summary>
    /// With format 32, Xlib reads each of the count items as a C long, so data must point to
    /// native-width values, not to packed 32-bit ones.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XChangeProperty(IntPtr display, nuint window, nuint property, nuint type, int format, int mode,
        byte* data, int count);

    [LibraryImport(X11)]
    public static partial int XMapWindow(IntPtr display, nuint window);

    [LibraryImport(X11)]
    public static partial int XUnmapWindow(IntPtr display, nuint window);

    [LibraryImport(X11)]
    public static partial int XDestroyWindow(IntPtr display, nuint window);
}
