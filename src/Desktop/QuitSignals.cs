using System.Runtime.InteropServices;

namespace CrystalNebula.Desktop;

/// <summary>
/// SIGTERM and SIGINT end the game as closing the window does: the first one asks the window to close (the
/// game's quit path then saves, the server stops and the program exits with 0) and keeps the system from ending
/// the process at once. A further signal while the game is still closing is left to the system, which ends it.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly Action requestClose;
    private readonly PosixSignalRegistration terminate;
    private readonly PosixSignalRegistration interrupt;
    private int received;

    /// <param name="requestClose">Called on the signal's thread; it must only set a flag the main loop reads.</param>
    public QuitSignals(Action requestClose)
    {
        this.requestClose = requestClose;
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        Console.WriteLine("info: " + context.Signal + " received; quitting");
        requestClose();
    }

    public void Dispose()
    {
        terminate.Dispose();
        interrupt.Dispose();
    }
}
