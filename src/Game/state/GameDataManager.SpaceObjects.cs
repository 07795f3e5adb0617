using CrystalNebula.Net;
using CrystalNebula.State.SpaceObjects;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// Ordinary space objects, the boss advent requests, reset points and the two battle waits are the space-object
// parts'; these members forward to them.
public partial class GameDataManager
{
    internal SpaceObjectTableState SpaceObjectTables => parts.SpaceObjectTables;
    internal SpaceRecordState SpaceRecords => parts.SpaceRecords;
    internal BattleWaitState BattleWaits => parts.BattleWaits;
    internal SpaceObjectState SpaceObjects => parts.SpaceObjects;

    public User_SpaceWork? SpaceWork => SpaceRecords.SpaceWork;

    public WaitTimeEvent? CSWait_Event
    {
        get => BattleWaits.CSWait_Event;
        set => BattleWaits.CSWait_Event = value;
    }

    public WaitTimeEvent? RPWait_Event
    {
        get => BattleWaits.RPWait_Event;
        set => BattleWaits.RPWait_Event = value;
    }

    public bool IsCSAdventReady => BattleWaits.IsCSAdventReady;

    public bool Is_Max_BSPoint => SpaceObjects.Is_Max_BSPoint;

    public bool Is_Opened_Battleship => SpaceObjects.Is_Opened_Battleship;

    /// <summary>A boss enters the field; a request made while the previous one is saving is refused with (F_ERROR, −1).</summary>
    public void Req_ObjAdvent_Boss(int number, Action<NetResultCode, int>? completion) => SpaceObjects.Req_ObjAdvent_Boss(number, completion);

    /// <summary>Calls the command ship at once for cubes; refused with (F_ERROR, −1) when the cubes are short.</summary>
    public void Req_ObjAdvent_CS_Now(Action<NetResultCode, int>? completion) => SpaceObjects.Req_ObjAdvent_CS_Now(completion);

    public Data_SpaceObject? Get_RandSpaceObject(short planSet, out float seconds) => SpaceObjects.Get_RandSpaceObject(planSet, out seconds);

    public void Set_SpaceObjectReset() => SpaceObjects.Set_SpaceObjectReset();

    public void Set_UseResetPoint() => SpaceObjects.Set_UseResetPoint();

    /// <summary>Daily-quest progress for a caught object; (S_OK, 0) once when no quest of today follows it.</summary>
    public void Req_CatchSpaceObject(int number, Action<NetResultCode, int>? completion) => SpaceObjects.Req_CatchSpaceObject(number, completion);

    public void Req_CatchSpaceObject(E_SpaceObjectType type, Action<NetResultCode, int>? completion) => SpaceObjects.Req_CatchSpaceObject(type, completion);

    internal void Run_CSAdventTimer() => BattleWaits.Run_CSAdventTimer();

    internal void Run_ResetPointTimer() => BattleWaits.Run_ResetPointTimer();
}
