using CrystalNebula.Net;
using Space_Data;
using CrystalNebula.State;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Facets;

/// <summary>The battle ship, the command ship, space objects and reset points.</summary>
public interface ISpaceObjectData
{
    Action<F_UpdateInfo>? OnSpaceWorkUpdate { get; set; }

    Action? OnCatchedBoss { get; set; }

    WaitTimeEvent? CSWait_Event { get; set; }

    WaitTimeEvent? RPWait_Event { get; set; }

    Data_BattleCalc? SWorkInfo { get; }

    User_SpaceObject? BS_Info { get; }

    User_SpaceObject? CS_Info { get; }

    DateTime BS_NextResetTime { get; }

    bool IsCSAdventReady { get; }

    void Req_ObjAdvent_Boss(int number, Action<NetResultCode, int>? completion);

    void Req_ObjAdvent_CS_Now(Action<NetResultCode, int>? completion);

    void Req_ObjUpdate_Boss(User_SpaceObject? record, Action<NetResultCode, int>? completion);

    void Req_ObjCatch_Boss(int number, Action<NetResultCode, int>? completion);

    Data_SpaceObject? Get_RandSpaceObject(short planSet, out float seconds);

    Data_SpaceObject? Get_BattleShip();

    Data_SpaceObject? Get_CommandShip();

    Data_SpaceObject? Get_SpaceObject(int number);

    /// <summary>Fills the list with the space objects the open galaxy's advent plans can call, once each, by key.</summary>
    void Get_GalaxySpaceObjects(List<Data_SpaceObject> into);

    /// <summary>The last boss capture; none before the first.</summary>
    Ack_CatchObject? _CatchObject { get; }

    Data_PartsObject? Get_PartsObject(int number, short level);

    void Get_BossLevel_Reset();

    void Get_BSTime_Reset();

    short Get_Level(Data_SpaceObject? row);

    short Get_InfoLevel(Data_SpaceObject? row);

    bool Is_Max_BSPoint { get; }

    bool Is_Opened_Battleship { get; }

    void Set_SpaceObjectReset();

    void Set_DestroyBattleShip(E_ShipClass shipClass);

    void Set_DestroyCommandShip();

    void Set_UseResetPoint();

    void AddBossObject();

    Action<bool>? ChargingTime_Event { get; set; }

    Action? Charging_Event { get; set; }

    /// <summary>Grants the goods of a destroyed space object and answers their text.</summary>
    string Get_ObtainGoods_Normal(Data_Object? obj, short level);

    void Set_StartCharging();

    void Set_StopCharging();
}
