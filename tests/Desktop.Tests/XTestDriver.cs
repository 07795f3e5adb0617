/*
 * Drives a program's window from a separate X connection, held in _display from Open to Dispose.
 * WaitForWindow polls the window tree by title and returns the window's place on the screen, from
 * which a caller works out the coordinates for MoveTo. Button events go to where the pointer is
 * and key events to the focused window, so MoveTo comes before Tap or Press, and Focus before
 * TapEscape. XSync makes the server process the requests, but does not wait for the program to
 * react.
 */
using System.Runtime.InteropServices;
using Xunit;
using static CrystalNebula.Engine.Raylib.X11Native;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// Sends input as hardware would, through the X server's XTEST extension: events queued together and flushed at
/// once reach the program inside one of its frames, which is how a fast click or a touchpad tap arrives.
/// </summary>
public sealed unsafe partial class XTestDriver : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";
    private const ulong EscapeKeysym = 0xff1b;

    private IntPtr _display;

    private XTestDriver(IntPtr display) => _display = display;

    public static XTestDriver Open()
    {
        // A null name makes Xlib take the display from the DISPLAY environment variable.
        var display = XOpenDisplay(null);
        Assert.True(display != IntPtr.Zero, "the X display did not open");
        // The query writes through all four pointers, so they must be valid, though only its
        // return value is used.
        int a, b, c, d;
        Assert.True(XTestQueryExtension(display, &a, &b, &c, &d) != 0, "the X server has no XTEST extension");
        return new XTestDriver(display);
    }

    /// <summary>The top-level window titled <paramref name="title"/>: its id, its origin on the screen and its size.</summary>
    /// <remarks><paramref name="patience"/> only guards against a hang of <paramref name="program"/>, whose last lines its failure shows.</remarks>
    public (nuint Window, int X, int Y, int Width, int Height) WaitForWindow(string title, TimeSpan patience, RunningProgram program)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            // Each pass searches again from the root, since the window may appear at any time; 0
            // means it was not found.
            var window = Find(XDefaultRootWindow(_display), title);
            if (window != 0)
            {
                nuint root, child;
                int x, y, gx, gy;
                uint width, height, border, depth;
                // gx and gy are relative to the parent, which may be a window manager's frame, so
                // they are not used as the origin. Translating the window's own (0, 0) to the root
                // gives it: a window at (4, 20) in a frame at (100, 50) yields (104, 70).
                XGetGeometry(_display, window, &root, &gx, &gy, &width, &height, &border, &depth);
                XTranslateCoordinates(_display, window, root, 0, 0, &x, &y, &child);
                // A window still 1 pixel wide or high counts as not ready, and the polling goes
                // on.
                if (width > 1 && height > 1) return (window, x, y, (int)width, (int)height);
            }
            Assert.True(clock.Elapsed < patience, "still no window titled " + title + " after " + clock.Elapsed.TotalSeconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s, the limit against a hang; " + program.Said);
            Thread.Sleep(100);
        }
    }

    /// <summary>
    /// Searches depth first, testing a window before its children, and returns the first exact
    /// title match or 0.
    /// </summary>
    private nuint Find(nuint window, string title)
    {
        byte* name;
        if (XFetchName(_display, window, &name) != 0 && name != null)
        {
            // The title is copied into a managed string before Xlib's buffer is freed, and the
            // buffer is freed whether or not it matches.
            bool match = Marshal.PtrToStringUTF8((IntPtr)name) == title;
            XFree(name);
            if (match) return window;
        }
        nuint root, parent;
        nuint* children;
        uint count;
        if (XQueryTree(_display, window, &root, &parent, &children, &count) == 0) return 0;
        nuint found = 0;
        for (uint i = 0; i < count && found == 0; i++) found = Find(children[i], title);
        // Freed only after the loop, which still reads the child list between the recursive calls.
        if (children != null) XFree(children);
        return found;
    }

    public void Focus(nuint window)
    {
        XRaiseWindow(_display, window);
        // RevertToParent
        XSetInputFocus(_display, window, 2, 0);
        XSync(_display, 0);
    }

    /// <summary>No window has the keyboard focus, as when the player clicks on another program.</summary>
    public void Unfocus()
    {
        // None, RevertToNone
        XSetInputFocus(_display, 0, 0, 0);
        XSync(_display, 0);
    }

    public void MoveTo(int x, int y)
    {
        // Screen -1 means the one the pointer is on; x and y count from the root window's corner,
        // not from the program's window.
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XSync(_display, 0);
    }

    /// <summary>Press and release with no time between them.</summary>
    public void Tap(uint button, int times = 1)
    {
        // With times = 2 the queue holds press, release, press, release, and only the one XSync
        // after the loop ends the batch.
        for (int i = 0; i < times; i++)
        {
            XTestFakeButtonEvent(_display, button, 1, 0);
            XTestFakeButtonEvent(_display, button, 0, 0);
        }
        XSync(_display, 0);
    }

    /// <summary>
    /// The button stays down on the server until Release is called with the same number, so a drag
    /// is Press, MoveTo, Release.
    /// </summary>
    public void Press(uint button)
    {
        XTestFakeButtonEvent(_display, button, 1, 0);
        XSync(_display, 0);
    }

    public void Release(uint button)
    {
        XTestFakeButtonEvent(_display, button, 0, 0);
        XSync(_display, 0);
    }

    public void TapEscape()
    {
        // XTEST takes keycodes, which depend on the keyboard mapping, so the keysym is looked up
        // on this display.
        uint key = XKeysymToKeycode(_display, (nuint)EscapeKeysym);
        XTestFakeKeyEvent(_display, key, 1, 0);
        XTestFakeKeyEvent(_display, key, 0, 0);
        XSync(_display, 0);
    }

    public void Dispose()
    {
        // Clearing the field lets a second Dispose return here instead of closing a freed
        // connection.
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport(X11)]
    private static partial int XFetchName(IntPtr display, nuint window, byte** name);

    [LibraryImport(X11)]
    private static partial int XQueryTree(IntPtr display, nuint window, nuint* root, nuint* parent, nuint** children, uint* count);

    [LibraryImport(X11)]
    private static partial int XFree(void* data);

    [LibraryImport(X11)]
    private static partial int XGetGeometry(IntPtr display, nuint drawable, nuint* root, int* x, int* y, uint* width, uint* height, uint* border, uint* depth);

    [LibraryImport(X11)]
    private static partial int XTranslateCoordinates(IntPtr display, nuint from, nuint to, int x, int y, int* toX, int* toY, nuint* child);

    [LibraryImport(X11)]
    private static partial int XRaiseWindow(IntPtr display, nuint window);

    [LibraryImport(X11)]
    private static partial int XSetInputFocus(IntPtr display, nuint window, int revertTo, nuint time);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [LibraryImport(Xtst)]
    private static partial int XTestQueryExtension(IntPtr display, int* eventBase, int* errorBase, int* major, int* minor);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);
}
