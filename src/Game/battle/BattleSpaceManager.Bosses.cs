using System.Collections;
using System.Numerics;

namespace CrystalNebula.Battle;

// The two boss ships as others reach them, answered by the boss parts: the roster (who is on the field), the
// advent (calls and set-up), the flight (their own tasks) and the records.
public sealed partial class BattleSpaceManager
{
    /// <summary>The record number every battle ship is saved under.</summary>
    public const int BattleShipRecord = BossAdvent.BattleShipRecord;

    /// <summary>The debuff of a battle ship on the field.</summary>
    public const int BattleShipDebuff = BossRoster.BattleShipDebuff;

    internal const int BattleShipAlert = BossAdvent.BattleShipAlert;

    internal const int CommandShipQuest = BossEvents.CommandShipQuest;

    internal const float CommandShipLowestStart = BossAdvent.CommandShipLowestStart;

    internal static Vector3 CommandShipFloor => BossFlight.CommandShipFloor;

    /// <summary>The boss on the field (battle ship or command ship), or none.</summary>
    public SpaceObjectUnit? BossObject { get => Bosses.BossObject; set => Bosses.BossObject = value; }

    /// <summary>The battle ship boss, or none.</summary>
    public SpaceObjectUnit? BattleShipObject { get => Bosses.BattleShipObject; internal set => Bosses.BattleShipObject = value; }

    /// <summary>The command ship boss, or none.</summary>
    public SpaceObjectUnit? CommandShipObject { get => Bosses.CommandShipObject; internal set => Bosses.CommandShipObject = value; }

    /// <summary>Ids of the debuffs in force (1: a battle ship is present), each at most once.</summary>
    public List<int> _DebuffList => Bosses.DebuffList;

    public bool Is_BSAppeared => Bosses.Is_BSAppeared;

    public bool Is_CSAppeared => Bosses.Is_CSAppeared;

    /// <summary>Neither boss is on the field, so one may be called.</summary>
    public bool IsCSReady => Bosses.IsCSReady;

    /// <summary>The same test: either boss blocks both calls.</summary>
    public bool IsBSReady => Bosses.IsCSReady;

    public string CurrentBossBGM => Bosses.CurrentBossBGM;

    public bool Set_TakeOff_BattleShip() => BossCalls.Set_TakeOff_BattleShip();

    public bool Set_TakeOff_CommandShip() => BossCalls.Set_TakeOff_CommandShip();

    public void Set_Load_Ship() => BossCalls.Set_Load_Ship();

    public bool Req_BSAdvent() => BossCalls.Req_BSAdvent();

    public void Req_CSAdvent(bool now) => BossCalls.Req_CSAdvent(now);

    public void Set_BS_Departure() => Flight.Set_BS_Departure();

    public void Set_BSDepartureTime(float seconds) => Flight.Set_BSDepartureTime(seconds);

    internal void Stop_BossTasks() => Flight.Stop_BossTasks();

    internal IEnumerator Run_BossLeg(SpaceObjectUnit unit, Action<SpaceObjectUnit>? turn, Action<SpaceObjectUnit>? move) =>
        Flight.Run_BossLeg(unit, turn, move);

    internal static float Get_CSRemainSeconds(float y, int speed) => BossFlight.Get_CSRemainSeconds(y, speed);

    internal static float Get_BossVolume(float viewY, float bossY) => BossFlight.Get_BossVolume(viewY, bossY);

    internal void Send_BossRecord(SpaceObjectUnit unit) => Records.Send_BossRecord(unit);

    internal DateTime BossUpdateTime => Records.BossUpdateTime;

    /// <summary>Scrolls the universe view so the boss at <paramref name="y"/> is in the middle of the screen.</summary>
    internal void Move_GalaxyView(float y) => Pages.Move_GalaxyView(y);
}
