using System.Globalization;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The battle-ship rotation the space-object table load starts from. The achievement checks the planet and
// manager rows raise are the achievements' own.
public partial class GameDataManager
{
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
