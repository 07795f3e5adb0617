using CrystalNebula.Net;
using CrystalNebula.State.Blueprints;
using CrystalNebula.State.Facets;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.ShipGirls;

/// <summary>
/// The player's ship girls, filed by key, by ship class and by both abilities: the maxed rule, the summon that
/// assembles one from a class's ship parts, creation and deletion, and their piece of the save.
/// </summary>
public sealed class ShipGirlState
{
    /// <summary>Chance of drawing another ship girl of the class while one of them is at her highest level.</summary>
    private const float OtherGirlChance = 0.75f;

    private readonly ShipGirlTableState tables;
    private readonly ShipPartState parts;
    private readonly BlueprintState blueprints;
    private readonly ICalcData calc;
    private readonly Func<float> random;
    private readonly SortedDictionary<int, User_ShipGirl> girls = new();
    private readonly CubeMenuList<E_ShipClass, int, User_ShipGirl> byShipClass = new();
    private readonly CubeMenuList<E_AbilityType, int, User_ShipGirl> byAbility = new();

    /// <param name="random">A number from 0 to 1 for each draw.</param>
    public ShipGirlState(ShipGirlTableState tables, ShipPartState parts, BlueprintState blueprints, ICalcData calc, Func<float> random)
    {
        this.tables = tables;
        this.parts = parts;
        this.blueprints = blueprints;
        this.calc = calc;
        this.random = random;
    }

    internal SortedDictionary<int, User_ShipGirl> SortUserShipGirl => girls;
    internal CubeMenuList<E_ShipClass, int, User_ShipGirl> CubeUserShipGirl_ShipClass => byShipClass;
    internal CubeMenuList<E_AbilityType, int, User_ShipGirl> CubeUserShipGirl_Ability => byAbility;

    /// <summary>The ship class of the last summon asked for.</summary>
    internal E_ShipClass _GachaShipClass { get; private set; }

    /// <summary>The ship girl the last summon gave or raised.</summary>
    public Data_ShipGirl? ResultRepairGirl { get; set; }

    public User_ShipGirl? Get_UserShipGirl(int idx) => girls.TryGetValue(idx, out User_ShipGirl? girl) ? girl : null;

    public IDictionary<int, User_ShipGirl>? Get_UserShipGirl_ShipClass(E_ShipClass shipClass) => byShipClass.GetGroup(shipClass);

    public IDictionary<int, User_ShipGirl>? Get_UserShipGirl_Ability(E_AbilityType type) => byAbility.GetGroup(type);

    public bool One_ShipGirlMaxLevel(int idx) =>
        tables.Get_ShipGirl(idx) is { } row && Get_UserShipGirl(idx) is { } girl && girl.Lv >= row.MaxLevel;

    /// <summary>True when every ship girl of the class the player owns is at her highest level.</summary>
    public bool Class_ShipGirlMaxLevel(E_ShipClass shipClass)
    {
        if (Get_UserShipGirl_ShipClass(shipClass) is not { Count: > 0 } owned) return false;
        if (tables.Get_ShipGirl_ShipClass(shipClass) is not { Count: > 0 } rows) return false;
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
        if (parts.Get_UserShipPart_ShipClass(_GachaShipClass) is not { Count: > 0 } held) return -1;
        if (blueprints.Get_Blueprint(_GachaShipClass) is not { } blueprint) return -1;
        for (int k = 1; k <= 5; k++)
        {
            int key = k + 100 * (int)blueprint.ShipClass;
            if (held.TryGetValue(key, out User_ShipParts? part) && part is not null && part.Count < BlueprintState.BluePrint_LimitCount(blueprint, k))
                return -1;
        }
        if (Get_RandShipGirlGacha(shipClass) is not { } draw) return 0;
        int girlKey = draw.Key_shipGirl;
        if (Get_UserShipGirl(girlKey) is { } owned)
        {
            // The last summon's ship girl is none when her row is missing.
            ResultRepairGirl = tables.Get_ShipGirl(girlKey);
            if (ResultRepairGirl is not { } row) return 0;
            if (owned.Lv < row.MaxLevel) owned.Lv = (short)(owned.Lv + 1);
        }
        else
        {
            Set_UserShipGirl(new Packet_User_ShipGirl { IDX = girlKey, Lv = 1 });
            ResultRepairGirl = tables.Get_ShipGirl(girlKey);
        }
        if (ResultRepairGirl is { } result) RefreshAbilities(result);
        foreach (User_ShipParts part in held.Values) part.Count = (short)0;
        return 1;
    }

    internal Data_ShipGirl_Gacha? Get_RandShipGirlGacha(E_ShipClass shipClass)
    {
        if (tables.Get_ShipGirlGacha_List(shipClass) is not { Count: > 0 } rows) return null;
        int firstMaxed = 0;
        bool anyMaxed = false;
        foreach (Data_ShipGirl_Gacha? row in rows.Values)
        {
            if (row is null || !One_ShipGirlMaxLevel(row.Key_shipGirl)) continue;
            firstMaxed = row.Key_shipGirl;
            anyMaxed = true;
            break;
        }
        float r = random();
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
        if (tables.Get_ShipGirl(idx) is not { } row || Get_UserShipGirl(idx) is not null) return null;
        Set_UserShipGirl(new Packet_User_ShipGirl { IDX = idx, Lv = 1 });
        RefreshAbilities(row);
        return Get_UserShipGirl(idx);
    }

    public bool Delete_ShipGirl(int idx)
    {
        if (tables.Get_ShipGirl(idx) is not { } row) return false;
        if (!girls.Remove(idx)) return true;
        byShipClass.RemoveItem(row.ShipClass, idx);
        byAbility.RemoveItem(row.AbilityType01, idx);
        byAbility.RemoveItem(row.AbilityType02, idx);
        RefreshAbilities(row);
        return true;
    }

    public bool Clear()
    {
        girls.Clear();
        // ClearAll empties the groups too, so one a caller still holds does not show the old ship girls.
        byAbility.ClearAll();
        byShipClass.ClearAll();
        return true;
    }

    /// <summary>A ship girl is filed once by key; one without a row is filed under no ship class and no ability.</summary>
    public void Set_UserShipGirl(Packet_User_ShipGirl record)
    {
        var girl = new User_ShipGirl();
        girl.Set_Packet(record);
        if (!girls.TryAdd(record.IDX, girl)) return;
        Data_ShipGirl? row = tables.Get_ShipGirl(record.IDX);
        byShipClass.AddItem(row?.ShipClass ?? E_ShipClass.None, record.IDX, girl);
        if (row is null) return;
        byAbility.AddItem(row.AbilityType01, record.IDX, girl);
        byAbility.AddItem(row.AbilityType02, record.IDX, girl);
    }

    /// <summary>The saved ship-girl list; none when the player has no ship girl.</summary>
    public List<Packet_User_ShipGirl?>? Gather() => StateRows.PacketsOf(girls, static g => g.Get_Packet());

    /// <summary>Applies the saved ship-girl list; a bad entry is kept for the next save.</summary>
    public void Apply(List<Packet_User_ShipGirl?>? list, UnappliedEntries unapplied) =>
        unapplied.Apply(nameof(User_GameData.ShipGirlList), list, Set_UserShipGirl);

    private void RefreshAbilities(Data_ShipGirl row)
    {
        if (calc.GlobalCalc?.ShipGirl is not { } shipGirls) return;
        shipGirls.Set_UpdateAbility(row.AbilityType01, true);
        shipGirls.Set_UpdateAbility(row.AbilityType02, true);
    }
}
