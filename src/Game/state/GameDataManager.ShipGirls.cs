using CrystalNebula.Net;
using CrystalNebula.State.Blueprints;
using CrystalNebula.State.ShipGirls;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The ship-girl tables, the player's ship girls and ship parts, and the blueprint table live in their own parts;
// these are the manager's forwards.
public partial class GameDataManager
{
    internal ShipGirlTableState ShipGirlTables => parts.ShipGirlTables;
    internal ShipPartState ShipParts => parts.ShipParts;
    internal ShipGirlState ShipGirls => parts.ShipGirls;

    internal E_ShipClass _GachaShipClass => ShipGirls._GachaShipClass;
    internal const float ShipClassRate = ShipPartState.ShipClassRate;
    internal const float ShipClassRate_Sirius = ShipPartState.ShipClassRate_Sirius;
    internal IReadOnlyDictionary<E_ShipClass, Data_Blueprint> SortBlueprintData => Blueprints.SortBlueprintData;
    internal IReadOnlyDictionary<int, Data_ShipGirl> DicShipGirlData => ShipGirlTables.DicShipGirlData;
    internal CubeMenuList<E_ShipClass, int, Data_ShipGirl> CubeShipGirlData_ShipClass => ShipGirlTables.CubeShipGirlData_ShipClass;
    internal CubeMenuList<E_AbilityType, int, Data_ShipGirl> CubeShipGirlData_Ability => ShipGirlTables.CubeShipGirlData_Ability;
    internal CubeMenuList<E_ShipClass, int, Data_ShipGirl_Gacha> CubeShipGirlGachaData => ShipGirlTables.CubeShipGirlGachaData;
    internal IReadOnlyDictionary<int, User_ShipGirl> SortUserShipGirl => ShipGirls.SortUserShipGirl;
    internal CubeMenuList<E_ShipClass, int, User_ShipGirl> CubeUserShipGirl_ShipClass => ShipGirls.CubeUserShipGirl_ShipClass;
    internal CubeMenuList<E_AbilityType, int, User_ShipGirl> CubeUserShipGirl_Ability => ShipGirls.CubeUserShipGirl_Ability;
    internal IReadOnlyDictionary<int, User_ShipParts> SortUserShipParts => ShipParts.SortUserShipParts;
    internal CubeMenuList<E_ShipClass, int, User_ShipParts> CubeUserShipParts_ShipClass => ShipParts.CubeUserShipParts_ShipClass;

    public Data_ShipGirl? ResultRepairGirl { get => ShipGirls.ResultRepairGirl; set => ShipGirls.ResultRepairGirl = value; }

    public E_ShipClass LastDestroyBattleShipType
    {
        get => ShipParts.LastDestroyBattleShipType;
        set => ShipParts.LastDestroyBattleShipType = value;
    }

    public List<int>? LastUpdateParts { get => ShipParts.LastUpdateParts; set => ShipParts.LastUpdateParts = value; }

    public Data_ShipGirl? Get_ShipGirl(int idx) => ShipGirlTables.Get_ShipGirl(idx);
    public IDictionary<int, Data_ShipGirl>? Get_ShipGirl_ShipClass(E_ShipClass shipClass) => ShipGirlTables.Get_ShipGirl_ShipClass(shipClass);
    public IDictionary<int, Data_ShipGirl>? Get_ShipGirl_Ability(E_AbilityType type) => ShipGirlTables.Get_ShipGirl_Ability(type);
    public User_ShipGirl? Get_UserShipGirl(int idx) => ShipGirls.Get_UserShipGirl(idx);
    public IDictionary<int, User_ShipGirl>? Get_UserShipGirl_ShipClass(E_ShipClass shipClass) => ShipGirls.Get_UserShipGirl_ShipClass(shipClass);
    public IDictionary<int, User_ShipGirl>? Get_UserShipGirl_Ability(E_AbilityType type) => ShipGirls.Get_UserShipGirl_Ability(type);
    public bool One_ShipGirlMaxLevel(int idx) => ShipGirls.One_ShipGirlMaxLevel(idx);

    /// <summary>True when every ship girl of the class the player owns is at her highest level.</summary>
    public bool Class_ShipGirlMaxLevel(E_ShipClass shipClass) => ShipGirls.Class_ShipGirlMaxLevel(shipClass);

    public void Req_ShipGirlGacha(E_ShipClass shipClass, Action<NetResultCode, int>? completion) => ShipGirls.Req_ShipGirlGacha(shipClass, completion);
    public User_ShipGirl? Create_ShipGirl(int idx) => ShipGirls.Create_ShipGirl(idx);
    public bool Delete_ShipGirl(int idx) => ShipGirls.Delete_ShipGirl(idx);

    /// <summary>Empties the player's ship parts (the ship girls go with <see cref="Set_ShipPartClear"/>).</summary>
    public bool Set_ShipGirlClear() => ShipParts.Clear();

    /// <summary>Empties the player's ship girls and their indexes (the ship parts go with <see cref="Set_ShipGirlClear"/>).</summary>
    public bool Set_ShipPartClear() => ShipGirls.Clear();

    public void Init_IShipGirl() { }

    public User_ShipParts? Get_UserShipPart(int idx) => ShipParts.Get_UserShipPart(idx);
    public IDictionary<int, User_ShipParts>? Get_UserShipPart_ShipClass(E_ShipClass shipClass) => ShipParts.Get_UserShipPart_ShipClass(shipClass);

    /// <summary>The ship class of a part number: the number divided by 100 when that is a ship class, else None.</summary>
    public static E_ShipClass Get_PartsShipClass(int idx) => ShipPartState.Get_PartsShipClass(idx);

    public void Set_UserShipPart(Packet_User_ShipParts record) => ShipParts.Set_UserShipPart(record);
    public void Set_UserShipGirl(Packet_User_ShipGirl record) => ShipGirls.Set_UserShipGirl(record);

    /// <summary>Completes the ship-part list from the blueprints (see <see cref="ShipPartState.Fill_ShipPartsList"/>).</summary>
    public void Fill_ShipPartsList(ref List<Packet_User_ShipParts?>? list) => ShipParts.Fill_ShipPartsList(ref list);

    public static void Add_ShipPartEntry(int key, ref List<Packet_User_ShipParts?> list) => ShipPartState.Add_ShipPartEntry(key, ref list);

    // Blueprints.
    internal BlueprintState Blueprints => parts.Blueprints;
    public Data_Blueprint? Get_Blueprint(E_ShipClass shipClass) => Blueprints.Get_Blueprint(shipClass);

    /// <summary>The count the blueprint needs of part 1 to 5; -1 for any other part number.</summary>
    public int BluePrint_LimitCount(Data_Blueprint blueprint, int part) => BlueprintState.BluePrint_LimitCount(blueprint, part);
}
