using CrystalNebula.Net;
using CrystalNebula.State.Calc;
using CrystalNebula.State.Facets;
using CrystalNebula.Text;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.SpaceObjects;

/// <summary>
/// Ordinary space objects: which one the advent plans call next, the boss advent requests, the reset points and
/// the daily-quest progress of a caught object.
/// </summary>
public sealed class SpaceObjectState
{
    public const int MaxBSPoint = 1000;

    private readonly StateContext context;
    private readonly SpaceObjectTableState tables;
    private readonly SpaceRecordState records;
    private readonly BattleWaitState waits;
    private readonly BossState bosses;
    private readonly CalcState calc;
    private readonly IGalaxyData galaxies;
    private readonly IQuestData quests;
    private readonly Func<Data_Config?> config;
    private readonly Func<int, bool> payCubes;
    private readonly Func<bool> saveLocal02;
    // Reused by every spawn: the battle field asks for the next object every few seconds.
    private readonly List<Data_AdventPlan> adventPlanScratch = [];
    private bool isBossAdventSent;

    /// <param name="payCubes">Takes that many cubes; false, with nothing taken, when they are short.</param>
    /// <param name="saveLocal02">Writes the second local file.</param>
    public SpaceObjectState(StateContext context, SpaceObjectTableState tables, SpaceRecordState records,
        BattleWaitState waits, BossState bosses, CalcState calc, IGalaxyData galaxies, IQuestData quests,
        Func<Data_Config?> config, Func<int, bool> payCubes, Func<bool> saveLocal02)
    {
        this.context = context;
        this.tables = tables;
        this.records = records;
        this.waits = waits;
        this.bosses = bosses;
        this.calc = calc;
        this.galaxies = galaxies;
        this.quests = quests;
        this.config = config;
        this.payCubes = payCubes;
        this.saveLocal02 = saveLocal02;
    }

    /// <summary>True only while a boss advent is being saved.</summary>
    internal bool IsBossAdventSent => isBossAdventSent;

    public bool Is_Max_BSPoint => (records.SpaceWork?.NowBSPoint ?? 0) >= MaxBSPoint;

    public bool Is_Opened_Battleship => galaxies.OpenGalaxy > 2;

    /// <summary>A boss enters the field; a request made while the previous one is saving is dropped, without a completion.</summary>
    public void Req_ObjAdvent_Boss(int number, Action<NetResultCode, int>? completion)
    {
        if (isBossAdventSent) return;
        isBossAdventSent = true;
        try
        {
            saveLocal02();
        }
        finally
        {
            isBossAdventSent = false;
        }
        completion?.Invoke(NetResultCode.S_OK, 1);
    }

    /// <summary>Calls the command ship at once for cubes; refused with (F_ERROR, −1) when the cubes are short.</summary>
    public void Req_ObjAdvent_CS_Now(Action<NetResultCode, int>? completion)
    {
        if (!Set_PayCSAdventNow())
        {
            completion?.Invoke(NetResultCode.F_ERROR, -1);
            return;
        }
        completion?.Invoke(NetResultCode.S_OK, 1);
    }

    internal bool Set_PayCSAdventNow() => payCubes(Math.Abs(config()?.CSAdventNowCube ?? 0));

    public Data_SpaceObject? Get_RandSpaceObject(short planSet, out float seconds)
    {
        seconds = 0f;
        if (Pick_AdventPlan(Get_AdventPlanList(planSet)) is not { } plan) return null;
        if (bosses.Get_SpaceObject(plan.Key_SpaceObject) is not { } row) return null;
        float start = plan.StartSec;
        seconds = start + ((float)plan.EndSec - start) * calc.Get_FloatRandMiddleValue();
        return row;
    }

    /// <summary>The plans of a set in the open galaxy, in key order; the list is reused by the next call.</summary>
    internal List<Data_AdventPlan>? Get_AdventPlanList(short planSet)
    {
        if (tables.Get_AdventPlans(planSet, (short)galaxies.OpenGalaxy) is not { } plans) return null;
        adventPlanScratch.Clear();
        // An index loop: a sorted map's enumerator would allocate on every spawn.
        var values = plans.Values;
        for (int i = 0; i < values.Count; i++) adventPlanScratch.Add(values[i]);
        return adventPlanScratch;
    }

    /// <summary>Shuffles the plans in place, then rolls each in turn; the first roll within its chance wins.</summary>
    internal Data_AdventPlan? Pick_AdventPlan(List<Data_AdventPlan>? order)
    {
        if (order is null || order.Count == 0) return null;
        BuiltInStringTable.Shuffle(order, context.Random);
        for (int i = 0; i < order.Count; i++)
            if (order[i] is { } plan && calc.Get_FloatRandMiddleValue() <= plan.AdventPercent) return plan;
        return null;
    }

    public void Set_SpaceObjectReset()
    {
        if (records.SpaceWork is { } work) work.NowBSPoint = (short)0;
    }

    public void Set_UseResetPoint()
    {
        if (records.SpaceWork is not { } work) return;
        work.ResetPoint = (short)(work.ResetPoint - 1);
        if (work.ResetPoint < 1) waits.Run_ResetPointTimer();
    }

    /// <summary>Daily-quest progress for a caught object, one completion per quest of today that follows it (none without one).</summary>
    public void Req_CatchSpaceObject(int number, Action<NetResultCode, int>? completion) =>
        ProgressCaughtObject(E_QuestType.SpaceObject_Target, number, completion);

    public void Req_CatchSpaceObject(E_SpaceObjectType type, Action<NetResultCode, int>? completion) =>
        ProgressCaughtObject(E_QuestType.SpaceObject_Type, (int)type, completion);

    private void ProgressCaughtObject(E_QuestType questType, int target, Action<NetResultCode, int>? completion)
    {
        List<Data_DailyQuest> today = quests.Get_DailyQuestList(quests.Get_DailyToday());
        for (int i = 0; i < today.Count; i++)
        {
            Data_DailyQuest quest = today[i];
            if (quest.QuestType == questType && quest.Key_Target == target) quests.Req_DailyQuestProgress(quest.IDX, 1, completion);
        }
    }
}
