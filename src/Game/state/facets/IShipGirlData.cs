using Space_Data;

namespace CrystalNebula.State;

/// <summary>Ship girls, ship parts, blueprints and the ship-girl summon.</summary>
public interface IShipGirlData
{
    Data_Blueprint? Get_Blueprint(E_ShipClass shipClass);

    Data_ShipGirl? Get_ShipGirl(int idx);

    IDictionary<int, User_ShipGirl>? Get_UserShipGirl_Ability(E_AbilityType type);

    /// <summary>The count the blueprint needs of part 1 to 5; -1 for any other part.</summary>
    int BluePrint_LimitCount(Data_Blueprint blueprint, int part);
}
