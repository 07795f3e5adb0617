using Space_Data;

namespace CrystalNebula.State;

// Where the economy hands over to its neighbours: the two saves, the reward grant, the free summon, the
// reset records and the battle and advertisement timers that restart with the store items. Each is one call site so
// that the save files and the rewards plug in here without touching the economy. A listener sees every request
// (true: server save, false: local save), which is how the headless tests and the pacing simulation count them.
public partial class GameDataManager
{
    /// <summary>Raised on every save the economy asks for: true for the server save, false for the local one.</summary>
    internal Action<bool>? SaveRequested { get; set; }

    /// <summary>The local save of a change: marks the data saved, then writes both player files.</summary>
    private void RequestLocalSave()
    {
        SaveRequested?.Invoke(false);
        Save_LocalBoth();
    }

    /// <summary>The save of a change that must not be lost: both local files, then the cloud copy.</summary>
    private void RequestServerSave()
    {
        SaveRequested?.Invoke(true);
        Save_GameData();
    }

    /// <summary>Grants a reward of some goods and answers its text.</summary>
    private string ObtainGoods(E_GoodsType type, int amount) => Set_ObtainGoods(type, amount);

    /// <summary>The summon item may be drawn for free now (its counter has reached the free count).</summary>
    private bool Checking_FreeGacha(int idx) => IsGachaFreeNext(idx);

    /// <summary>Reports a new reset count to the reset achievement and the reset-count leaderboard.</summary>
    private void Report_ResetCount(int count)
    {
        if (count >= 5) Set_AchieveProgress(E_AchieveType.SpaceReset, 1, null);
        if (count >= 10) Set_AchieveProgress(E_AchieveType.SpaceReset, 2, null);
        Set_LeaderboardRecord(E_BoardType.ResetCount, 0, count);
    }

    /// <summary>Restarts the advertisement gift countdown in its slot.</summary>
    private void Start_AdGiftTimer() => RestartTask(ref AdViewTask, Run_AdGiftTimer());

    /// <summary>Restarts the reset-point wait in its slot.</summary>
    private void Start_ResetPointTimer() => Run_ResetPointTimer();

    /// <summary>Restarts the command-ship advent wait in its slot.</summary>
    private void Start_CSAdventTimer() => Run_CSAdventTimer();
}
