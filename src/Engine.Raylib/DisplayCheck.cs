using System.Runtime.InteropServices;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// Whether the window can be made here, asked before the window library is: on Linux its windows need an X display
/// that opens and offers OpenGL (GLX), and the window library ends the process when it finds none. Elsewhere the
/// library reports what it lacks itself.
/// </summary>
public static class DisplayCheck
{
    private const string X11Library = "libX11.so.6";

    /// <summary>The OpenGL libraries the window library loads, in its order.</summary>
    private static readonly string[] GlLibraries = ["libGLX.so.0", "libGL.so.1", "libGL.so"];

    /// <summary>How to run the game where no window can be made.</summary>
    public const string Hint = "start the game in a desktop session, set DISPLAY to a display that has OpenGL, or run it under Xvfb (xvfb-run -a ./run.sh ...)";

    /// <summary>One line that says what is missing for the window and how to run the game; none when the window can be made.</summary>
    public static string? WindowUnavailable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "the game's window needs a display, and DISPLAY is not set: " + Hint;
        if (!NativeLibrary.TryLoad(X11Library, out IntPtr x11))
            return "the game's window needs the X11 library (" + X11Library + "), which is not installed: ./run.sh installs it";
        NativeLibrary.Free(x11);
        if (Probe() is { } missing) return "the display " + display + " " + missing + ": " + Hint;
        foreach (string library in GlLibraries)
        {
            if (!NativeLibrary.TryLoad(library, out IntPtr gl)) continue;
            NativeLibrary.Free(gl);
            return null;
        }
        return "the game's window needs OpenGL (libGL.so.1), which is not installed: ./run.sh installs it";
    }

    // How often a display that refuses the connection is asked again: a busy X server may turn a connection away
    // for a moment (its queue full) while it serves the next one; a display that is not there fails each time at once.
    private const int OpenAttempts = 5;
    private static readonly TimeSpan OpenRetryPause = TimeSpan.FromMilliseconds(200);

    // What the display lacks: none when it opens and offers GLX.
    private static unsafe string? Probe()
    {
        IntPtr connection = X11Native.XOpenDisplay(null);
        for (int attempt = 1; connection == IntPtr.Zero && attempt < OpenAttempts; attempt++)
        {
            Thread.Sleep(OpenRetryPause);
            connection = X11Native.XOpenDisplay(null);
        }
        if (connection == IntPtr.Zero) return "cannot be opened";
        try
        {
            int opcode, firstEvent, firstError;
            fixed (byte* name = "GLX\0"u8)
                return X11Native.XQueryExtension(connection, name, &opcode, &firstEvent, &firstError) != 0 ? null : "offers no OpenGL (GLX)";
        }
        finally
        {
            X11Native.XCloseDisplay(connection);
        }
    }
}
