using CrystalNebula.Engine.Raylib;
using Xunit;
using static CrystalNebula.Engine.Raylib.X11Native;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// The display check on a display whose last client goes: the server resets, forgets its atoms and turns away who
/// connects meanwhile, the window library among them, which then ends the process. The check's connection, held
/// until the window library has its own, keeps the display from it.
/// </summary>
public sealed unsafe class DisplayCheckTests
{
    [Fact]
    public void The_checks_connection_held_keeps_the_display_from_resetting_before_the_window_opens()
    {
        using var server = OwnXServer.Start();
        IntPtr first = Open(server.Name);
        // An atom lives as long as the server goes without a reset.
        Assert.NotEqual(0u, Mark(first, onlyIfExists: false));
        XSync(first, 0);

        Assert.Null(DisplayCheck.WindowUnavailable(server.Name, out IDisposable? held));
        Assert.NotNull(held);
        using (held)
        {
            // The check's connection is now the display's only client.
            XCloseDisplay(first);
            IntPtr next = Open(server.Name);
            nuint mark = Mark(next, onlyIfExists: true);
            XCloseDisplay(next);
            Assert.True(mark != 0, "the display reset between the check and the window");
        }
    }

    [Fact]
    public void A_display_that_is_not_there_holds_nothing()
    {
        Assert.NotNull(DisplayCheck.WindowUnavailable(OwnXServer.NoServerName(), out IDisposable? held));
        Assert.Null(held);
        Assert.NotNull(DisplayCheck.WindowUnavailable((string?)null, out held));
        Assert.Null(held);
    }

    private static nuint Mark(IntPtr display, bool onlyIfExists)
    {
        fixed (byte* name = "_CRYSTAL_NEBULA_TEST_MARK\0"u8) return XInternAtom(display, name, onlyIfExists ? 1 : 0);
    }

    // A connection made while the server resets is turned away: asked again, against a hang only.
    private static IntPtr Open(string name)
    {
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(name + "\0");
        for (int attempt = 0; attempt < 100; attempt++)
        {
            IntPtr display;
            fixed (byte* p = bytes) display = XOpenDisplay(p);
            if (display != IntPtr.Zero) return display;
            Thread.Sleep(50);
        }
        throw new InvalidOperationException("the display " + name + " does not open");
    }
}
