using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;

namespace CrystalNebula.Core.Base;

/// <summary>
/// The per-frame driver of the game, a worker singleton made by the main game object and hosted on it. It keeps
/// three tick lists (every frame, fixed step, end of frame) ordered by the callbacks' keys, but only the
/// end-of-frame list runs, and every registration goes there. At the end of each frame that list also runs the
/// action queue and polls background loads. It also starts and stops tasks on its host for classes that run theirs
/// there.
/// </summary>
/// <remarks>
/// A caller removes its callback itself when it stops or is disabled; nothing removes the callbacks of destroyed
/// objects. It may rely on being called once at the end of every frame on the main thread once the worker exists,
/// with <see cref="ITickTime.DeltaTime"/> the game time since the previous run (0 on the first), and on nothing
/// about its order among other callbacks. An error it raises goes to the log (rate-limited) and it runs again
/// the next frame. Registrations and queued actions made before the worker exists wait for it.
/// </remarks>
public sealed partial class TickScheduler : WorkerRegistry<TickWorker>
{
    /// <summary>Run the every-frame list; off, and nothing turns it on.</summary>
    public static readonly bool Use_Null;

    /// <summary>Run the fixed-step list; off, and nothing turns it on.</summary>
    public static readonly bool Use_FixedUpdate;

    /// <summary>Until the next fixed step; the engine has no physics step, so the next frame stands in.</summary>
    public static readonly object? WaitFixedStep;

    /// <summary>Until the end of the frame; shared by every task that waits for it.</summary>
    public static WaitForEndOfFrame WaitEndOfFrame => Wait.EndOfFrame;

    internal static readonly TickList EveryFrameList = new();
    internal static readonly TickList FixedStepList = new();
    internal static readonly TickList EndOfFrameList = new();

    // Registration times are read by no callback; tests swap the clock to see renewals.
    private static TimeProvider clock = TimeProvider.System;

    private TickScheduler() { }

    internal static Part? CurrentHost => Host;

    /// <summary>Registers (or renews, for an equal callback) an end-of-frame callback; nothing for none.</summary>
    public static void AddEndOfFrame(TickCallback? callback)
    {
        if (callback is not null) EndOfFrameList.Set(callback, Now);
    }

    /// <summary>Removes the entry of an equal callback (same method and target); nothing for none.</summary>
    public static void RemoveEndOfFrame(TickCallback? callback)
    {
        if (callback is not null) EndOfFrameList.Remove(callback);
    }

    public static void AddEveryFrame(TickCallback? callback)
    {
        if (callback is not null) EveryFrameList.Set(callback, Now);
    }

    public static void RemoveEveryFrame(TickCallback? callback)
    {
        if (callback is not null) EveryFrameList.Remove(callback);
    }

    public static void AddFixedStep(TickCallback? callback)
    {
        if (callback is not null) FixedStepList.Set(callback, Now);
    }

    public static void RemoveFixedStep(TickCallback? callback)
    {
        if (callback is not null) FixedStepList.Remove(callback);
    }

    private static DateTime Now => clock.GetLocalNow().DateTime;

    internal static void RegisterBuiltIns()
    {
        AddEndOfFrame(RunQueuedActionsCallback);
        AddEndOfFrame(PollResourceRequestsCallback);
    }

    /// <summary>Back to the state of a fresh run: no worker, empty lists, queue and loads, the system clock.</summary>
    internal static void Reset()
    {
        ReleaseWorker();
        EveryFrameList.Clear();
        FixedStepList.Clear();
        EndOfFrameList.Clear();
        lock (ActionQueueGate) ActionQueue.Clear();
        lock (RequestsGate) ResourceRequests.Clear();
        clock = TimeProvider.System;
    }

    internal static void UseClock(TimeProvider time) => clock = time ?? TimeProvider.System;
}
