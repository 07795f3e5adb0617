using Space_Data;

namespace CrystalNebula.State;

/// <summary>Ship girls, ship parts, blueprints and the ship-girl summon.</summary>
public interface IShipGirlData
{
    Data_ShipGirl? Get_ShipGirl(int idx);

    IDictionary<int, User_ShipGirl>? Get_UserShipGirl_Ability(E_AbilityType type);
}
