/*
 * Keeps two parallel sets of lookups: Data_ rows describe ship girls and blueprints, User_ records
 * hold what the player has, and both can be searched by number or ship class. The summon is a
 * request that reports through an optional callback.
 */
using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State.Facets;

/// <summary>Ship girls, ship parts, blueprints and the ship-girl summon.</summary>
public interface IShipGirlData
{
    Data_ShipGirl? ResultRepairGirl { get; set; }

    void Req_ShipGirlGacha(E_ShipClass shipClass, Action<NetResultCode, int>? completion);

    Data_ShipGirl? Get_ShipGirl(int idx);

    IDictionary<int, Data_ShipGirl>? Get_ShipGirl_ShipClass(E_ShipClass shipClass);

    IDictionary<int, Data_ShipGirl>? Get_ShipGirl_Ability(E_AbilityType type);

    User_ShipGirl? Get_UserShipGirl(int idx);

    IDictionary<int, User_ShipGirl>? Get_UserShipGirl_ShipClass(E_ShipClass shipClass);

    IDictionary<int, User_ShipGirl>? Get_UserShipGirl_Ability(E_AbilityType type);

    /// <summary>
    /// Asks about a single ship girl by number; the next method asks the same of a whole ship
    /// class.
    /// </summary>
    bool One_ShipGirlMaxLevel(int idx);

    bool Class_ShipGirlMaxLevel(E_ShipClass shipClass);

    bool Set_ShipGirlClear();

    User_ShipGirl? Create_ShipGirl(int idx);

    bool Delete_ShipGirl(int idx);

    void Init_IShipGirl();

    Data_Blueprint? Get_Blueprint(E_ShipClass shipClass);

    /// <summary>The count the blueprint needs of part 1 to 5; -1 for any other part.</summary>
    int BluePrint_LimitCount(Data_Blueprint blueprint, int part);

    User_ShipParts? Get_UserShipPart(int idx);

    IDictionary<int, User_ShipParts>? Get_UserShipPart_ShipClass(E_ShipClass shipClass);

    E_ShipClass LastDestroyBattleShipType { get; set; }

    /// <summary>
    /// Any holder of this interface can replace the list, and it can be null, so check before
    /// reading.
    /// </summary>
    List<int>? LastUpdateParts { get; set; }

    bool Set_ShipPartClear();
}
