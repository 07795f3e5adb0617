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

    /// <summary>
    /// One line that says what is missing for the window and how to run the game; none when the window can be made.
    /// Then, on an X display, <paramref name="held"/> is the check's connection, to be closed once the window library
    /// has opened its own: an X server whose last client goes resets itself and turns away the connections that come
    /// meanwhile, the window library's among them.
    /// </summary>
    public static string? WindowUnavailable(out IDisposable? held) =>
        WindowUnavailable(Environment.GetEnvironmentVariable("DISPLAY"), out held);

    /// <summary>As <see cref="WindowUnavailable(out IDisposable?)"/>, for the X display of that name (none: not set).</summary>
    public static string? WindowUnavailable(string? display, out IDisposable? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (string.IsNullOrEmpty(display)) return "the game's window needs a display, and DISPLAY is not set: " + Hint;
        if (!NativeLibrary.TryLoad(X11Library, out IntPtr x11))
            return "the game's window needs the X11 library (" + X11Library + "), which is not installed: ./run.sh installs it";
        NativeLibrary.Free(x11);
        var connection = Probe(display, out string? missing);
        if (missing is not null) return "the display " + display + " " + missing + ": " + Hint;
        foreach (string library in GlLibraries)
        {
            if (!NativeLibrary.TryLoad(library, out IntPtr gl)) continue;
            NativeLibrary.Free(gl);
            held = connection;
            return null;
        }
        connection?.Dispose();
        return "the game's window needs OpenGL (libGL.so.1), which is not installed: ./run.sh installs it";
    }

    // How often a display that refuses the connection is asked again: an X server turns connections away while it
    // resets, after its last client went (another program's, or an earlier check's); a display that is not there
    // fails each time at once.
    private const int OpenAttempts = 5;
    private static readonly TimeSpan OpenRetryPause = TimeSpan.FromMilliseconds(200);

    // The open connection when the display opens and offers GLX; otherwise none, and what it lacks.
    private static unsafe XConnection? Probe(string display, out string? missing)
    {
        IntPtr connection = Open(display);
        for (int attempt = 1; connection == IntPtr.Zero && attempt < OpenAttempts; attempt++)
        {
            Thread.Sleep(OpenRetryPause);
            connection = Open(display);
        }
        missing = null;
        if (connection == IntPtr.Zero)
        {
            missing = "cannot be opened";
            return null;
        }
        int opcode, firstEvent, firstError;
        bool glx;
        fixed (byte* name = "GLX\0"u8) glx = X11Native.XQueryExtension(connection, name, &opcode, &firstEvent, &firstError) != 0;
        if (glx) return new XConnection(connection);
        X11Native.XCloseDisplay(connection);
        missing = "offers no OpenGL (GLX)";
        return null;
    }

    private static unsafe IntPtr Open(string display)
    {
        byte[] name = System.Text.Encoding.UTF8.GetBytes(display + "\0");
        fixed (byte* bytes = name) return X11Native.XOpenDisplay(bytes);
    }

    private sealed class XConnection(IntPtr display) : IDisposable
    {
        private IntPtr display = display;

        public void Dispose()
        {
            if (display == IntPtr.Zero) return;
            X11Native.XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }
}
