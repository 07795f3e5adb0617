using System.Collections;
using System.Globalization;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Net;
using CrystalNebula.Text;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// Ordinary space objects, the boss advent requests, reset points and the two battle waits.
public partial class GameDataManager
{
    private const float WaitHalfSecond = 0.5f;

    internal bool IsBossAdventSent;
    internal TaskSlot CommandShipTask;
    internal TaskSlot ResetPointTask;

    public WaitTimeEvent? CSWait_Event { get; set; }
    public WaitTimeEvent? RPWait_Event { get; set; }

    public bool IsCSAdventReady
    {
        get
        {
            float total = ConfigData?.CSAdventSec ?? 0f;
            float elapsed = SpaceWork?.CS_ETSec ?? 0f;
            if (ServicesOrDefault.DebugText is not null)
                DebugLine("command ship wait " + total.ToString(CultureInfo.InvariantCulture) + " / "
                    + elapsed.ToString(CultureInfo.InvariantCulture));
            return total <= elapsed;
        }
    }

    /// <summary>A boss enters the field; a request made while the previous one is saving is refused with (F_ERROR, −1).</summary>
    public void Req_ObjAdvent_Boss(int number, Action<NetResultCode, int>? completion)
    {
        if (IsBossAdventSent)
        {
            completion?.Invoke(NetResultCode.F_ERROR, -1);
            return;
        }
        IsBossAdventSent = true;
        try
        {
            Save_Local02();
        }
        finally
        {
            IsBossAdventSent = false;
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

    internal bool Set_PayCSAdventNow()
    {
        int price = Math.Abs(ConfigData?.CSAdventNowCube ?? 0);
        return TryTakeGoods(E_CostType.Cube, price, 0);
    }

    public Data_SpaceObject? Get_RandSpaceObject(short planSet, out float seconds)
    {
        seconds = 0f;
        if (Pick_AdventPlan(Get_AdventPlanList(planSet)) is not { } plan) return null;
        if (Get_SpaceObject(plan.Key_SpaceObject) is not { } row) return null;
        float start = plan.StartSec;
        seconds = start + ((float)plan.EndSec - start) * Get_FloatRandMiddleValue();
        return row;
    }

    // Reused by every spawn: the battle field asks for the next object every few seconds.
    private readonly List<Data_AdventPlan> adventPlanScratch = [];

    /// <summary>The plans of a set in the open galaxy, in key order; the list is reused by the next call.</summary>
    internal List<Data_AdventPlan>? Get_AdventPlanList(short planSet)
    {
        if (CubeAdventPlanData.GetItem(planSet, (short)OpenGalaxy) is not { } plans) return null;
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
        BuiltInStringTable.Shuffle(order, ServicesOrDefault.Random);
        for (int i = 0; i < order.Count; i++)
            if (order[i] is { } plan && Get_FloatRandMiddleValue() <= plan.AdventPercent) return plan;
        return null;
    }

    public void Set_SpaceObjectReset()
    {
        if (SpaceWork is { } work) work.NowBSPoint = (short)0;
    }

    public void Set_UseResetPoint()
    {
        if (SpaceWork is not { } work) return;
        work.ResetPoint = (short)(work.ResetPoint - 1);
        if (work.ResetPoint < 1) Run_ResetPointTimer();
    }

    /// <summary>Daily-quest progress for a caught object; (S_OK, 0) once when no quest of today follows it.</summary>
    public void Req_CatchSpaceObject(int number, Action<NetResultCode, int>? completion) =>
        ProgressCaughtObject(E_QuestType.SpaceObject_Target, number, completion);

    public void Req_CatchSpaceObject(E_SpaceObjectType type, Action<NetResultCode, int>? completion) =>
        ProgressCaughtObject(E_QuestType.SpaceObject_Type, (int)type, completion);

    private void ProgressCaughtObject(E_QuestType questType, int target, Action<NetResultCode, int>? completion)
    {
        bool matched = false;
        List<Data_DailyQuest> today = Get_DailyQuestList(Get_DailyToday());
        for (int i = 0; i < today.Count; i++)
        {
            Data_DailyQuest quest = today[i];
            if (quest.QuestType != questType || quest.Key_Target != target) continue;
            matched = true;
            Req_DailyQuestProgress(quest.IDX, 1, completion);
        }
        if (!matched) completion?.Invoke(NetResultCode.S_OK, 0);
    }

    internal void Run_CSAdventTimer() => RestartTask(ref CommandShipTask, CSAdventTimer());

    internal void Run_ResetPointTimer() => RestartTask(ref ResetPointTask, ResetPointTimer());

    private IEnumerator CSAdventTimer()
    {
        float last = GameSeconds;
        float total = ConfigData?.CSAdventSec ?? 0f;
        bool first = true;
        while (SpaceWork is { } work && work.CS_ETSec < total)
        {
            if (first) CSWait_Event?.Invoke(WaitTimePhase.First, total, work.CS_ETSec);
            else
            {
                float now = GameSeconds;
                work.CS_ETSec = work.CS_ETSec + (now - last);
                last = now;
                if (work.CS_ETSec > total)
                {
                    work.CS_ETSec = total;
                    break;
                }
                CSWait_Event?.Invoke(WaitTimePhase.Progress, total, work.CS_ETSec);
            }
            first = false;
            yield return Wait.Seconds(WaitHalfSecond);
        }
        float charge = ConfigData?.TRChargeSec ?? 0f;
        if (SWorkInfo is { } battle) battle.RP_ETSec = charge;
        CSWait_Event?.Invoke(WaitTimePhase.Done, charge, SWorkInfo?.RP_ETSec ?? charge);
    }

    private IEnumerator ResetPointTimer()
    {
        float last = GameSeconds;
        float total = ConfigData?.TRChargeSec ?? 0f;
        bool first = true;
        while (SpaceWork is { } work && work.ResetPoint < 1 && SWorkInfo is { } battle)
        {
            if (first) RPWait_Event?.Invoke(WaitTimePhase.First, total, battle.RP_ETSec);
            else
            {
                float now = GameSeconds;
                battle.RP_ETSec += now - last;
                last = now;
                if (battle.RP_ETSec > total)
                {
                    work.ResetPoint = (short)(work.ResetPoint + 1);
                    break;
                }
                RPWait_Event?.Invoke(WaitTimePhase.Progress, total, battle.RP_ETSec);
            }
            first = false;
            yield return Wait.Seconds(WaitHalfSecond);
        }
        if (SWorkInfo is { } done) done.RP_ETSec = 0f;
        RPWait_Event?.Invoke(WaitTimePhase.Done, total, 0f);
    }
}
