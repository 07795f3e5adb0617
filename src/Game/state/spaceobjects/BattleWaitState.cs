using System.Collections;
using System.Globalization;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.SpaceObjects;

/// <summary>
/// The two battle waits: the command ship's advent wait and the reset-point charge. Each runs as a task on the
/// manager's object, steps every half second and reports to its settable event.
/// </summary>
public sealed class BattleWaitState
{
    internal const float WaitHalfSecond = 0.5f;

    private readonly StateContext context;
    private readonly SpaceRecordState records;
    private readonly Part host;
    private readonly Func<Data_Config?> config;
    private readonly Func<Data_BattleCalc?> battle;
    private readonly Func<float> gameSeconds;
    private readonly Func<bool> debugging;
    private TaskSlot commandShipTask;
    private TaskSlot resetPointTask;

    /// <param name="host">The object the wait tasks run on.</param>
    /// <param name="battle">The battle calculator, holding the reset-point charge.</param>
    /// <param name="gameSeconds">The game time in seconds; 0 while the host is inactive.</param>
    /// <param name="debugging">Whether a debug line is listened to; the wait text is only made then.</param>
    public BattleWaitState(StateContext context, SpaceRecordState records, Part host, Func<Data_Config?> config,
        Func<Data_BattleCalc?> battle, Func<float> gameSeconds, Func<bool> debugging)
    {
        this.context = context;
        this.records = records;
        this.host = host;
        this.config = config;
        this.battle = battle;
        this.gameSeconds = gameSeconds;
        this.debugging = debugging;
    }

    /// <summary>Settable: a popup replaces the handler when it opens and clears it only while it is its own.</summary>
    public WaitTimeEvent? CSWait_Event { get; set; }

    /// <summary>Settable, as <see cref="CSWait_Event"/>.</summary>
    public WaitTimeEvent? RPWait_Event { get; set; }

    internal TaskSlot CommandShipTask => commandShipTask;
    internal TaskSlot ResetPointTask => resetPointTask;

    public bool IsCSAdventReady
    {
        get
        {
            float total = config()?.CSAdventSec ?? 0f;
            float elapsed = records.SpaceWork?.CS_ETSec ?? 0f;
            if (debugging())
                context.DebugLine("command ship wait " + total.ToString(CultureInfo.InvariantCulture) + " / "
                    + elapsed.ToString(CultureInfo.InvariantCulture));
            return total <= elapsed;
        }
    }

    internal void Run_CSAdventTimer() => CollectionUtil.RestartRoutine(host, ref commandShipTask, CSAdventTimer());

    internal void Run_ResetPointTimer() => CollectionUtil.RestartRoutine(host, ref resetPointTask, ResetPointTimer());

    private IEnumerator CSAdventTimer()
    {
        float last = gameSeconds();
        float total = config()?.CSAdventSec ?? 0f;
        bool first = true;
        while (records.SpaceWork is { } work && work.CS_ETSec < total)
        {
            if (first) CSWait_Event?.Invoke(WaitTimePhase.First, total, work.CS_ETSec);
            else
            {
                float now = gameSeconds();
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
        float charge = config()?.TRChargeSec ?? 0f;
        if (battle() is { } calc) calc.RP_ETSec = charge;
        CSWait_Event?.Invoke(WaitTimePhase.Done, charge, battle()?.RP_ETSec ?? charge);
    }

    private IEnumerator ResetPointTimer()
    {
        float last = gameSeconds();
        float total = config()?.TRChargeSec ?? 0f;
        bool first = true;
        while (records.SpaceWork is { } work && work.ResetPoint < 1 && battle() is { } calc)
        {
            if (first) RPWait_Event?.Invoke(WaitTimePhase.First, total, calc.RP_ETSec);
            else
            {
                float now = gameSeconds();
                calc.RP_ETSec += now - last;
                last = now;
                if (calc.RP_ETSec > total)
                {
                    work.ResetPoint = (short)(work.ResetPoint + 1);
                    break;
                }
                RPWait_Event?.Invoke(WaitTimePhase.Progress, total, calc.RP_ETSec);
            }
            first = false;
            yield return Wait.Seconds(WaitHalfSecond);
        }
        if (battle() is { } done) done.RP_ETSec = 0f;
        RPWait_Event?.Invoke(WaitTimePhase.Done, total, 0f);
    }
}
