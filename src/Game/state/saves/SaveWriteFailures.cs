using CrystalNebula.Protocol.Storage;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Saves;

/// <summary>
/// The save writer's failed writes of the player files: each one is counted on the failure log, and one whose folder
/// takes no writes (not writable, or its disk full: the disk is asked) is then told to <see cref="Faulted"/> on the
/// main thread, which tells the player. Safe from the writer's thread.
/// </summary>
public sealed class SaveWriteFailures
{
    private readonly StateContext context;
    private readonly Func<string, StorageFault> check;

    /// <param name="check">What keeps a folder from being written; asked after a failed write there.</param>
    public SaveWriteFailures(StateContext context, Func<string, StorageFault> check)
    {
        this.context = context;
        this.check = check;
    }

    /// <summary>Told on the main thread, for each failed write whose folder takes no writes, what keeps it and the folder.</summary>
    public Action<StorageFault, string>? Faulted { get; set; }

    /// <summary>
    /// Counts the failed write of <paramref name="path"/>, then asks the disk what keeps its folder from being written:
    /// the folder's answer, not the error's, since a write may fail in a folder that takes others.
    /// </summary>
    /// <param name="what">What failed, as the failure log names it.</param>
    public void Report(string path, string what, Exception? error = null)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? path;
        var fault = check(folder);
        if (fault == StorageFault.None)
        {
            context.Failures.Report(what, error);
            return;
        }
        // A refusal of the disk is told in words; its stack says nothing a reader needs, once a save.
        context.Failures.Report(what.TrimEnd('.') + ": " + (error?.Message ?? Words(fault, folder)));
        context.PostToMainThread(() => Faulted?.Invoke(fault, folder));
    }

    private static string Words(StorageFault fault, string folder) =>
        fault == StorageFault.DiskFull ? "the disk holding " + folder + " is full" : folder + " cannot be written";
}
