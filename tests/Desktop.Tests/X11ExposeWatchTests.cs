using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Raylib;
using Xunit;
using static CrystalNebula.Desktop.Tests.X11TestWindows;
using static CrystalNebula.Engine.Raylib.X11Native;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// The watch that tells the window loop to show its kept frame again: on the test's X display, a window of this
/// process is found by its process number, and a window laid over it and taken away reports it exposed, once.
/// Run alone: a game window another test maps over the corner would expose the test's window too.
/// </summary>
[Collection(HardwareInputCollection.Name)]
public sealed unsafe class X11ExposeWatchTests : IDisposable
{
    private readonly IntPtr display = XOpenDisplay(null);
    private readonly List<nuint> windows = [];

    public void Dispose()
    {
        foreach (var window in windows) XDestroyWindow(display, window);
        XCloseDisplay(display);
    }

    private nuint Map(int x, int y, uint size)
    {
        nuint window = XCreateSimpleWindow(display, XDefaultRootWindow(display), x, y, size, size, 0, 0, 0);
        windows.Add(window);
        XMapWindow(display, window);
        XSync(display, 0);
        return window;
    }

    private void MarkAsThisProcess(nuint window)
    {
        nuint atom;
        fixed (byte* name = "_NET_WM_PID\0"u8) atom = XInternAtom(display, name, 0);
        nuint pid = (nuint)Environment.ProcessId;
        XChangeProperty(display, window, atom, 6, 32, 0, (byte*)&pid, 1);
        XSync(display, 0);
    }

    // The event comes over the watch's own connection: waited for, the wait only a guard against a hang.
    private static bool Exposed(X11ExposeWatch watch)
    {
        for (int i = 0; i < 500; i++)
        {
            if (watch.TakeExposed()) return true;
            Thread.Sleep(10);
        }
        return false;
    }

    [Fact]
    public void The_process_window_is_found_and_an_uncovered_part_is_reported_once()
    {
        Assert.NotEqual(IntPtr.Zero, display);
        nuint window = Map(0, 0, 200);
        MarkAsThisProcess(window);
        using var watch = X11ExposeWatch.TryOpen(new RecordingLog());
        Assert.NotNull(watch);
        Assert.Equal(window, watch.Window);
        Assert.False(watch.TakeExposed());

        nuint cover = Map(50, 50, 100);
        XUnmapWindow(display, cover);
        XSync(display, 0);
        Assert.True(Exposed(watch));
        Assert.False(watch.TakeExposed());
    }

    /// <summary>Windows of other programs come and go while the tree is read: the errors that follow are passed over.</summary>
    [Fact]
    public void A_window_tree_that_changes_while_it_is_read_ends_nothing()
    {
        nuint window = Map(0, 0, 120);
        MarkAsThisProcess(window);
        using var stop = new ManualResetEventSlim();
        var churn = new Thread(() =>
        {
            IntPtr other = XOpenDisplay(null);
            var made = new nuint[20];
            while (!stop.IsSet)
            {
                for (int i = 0; i < made.Length; i++) made[i] = XCreateSimpleWindow(other, XDefaultRootWindow(other), i, i, 10, 10, 0, 0, 0);
                XSync(other, 0);
                foreach (var w in made) XDestroyWindow(other, w);
                XSync(other, 0);
            }
            XCloseDisplay(other);
        });
        churn.Start();
        try
        {
            for (int i = 0; i < 200; i++)
            {
                using var watch = X11ExposeWatch.TryOpen(new RecordingLog());
                Assert.Equal(window, watch?.Window);
            }
        }
        finally
        {
            stop.Set();
            churn.Join();
        }
    }

    [Fact]
    public void Without_a_window_of_this_process_there_is_no_watch_and_the_loop_keeps_its_timer()
    {
        Map(0, 0, 50);
        var log = new RecordingLog();
        Assert.Null(X11ExposeWatch.TryOpen(log));
        Assert.Contains(log.Infos, line => line.Contains("not found", StringComparison.Ordinal));
    }
}
