using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State;

// Ship girls: look-ups, the maxed rule, the summon that assembles one from a class's ship parts, and the
// creation and deletion of a player ship girl.
public partial class GameDataManager
{
    /// <summary>Chance of drawing another ship girl of the class while one of them is at her highest level.</summary>
    private const float OtherGirlChance = 0.75f;

    internal E_ShipClass _GachaShipClass;

    public Data_ShipGirl? ResultRepairGirl { get; set; }

    public IDictionary<int, Data_ShipGirl>? Get_ShipGirl_ShipClass(E_ShipClass shipClass) => CubeShipGirlData_ShipClass.GetGroup(shipClass);

    public IDictionary<int, Data_ShipGirl>? Get_ShipGirl_Ability(E_AbilityType type) => CubeShipGirlData_Ability.GetGroup(type);

    public User_ShipGirl? Get_UserShipGirl(int idx) => SortUserShipGirl.TryGetValue(idx, out User_ShipGirl? girl) ? girl : null;

    public IDictionary<int, User_ShipGirl>? Get_UserShipGirl_ShipClass(E_ShipClass shipClass) => CubeUserShipGirl_ShipClass.GetGroup(shipClass);

    internal IDictionary<int, Data_ShipGirl_Gacha>? Get_ShipGirlGacha_List(E_ShipClass shipClass) => CubeShipGirlGachaData.GetGroup(shipClass);

    public bool One_ShipGirlMaxLevel(int idx) =>
        Get_ShipGirl(idx) is { } row && Get_UserShipGirl(idx) is { } girl && girl.Lv >= row.MaxLevel;

    /// <summary>True when every ship girl of the class the player owns is at her highest level.</summary>
    public bool Class_ShipGirlMaxLevel(E_ShipClass shipClass)
    {
        if (Get_UserShipGirl_ShipClass(shipClass) is not { Count: > 0 } owned) return false;
        if (Get_ShipGirl_ShipClass(shipClass) is not { Count: > 0 } rows) return false;
        foreach (User_ShipGirl girl in owned.Values)
            if (!rows.TryGetValue(girl.IDX, out Data_ShipGirl? row) || row is null || girl.Lv < row.MaxLevel) return false;
        return true;
    }

    public void Req_ShipGirlGacha(E_ShipClass shipClass, Action<NetResultCode, int>? completion)
    {
        _GachaShipClass = shipClass;
        int result = Set_ShipGirlGacha(shipClass);
        completion?.Invoke(NetResultCode.S_OK, result);
    }

    /// <summary>−1 when the parts do not suffice, 0 when no ship girl results, 1 when one was given and the parts used up.</summary>
    internal int Set_ShipGirlGacha(E_ShipClass shipClass)
    {
        if (Get_UserShipPart_ShipClass(_GachaShipClass) is not { Count: > 0 } parts) return -1;
        if (Get_Blueprint(_GachaShipClass) is not { } blueprint) return -1;
        for (int k = 1; k <= 5; k++)
        {
            int key = k + 100 * (int)blueprint.ShipClass;
            if (parts.TryGetValue(key, out User_ShipParts? part) && part is not null && part.Count < BluePrint_LimitCount(blueprint, k))
                return -1;
        }
        if (Get_RandShipGirlGacha(shipClass) is not { } draw) return 0;
        int girlKey = draw.Key_shipGirl;
        if (Get_UserShipGirl(girlKey) is { } owned)
        {
            if (Get_ShipGirl(girlKey) is not { } row) return 0;
            ResultRepairGirl = row;
            if (owned.Lv < row.MaxLevel) owned.Lv = (short)(owned.Lv + 1);
        }
        else
        {
            Set_UserShipGirl(new Packet_User_ShipGirl { IDX = girlKey, Lv = 1 });
            ResultRepairGirl = Get_ShipGirl(girlKey);
        }
        if (ResultRepairGirl is { } result) RefreshShipGirlAbilities(result);
        foreach (User_ShipParts part in parts.Values) part.Count = (short)0;
        return 1;
    }

    internal Data_ShipGirl_Gacha? Get_RandShipGirlGacha(E_ShipClass shipClass)
    {
        if (Get_ShipGirlGacha_List(shipClass) is not { Count: > 0 } rows) return null;
        int firstMaxed = 0;
        bool anyMaxed = false;
        foreach (Data_ShipGirl_Gacha? row in rows.Values)
        {
            if (row is null || !One_ShipGirlMaxLevel(row.Key_shipGirl)) continue;
            firstMaxed = row.Key_shipGirl;
            anyMaxed = true;
            break;
        }
        float r = Get_FloatRandMiddleValue();
        if (!anyMaxed)
        {
            foreach (Data_ShipGirl_Gacha? row in rows.Values)
                if (row is not null && row.StartPercent <= r && r <= row.EndPercent) return row;
            return null;
        }
        Data_ShipGirl_Gacha? other = null, maxed = null;
        foreach (Data_ShipGirl_Gacha? row in rows.Values)
        {
            if (row is null) continue;
            if (row.Key_shipGirl != firstMaxed) other ??= row;
            else maxed ??= row;
        }
        return other is not null && r <= OtherGirlChance ? other : maxed;
    }

    public User_ShipGirl? Create_ShipGirl(int idx)
    {
        if (Get_ShipGirl(idx) is not { } row || Get_UserShipGirl(idx) is not null) return null;
        Set_UserShipGirl(new Packet_User_ShipGirl { IDX = idx, Lv = 1 });
        RefreshShipGirlAbilities(row);
        return Get_UserShipGirl(idx);
    }

    public bool Delete_ShipGirl(int idx)
    {
        if (Get_ShipGirl(idx) is not { } row) return false;
        if (!SortUserShipGirl.Remove(idx)) return true;
        CubeUserShipGirl_ShipClass.RemoveItem(row.ShipClass, idx);
        CubeUserShipGirl_Ability.RemoveItem(row.AbilityType01, idx);
        CubeUserShipGirl_Ability.RemoveItem(row.AbilityType02, idx);
        RefreshShipGirlAbilities(row);
        return true;
    }

    /// <summary>Empties the player's ship parts (the ship girls go with <see cref="Set_ShipPartClear"/>).</summary>
    public bool Set_ShipGirlClear()
    {
        SortUserShipParts.Clear();
        CubeUserShipParts_ShipClass.Clear();
        return true;
    }

    public void Init_IShipGirl() { }

    private void RefreshShipGirlAbilities(Data_ShipGirl row)
    {
        if (GlobalCalc?.ShipGirl is not { } calc) return;
        calc.Set_UpdateAbility(row.AbilityType01, true);
        calc.Set_UpdateAbility(row.AbilityType02, true);
    }

    /// <summary>The ship class of a part number: the number divided by 100 when that is a ship class, else None.</summary>
    public static E_ShipClass Get_PartsShipClass(int idx)
    {
        int value = idx / 100;
        return value is >= (int)E_ShipClass.Vega and <= (int)E_ShipClass.Sirius ? (E_ShipClass)value : E_ShipClass.None;
    }
}
