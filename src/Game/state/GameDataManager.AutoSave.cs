using System.Collections;
using CrystalNebula.Engine.Tasks;

namespace CrystalNebula.State;

// The automatic save: every AutoSaveSec seconds while the player is in the game, unless something else saved
// during the period, a load is running, or the saves are locked after a refused or failed load.
public partial class GameDataManager
{
    /// <summary>Whether the player is in the game; the game driver binds it to its own flag. None counts as not in the game.</summary>
    public Func<bool>? IsInGame { get; set; }

    /// <summary>True from the start of a load until its completion; no automatic save runs meanwhile.</summary>
    public bool IsLoadRunning { get; private set; }

    /// <summary>(Re)starts the automatic-save task; while the manager's object is inactive nothing changes.</summary>
    public void StartAutoSave() => RestartTask(ref AutoSaveTask, AutoSaveRoutine());

    /// <summary>Stops the automatic-save task, so a state being cleared for a reload is never saved by it.</summary>
    public void StopAutoSave() => StopTask(ref AutoSaveTask);

    private IEnumerator AutoSaveRoutine()
    {
        // The period is read once; a later change takes effect with the next task.
        var wait = new WaitForSeconds(AutoSaveSec);
        while (true)
        {
            yield return wait;
            if (!IsSaved && !IsLoadRunning && IsInGame?.Invoke() == true) Save_UserData();
            IsSaved = false;
        }
    }

    private Action<Net.NetResultCode, int> TrackLoad(Action<Net.NetResultCode, int>? completion)
    {
        IsLoadRunning = true;
        return (code, number) =>
        {
            IsLoadRunning = false;
            completion?.Invoke(code, number);
        };
    }
}
