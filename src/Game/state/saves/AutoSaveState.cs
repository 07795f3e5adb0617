using System.Collections;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Net;

namespace CrystalNebula.State.Saves;

/// <summary>
/// The automatic save: every period while the player is in the game, unless something else saved during the
/// period or a change waits for the end of the frame to be saved, a load is running, or the saves are locked after
/// a refused or failed load (the save then refuses).
/// </summary>
public sealed class AutoSaveState
{
    internal const float AutoSaveSec = 300f;

    private readonly Part host;
    private readonly Func<bool> save;
    private readonly Func<bool> saveWaiting;
    private TaskSlot task;

    /// <param name="host">The object the task runs on; while it is inactive nothing changes.</param>
    /// <param name="save">The local save of both player files.</param>
    /// <param name="saveWaiting">Whether a change waits for the end of the frame, whose save then marks the period.</param>
    public AutoSaveState(Part host, Func<bool> save, Func<bool> saveWaiting)
    {
        this.host = host;
        this.save = save;
        this.saveWaiting = saveWaiting;
    }

    /// <summary>Whether the player is in the game; the game driver binds it to its own flag. None counts as not in the game.</summary>
    public Func<bool>? IsInGame { get; set; }

    /// <summary>True from the start of a load until its completion; no automatic save runs meanwhile.</summary>
    public bool IsLoadRunning { get; private set; }

    /// <summary>Something saved during the current period.</summary>
    internal bool IsSaved { get; private set; }

    internal TaskSlot AutoSaveTask => task;

    /// <summary>A save of both player files ran: the automatic one of this period is skipped. Each such save marks it once.</summary>
    public void MarkSaved() => IsSaved = true;

    /// <summary>(Re)starts the automatic-save task.</summary>
    public void Start() => CollectionUtil.RestartRoutine(host, ref task, Routine());

    /// <summary>Stops the automatic-save task, so a state being cleared for a reload is never saved by it.</summary>
    public void Stop() => CollectionUtil.StopRoutine(host, ref task);

    private IEnumerator Routine()
    {
        // The period is read once; a later change takes effect with the next task.
        var wait = new WaitForSeconds(AutoSaveSec);
        while (true)
        {
            yield return wait;
            // A change waiting for this frame's end is saved there: that save stands for this period, and its mark
            // falls in the next one.
            if (!IsSaved && !saveWaiting() && !IsLoadRunning && IsInGame?.Invoke() == true) save();
            IsSaved = false;
        }
    }

    /// <summary>Marks a load as running until the completion it answers is called.</summary>
    public Action<NetResultCode, int> TrackLoad(Action<NetResultCode, int>? completion)
    {
        IsLoadRunning = true;
        return (code, number) =>
        {
            IsLoadRunning = false;
            completion?.Invoke(code, number);
        };
    }
}
