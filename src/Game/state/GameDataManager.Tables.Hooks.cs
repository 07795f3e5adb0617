using System.Globalization;
using Space_Data;

namespace CrystalNebula.State;

// Hooks the table load attaches to planet and manager rows. Production and achievements give them their
// work; until then they record nothing, which is what a fresh table set needs (no row is bought or employed).
public partial class GameDataManager
{
    public void Check_PlanetMasterAchieve(int galaxy) { }

    public void Check_PlanetLvAchieve(int idx, int level, int cap, int top) { }

    public void Check_ManagerMasterAchieve(int idx, int galaxy) { }

    public void Check_ManagerLvRecord(int idx, int level, int cap, int top) { }

    public void Check_GlobalManagerLv(int idx, int level, int cap, int top) { }

    public void Check_ManagerHeartFull(int idx) { }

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
