using System.Globalization;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The battle-ship rotation the space-object table load starts from. The achievement checks the planet and
// manager rows raise are the achievements' own.
public partial class GameDataManager
{
    /// <summary>The four battle ships of the current 14-day period, rotated each period.</summary>
    public bool Update_BattleShipRotation() => Rotation.Update_BattleShipRotation();
}
