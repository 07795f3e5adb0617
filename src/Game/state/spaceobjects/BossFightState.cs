using CrystalNebula.Net;
using CrystalNebula.State.Facets;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.SpaceObjects;

/// <summary>
/// A boss's end: its destruction (the ship parts a battle ship drops are the ship-part state's), its update and
/// the reward catch that raises its level.
/// </summary>
public sealed class BossFightState
{
    private readonly StateContext context;
    private readonly BossState bosses;
    private readonly SpaceRecordState records;
    private readonly BattleWaitState waits;
    private readonly ISocialData social;
    private readonly IQuestData quests;
    private readonly BossRewards rewards;
    private Ack_CatchObject? caught;

    public BossFightState(StateContext context, BossState bosses, SpaceRecordState records, BattleWaitState waits,
        ISocialData social, IQuestData quests, BossRewards rewards)
    {
        this.context = context;
        this.bosses = bosses;
        this.records = records;
        this.waits = waits;
        this.social = social;
        this.quests = quests;
        this.rewards = rewards;
    }

    /// <summary>The last boss capture; none before the first.</summary>
    public Ack_CatchObject? _CatchObject => caught;

    /// <summary>The battle field redraws the boss and ship state; posted to the main-thread queue, never run inside a change.</summary>
    /// <remarks>Settable: the main screen replaces it when it opens and clears it only while it is its own.</remarks>
    public Action? OnCatchedBoss { get; set; }

    public void Set_DestroyBattleShip(E_ShipClass shipClass)
    {
        rewards.ShipPartsDrop(shipClass);
        if (records.SpaceWork is not { } work) return;
        work.BSDestroyCount = work.BSDestroyCount + 1;
        social.Set_LeaderboardRecord(E_BoardType.ObjDestroy, 1001, work.BSDestroyCount);
    }

    public void Set_DestroyCommandShip()
    {
        if (records.SpaceWork is not { } work) return;
        work.CSDestroyCount = work.CSDestroyCount + 1;
        social.Set_LeaderboardRecord(E_BoardType.ObjDestroy, 2001, work.CSDestroyCount);
        work.CS_ETSec = 0f;
        waits.Run_CSAdventTimer();
    }

    public void Req_ObjUpdate_Boss(User_SpaceObject? record, Action<NetResultCode, int>? completion)
    {
        if (record is null)
        {
            completion?.Invoke(NetResultCode.F_ERROR, -1);
            return;
        }
        int result = Apply_ObjUpdateBoss(record.IDX);
        completion?.Invoke(NetResultCode.S_OK, result);
    }

    internal int Apply_ObjUpdateBoss(int number)
    {
        User_SpaceObject? record = bosses.Get_SpaceObject(number)?.ObjectType switch
        {
            E_SpaceObjectType.CommandShip => bosses.CS_Info,
            E_SpaceObjectType.BattleShip => bosses.BS_Info,
            _ => null,
        };
        if (record is not null && record.IsDestroy) context.PostToMainThread(() => quests.QuestClearReady?.Invoke());
        context.SaveGameData();
        return 1;
    }

    /// <summary>
    /// Collects a boss's reward (the mission list asks only for a destroyed one); a number without a table row is
    /// refused with (F_ERROR, −1) and changes nothing.
    /// </summary>
    public void Req_ObjCatch_Boss(int number, Action<NetResultCode, int>? completion)
    {
        int result = Apply_ObjCatchBoss(number);
        if (result == 1) completion?.Invoke(NetResultCode.S_OK, 1);
        else completion?.Invoke(NetResultCode.F_ERROR, -1);
    }

    internal int Apply_ObjCatchBoss(int number)
    {
        if (bosses.Get_SpaceObject(number) is not { } row || bosses.SWorkInfo is not { } battle) return 0;
        bool battleShip = false;
        User_SpaceObject? record = null;
        if (bosses.BS_Info is { } bs && row.IDX == bs.IDX) (battleShip, record) = (true, bs);
        else if (bosses.CS_Info is { } cs && row.IDX == cs.IDX) record = cs;

        var catchObject = new Ack_CatchObject();
        caught = catchObject;
        // A number that is neither boss catches nothing: no level, no goods, the rest as for a boss.
        if (record is not null)
        {
            if (!battleShip && battle.CS_Lv % 3 == 0)
            {
                rewards.SatelliteGacha();
                catchObject.Satellite = new Packet_SatelliteGacha();
            }
            catchObject.Key_Object = record.IDX;
            catchObject.GoodsValueGet = row.GoodsValue + (int)((record.Lv - 1) * row.GoodsValue * (float)row.GoodsInterval);
            short level = (short)Math.Min(short.MaxValue, (battleShip ? battle.BS_Lv : battle.CS_Lv) + 1);
            if (battleShip) battle.BS_Lv = level;
            else battle.CS_Lv = level;
            record.Lv = level;
            record.IsAdvent = true;
            record.IsDeparture = false;
            record.IsDestroy = false;
        }
        context.PostToMainThread(() => OnCatchedBoss?.Invoke());
        if (row.GoodsType == E_GoodsType.Point) rewards.AddPoint(catchObject.GoodsValueGet);
        else if (row.GoodsType == E_GoodsType.Cube) rewards.AddCube(catchObject.GoodsValueGet);
        bosses.Get_BossLevel_Reset();
        context.SaveGameData();
        return 1;
    }
}
