using System.Globalization;
using Space_Data;

namespace CrystalNebula.State;

// Hooks the table load attaches to planet and manager rows. The achievement checks run from the main-thread
// queue after the change that raised them, and only while the player is in the game: a player-data apply sets
// levels before it restores the achievements, and checking then would pay them again on every load.
public partial class GameDataManager
{
    public void Check_PlanetMasterAchieve(int galaxy) => WhenInGame(() => Apply_PlanetMasterAchieve(galaxy));

    public void Check_PlanetLvAchieve(int idx, int level, int cap, int top) => WhenInGame(() => Apply_PlanetLvAchieve(idx, top));

    public void Check_ManagerMasterAchieve(int idx, int galaxy) => WhenInGame(() => Apply_ManagerMasterAchieve(galaxy));

    public void Check_ManagerLvRecord(int idx, int level, int cap, int top) => WhenInGame(() => Apply_ManagerLvRecord(idx, top));

    public void Check_GlobalManagerLv(int idx, int level, int cap, int top) => WhenInGame(() => Apply_GlobalManagerLv(idx, top));

    public void Check_ManagerHeartFull(int idx) => WhenInGame(() => Apply_ManagerHeartFull(idx));

    /// <summary>The four battle ships of the current 14-day period, rotated each period.</summary>
    public bool Update_BattleShipRotation()
    {
        DateTime start = DateTime.Parse(StateTexts.BattleCycleAnchor, CultureInfo.InvariantCulture);
        float days = (float)(Clock.NowTime - start).TotalDays;
        int period = (int)(days / 14f) % 4;
        if (period == BattleShipRotationIndex) return true;
        BattleShipRotationIndex = period;
        ListBattleShipRotation.Clear();
        for (int i = 0; i < 4; i++) ListBattleShipRotation.Add((period + i) % 4 + 1001);
        return ListBattleShipRotation.Count > 0;
    }
}
