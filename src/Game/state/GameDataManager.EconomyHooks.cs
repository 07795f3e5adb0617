using Space_Data;

namespace CrystalNebula.State;

// Where the economy hands over to its neighbours: the reward grant, the free summon and the reset records. Its saves
// are the save steps of the seams; the battle and advertisement timers restart through their own features' slots.
public partial class GameDataManager
{
    /// <summary>The summon item may be drawn for free now (its counter has reached the free count).</summary>
    internal bool Checking_FreeGacha(int idx) => Summons.IsGachaFreeNext(idx);

    /// <summary>Reports a new reset count to the reset achievement and the reset-count leaderboard.</summary>
    internal void Report_ResetCount(int count)
    {
        if (count >= 5) Set_AchieveProgress(E_AchieveType.SpaceReset, 1, null);
        if (count >= 10) Set_AchieveProgress(E_AchieveType.SpaceReset, 2, null);
        Set_LeaderboardRecord(E_BoardType.ResetCount, 0, count);
    }
}
