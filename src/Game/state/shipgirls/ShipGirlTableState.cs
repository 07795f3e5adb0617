using DataKit;
using Space_Data;

namespace CrystalNebula.State.ShipGirls;

/// <summary>
/// The ship-girl tables: each ship girl by key, by ship class and by first ability, and the summon rates of
/// each ship class. Filled by the table load; a missing key answers none.
/// </summary>
public sealed class ShipGirlTableState
{
    private Dictionary<int, Data_ShipGirl> rows = new();
    private readonly CubeMenuList<E_ShipClass, int, Data_ShipGirl> byShipClass = new();
    private readonly CubeMenuList<E_AbilityType, int, Data_ShipGirl> byAbility = new();
    private readonly CubeMenuList<E_ShipClass, int, Data_ShipGirl_Gacha> rateRows = new();

    internal Dictionary<int, Data_ShipGirl> DicShipGirlData => rows;
    internal CubeMenuList<E_ShipClass, int, Data_ShipGirl> CubeShipGirlData_ShipClass => byShipClass;
    internal CubeMenuList<E_AbilityType, int, Data_ShipGirl> CubeShipGirlData_Ability => byAbility;
    internal CubeMenuList<E_ShipClass, int, Data_ShipGirl_Gacha> CubeShipGirlGachaData => rateRows;

    public Data_ShipGirl? Get_ShipGirl(int idx) => rows.TryGetValue(idx, out Data_ShipGirl? row) ? row : null;

    public IDictionary<int, Data_ShipGirl>? Get_ShipGirl_ShipClass(E_ShipClass shipClass) => byShipClass.GetGroup(shipClass);

    public IDictionary<int, Data_ShipGirl>? Get_ShipGirl_Ability(E_AbilityType type) => byAbility.GetGroup(type);

    public IDictionary<int, Data_ShipGirl_Gacha>? Get_ShipGirlGacha_List(E_ShipClass shipClass) => rateRows.GetGroup(shipClass);

    /// <summary>Files a ship girl; a later row of the same key is dropped.</summary>
    public void Set_GT_ShipGirl(Packet_ShipGirl row)
    {
        var data = new Data_ShipGirl();
        data.Set_Packet(row);
        if (!rows.TryAdd(row.IDX, data)) return;
        byShipClass.AddItem(row.ShipClass, row.IDX, data);
        byAbility.AddItem(row.AbilityType01, row.IDX, data);
    }

    public void Set_GT_ShipGirlGacha(Packet_ShipGirl_Gacha row)
    {
        var data = new Data_ShipGirl_Gacha();
        data.Set_Packet(row);
        rateRows.AddItem((E_ShipClass)row.IDX, row.Key_shipGirl, data);
    }

    /// <summary>The size step of a ship-girl table: the keyed rows start again from none, sized for the table (the groups keep theirs).</summary>
    public void RestartRows(int count) => rows = new(count);
}
