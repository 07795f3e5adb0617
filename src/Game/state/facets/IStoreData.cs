using CrystalNebula.Net;
using DataKit;
using Space_Data;

namespace CrystalNebula.State.Facets;

/// <summary>The in-game store, purchases and timed boosts.</summary>
public interface IStoreData
{
    Action<float>? Gift_HighmineralUpdateEvent { get; set; }

    Action<float>? HighmineralUpdateEvent { get; set; }

    Action<float>? DamageDubleUpdateEvent { get; set; }

    Action<float>? Gift_ReloadBoostUpdateEvent { get; set; }

    /// <summary>The configuration row: the store shows the battle ship's base force and ammunition from it.</summary>
    Data_Config? ConfigData { get; }

    /// <summary>The crystals the last time warp (or time away) produced.</summary>
    XInt NWorkValue_XInt { get; }

    void Req_CostumeBuy(int idx, Action<NetResultCode, int>? completion);

    void Req_CubeBuy(int idx, Action<NetResultCode, int>? completion);

    void Req_UseCubeBuy(E_WorkType work, int target, int amount, Action<NetResultCode, int>? completion);

    /// <summary>The item may be offered now: its effect is not already owned or running.</summary>
    bool Get_StoreReady(Data_Store? item);

    /// <summary>After a load: restarts the timers of the effects the records carry.</summary>
    void Set_StartItems();

    Data_Store? Get_Store(int idx);

    Data_Store? Get_Store(int idx, byte category);

    Data_Store? Get_Store(int idx, E_CostType type);

    Data_Store? Get_Store(int idx, E_ItemType type);

    Data_Store? Get_Store_Costume(int manager, int costume);

    List<Data_Store>? Get_StoreList(byte category);

    List<Data_Store>? Get_StoreList(E_CostType type);

    List<Data_Store>? Get_StoreList(E_ItemType type);

    bool Get_ItemCostCheck(Data_Store? item);

    void Buy_Item(Data_Store? item, Action<bool>? done);

    bool Get_BoostCostCheck(Data_Planet? planet);

    void Buy_Boost(Data_Planet? planet, Action<bool>? done);

    bool Get_CostumeCostCheck(Data_ManagerInfo? info, byte costume);

    void Buy_Costume(Data_ManagerInfo? info, byte costume, Action<bool>? done);

    bool Set_StoreReset();

    bool Set_StoreClear();

    int Get_CostInt(Data_Store? item);

    XInt Get_CostXInt(Data_Store? item);
}
