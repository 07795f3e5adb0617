using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CrystalNebula.Engine.Logging;
using static CrystalNebula.Engine.Raylib.X11Native;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// Tells when the X server has lost part of a window's picture (another window lay over it and went, without a
/// compositor keeping the pixels): the window then needs the kept frame shown again, though nothing in it changed.
/// Reads the window's expose events on a display connection of its own, so it takes nothing from the library's.
/// </summary>
internal sealed unsafe class X11ExposeWatch : IDisposable
{
    // Root, window manager's frame, client: where a top-level window is found.
    private const int SearchDepth = 4;
    private const nuint Cardinal = 6;

    private IntPtr _display;

    private X11ExposeWatch(IntPtr display, nuint window)
    {
        _display = display;
        Window = window;
    }

    /// <summary>The watched window.</summary>
    public nuint Window { get; }

    /// <summary>
    /// The watch of this process's window (the top-level window whose _NET_WM_PID is this process), or null where
    /// there is no X display or no such window; the caller then shows its frame now and then instead.
    /// </summary>
    public static X11ExposeWatch? TryOpen(ILog log)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return null;
            nuint window;
            // Windows of other programs may go while the tree is read, and Xlib's own handler ends the process on the
            // error that follows: until every request of the search has been answered, errors are passed over.
            IntPtr previous = XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&PassOver);
            try
            {
                window = FindProcessWindow(display, Environment.ProcessId);
                if (window != 0) XSelectInput(display, window, (nint)ExposureMask);
                XSync(display, 0);
            }
            finally
            {
                XSetErrorHandler(previous);
            }
            if (window == 0)
            {
                log.Info("the window was not found on the X display: its picture is shown again every second");
                XCloseDisplay(display);
                return null;
            }
            return new X11ExposeWatch(display, window);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info("no X library (" + e.Message + "): the window's picture is shown again every second");
            return null;
        }
    }

    /// <summary>True when part of the window was exposed since the last call; reads every waiting event.</summary>
    public bool TakeExposed()
    {
        if (_display == IntPtr.Zero) return false;
        bool exposed = false;
        XEvent e;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, &e);
            exposed |= e.Type is X11Native.Expose or GraphicsExpose;
        }
        return exposed;
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int PassOver(IntPtr display, IntPtr error) => 0;

    private static nuint FindProcessWindow(IntPtr display, int pid)
    {
        nuint atom;
        fixed (byte* name = "_NET_WM_PID\0"u8) atom = XInternAtom(display, name, 1);
        return atom == 0 ? 0 : Find(display, XDefaultRootWindow(display), atom, pid, SearchDepth);
    }

    private static nuint Find(IntPtr display, nuint window, nuint atom, int pid, int depth)
    {
        if (PidOf(display, window, atom) == pid) return window;
        if (depth == 0) return 0;
        nuint root, parent;
        nuint* children;
        uint count;
        if (XQueryTree(display, window, &root, &parent, &children, &count) == 0) return 0;
        nuint found = 0;
        for (uint i = 0; i < count && found == 0; i++) found = Find(display, children[i], atom, pid, depth - 1);
        if (children is not null) XFree(children);
        return found;
    }

    private static long PidOf(IntPtr display, nuint window, nuint atom)
    {
        nuint type, items, after;
        int format;
        byte* data;
        if (XGetWindowProperty(display, window, atom, 0, 1, 0, Cardinal, &type, &format, &items, &after, &data) != 0) return -1;
        long pid = data is not null && format == 32 && items == 1 ? (long)*(nuint*)data : -1;
        if (data is not null) XFree(data);
        return pid;
    }
}
