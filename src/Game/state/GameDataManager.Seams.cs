using CrystalNebula.Net;
using CrystalNebula.State.Goods;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The save steps every feature calls. Each save goes through one step that a test may replace with a recording
// one; in the game they are the local files and the server save of the player code. A listener sees every save
// (true: server save, false: local save), which is how the headless tests and the pacing simulation count them.
public partial class GameDataManager
{
    internal Func<bool>? SaveLocal02Override { get; set; }
    internal Func<bool>? SaveLocal01Override { get; set; }
    internal Action<Action<NetResultCode, int>?>? SaveGameDataOverride { get; set; }

    /// <summary>Raised on every save step: true for the server save, false for the local one.</summary>
    internal Action<bool>? SaveRequested { get; set; }

    /// <summary>The local save of a change: marks the data as saved, then writes the second and the first local file.</summary>
    internal bool Save_LocalBoth()
    {
        SaveRequested?.Invoke(false);
        if (SaveLocal02Override is null && SaveLocal01Override is null) return Save_UserData();
        AutoSave.MarkSaved();
        bool second = Save_Local02();
        bool first = SaveLocal01Override?.Invoke() ?? Save_UserData01_ToLocal();
        return second && first;
    }

    internal bool Save_Local02() => SaveLocal02Override?.Invoke() ?? Save_UserDatas02_ToLocal(null) == 1;

    /// <summary>The save of a change that must not be lost; the completion gets −10 when the local files failed.</summary>
    internal void Save_GameData(Action<NetResultCode, int>? done = null)
    {
        SaveRequested?.Invoke(true);
        if (SaveGameDataOverride is { } step) step(done);
        else Req_SaveGameData(done);
    }

    /// <summary>Adds cubes, saturating at the largest 32-bit value.</summary>
    internal void AddCube(int amount) => Wallet.AddCube(amount);

    /// <summary>Adds points, saturating at the largest 32-bit value.</summary>
    internal void AddPoint(int amount) => Wallet.AddPoint(amount);
}
