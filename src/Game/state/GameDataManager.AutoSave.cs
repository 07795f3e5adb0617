/*
 * Exposes the automatic save's switches and status on the manager, with all state kept in the
 * AutoSaveState from parts, so a delegate set here is stored there.
 */
using CrystalNebula.Core.Util;
using CrystalNebula.State.Saves;

namespace CrystalNebula.State;

// The automatic save.
public partial class GameDataManager
{
    internal AutoSaveState AutoSave => parts.AutoSave;

    /// <inheritdoc cref="AutoSaveState.IsInGame"/>
    public Func<bool>? IsInGame
    {
        get => AutoSave.IsInGame;
        set => AutoSave.IsInGame = value;
    }

    public bool IsLoadRunning => AutoSave.IsLoadRunning;

    internal bool IsSaved => AutoSave.IsSaved;

    internal TaskSlot AutoSaveTask => AutoSave.Task;

    public void StartAutoSave() => AutoSave.Start();

    public void StopAutoSave() => AutoSave.Stop();

    /// <summary>
    /// Accepts a null completion yet returns a non-null callback by its type.
    /// </summary>
    internal Action<Net.NetResultCode, int> TrackLoad(Action<Net.NetResultCode, int>? completion) => AutoSave.TrackLoad(completion);
}
