using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.State.Facets;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Boosts;

/// <summary>
/// Timed boosts. Four store timers step once a second on the manager's object and count the scaled frame time
/// between steps into the elapsed seconds of the player records, so a saved game resumes each one where it stopped;
/// the two gifts are end-of-frame ticks that report at most every 0.1 s of accumulated time.
/// </summary>
/// <remarks>
/// Each report goes to one settable slot: the buff panel's lines bind them when shown (the line shown last takes
/// the slot) and clear only the slots that still hold their own handler.
/// </remarks>
public sealed class BoostState
{
    private const float GiftReportSeconds = 0.1f;

    private readonly StateContext context;
    private readonly Part host;
    private readonly ICalcData calc;
    private readonly Func<float> gameSeconds;
    private readonly Func<Data_GlobalCalc?> registeredCalc;
    private readonly IGalaxyData galaxies;
    private readonly IPlanetData planets;
    private readonly ISpaceObjectData spaceObjects;
    private TaskSlot premiumTask;
    private TaskSlot damageDoubleTask;
    private float highmineralSinceReport;
    private float reloadBoostSinceReport;
    private TickCallback? giftHighmineralTick;
    private TickCallback? giftReloadBoostTick;

    /// <param name="host">Runs the timers.</param>
    /// <param name="gameSeconds">The game time the timers count in.</param>
    /// <param name="registeredCalc">The calculators of the registered manager, which the planet boost and the double damage read.</param>
    public BoostState(StateContext context, Part host, ICalcData calc, Func<float> gameSeconds, Func<Data_GlobalCalc?> registeredCalc,
        IGalaxyData galaxies, IPlanetData planets, ISpaceObjectData spaceObjects)
    {
        this.context = context;
        this.host = host;
        this.calc = calc;
        this.gameSeconds = gameSeconds;
        this.registeredCalc = registeredCalc;
        this.galaxies = galaxies;
        this.planets = planets;
        this.spaceObjects = spaceObjects;
    }

    /// <summary>Seconds left of the high-mineral gift.</summary>
    public Action<float>? Gift_HighmineralUpdateEvent { get; set; }

    /// <summary>Seconds left of the premium resource item.</summary>
    public Action<float>? HighmineralUpdateEvent { get; set; }

    /// <summary>Seconds left of the damage-double item.</summary>
    public Action<float>? DamageDubleUpdateEvent { get; set; }

    /// <summary>Seconds left of the reload-boost gift.</summary>
    public Action<float>? Gift_ReloadBoostUpdateEvent { get; set; }

    /// <summary>The one-second wait the store timers step with.</summary>
    internal WaitForSeconds WaitSecond { get; } = new(1f);

    /// <summary>The timer task of the premium resource item.</summary>
    internal TaskSlot StoreWorkTask => premiumTask;

    /// <summary>The timer task of the damage-double item.</summary>
    internal TaskSlot StoreWorkTask02 => damageDoubleTask;

    /// <summary>Seconds the high-mineral gift has counted since its last report.</summary>
    internal float StoreBoostSec => highmineralSinceReport;

    /// <summary>Seconds the reload-boost gift has counted since its last report.</summary>
    internal float GiftBoostSec => reloadBoostSinceReport;

    internal TickCallback GiftHighmineralTick => giftHighmineralTick ??= Tick_GiftHighmineral;

    internal TickCallback GiftReloadBoostTick => giftReloadBoostTick ??= Tick_GiftReloadBoost;

    /// <summary>Restarts the premium resource timer in its slot.</summary>
    internal void Restart_PremiumResourceTimer(Data_Store? item) =>
        CollectionUtil.RestartRoutine(host, ref premiumTask, Run_PremiumResourceTimer(item));

    /// <summary>Restarts the damage-double timer in its slot.</summary>
    internal void Restart_DamageDoubleTimer(Data_Store? item) =>
        CollectionUtil.RestartRoutine(host, ref damageDoubleTask, Run_DamageDoubleTimer(item));

    /// <summary>Stops the premium resource and damage-double timers.</summary>
    internal void Stop_StoreTimers()
    {
        CollectionUtil.StopRoutine(host, ref premiumTask);
        CollectionUtil.StopRoutine(host, ref damageDoubleTask);
    }

    internal IEnumerator Run_PremiumResourceTimer(Data_Store? item)
    {
        if (item is null || calc.GlobalCalc is null || context.UserInfo.UserStore is not { } store) yield break;
        float last = gameSeconds();
        while (true)
        {
            HighmineralUpdateEvent?.Invoke(item.ItemCount - store.Approval20001_ETSec);
            if (!(store.Approval20001_ETSec < item.ItemCount)) break;
            yield return WaitSecond;
            float now = gameSeconds();
            store.Approval20001_ETSec = store.Approval20001_ETSec + (now - last);
            last = now;
        }
        Data_GoodsCalc goods = calc.GlobalCalc.Goods;
        goods.Approval20001_ETSec = 0f;
        goods.IsStore_20001 = false;
        context.SaveGameData();
    }

    internal IEnumerator Run_WormHoleTimer(Data_Store? item)
    {
        if (item is null || galaxies.Get_Galaxy(item.Key_Target) is not { } galaxy) yield break;
        Set_UpdateGalaxyPlanets(galaxy.IDX);
        float last = gameSeconds();
        while (true)
        {
            galaxy.OnWormHoleTimer?.Invoke(item.ItemCount - galaxy.Store_4000x_ETSec);
            if (!(galaxy.Store_4000x_ETSec < item.ItemCount)) break;
            yield return WaitSecond;
            float now = gameSeconds();
            galaxy.Store_4000x_ETSec = galaxy.Store_4000x_ETSec + (now - last);
            last = now;
        }
        galaxy.Store_4000x_ETSec = 0f;
        galaxy.IsStore_4000x = false;
        Set_UpdateGalaxyPlanets(galaxy.IDX);
        context.SaveGameData();
    }

    internal IEnumerator Run_PlanetBoostTimer(Data_Planet? planet)
    {
        if (planet is null) yield break;
        float last = gameSeconds();
        planet.OnBoostTimer?.Invoke();
        float duration = registeredCalc()?.Planet is { } planetCalc ? planetCalc.Set_ConvertBoostAddedTime(planet.BoostSec) : planet.BoostSec;
        while (planet.BoostETSec < duration)
        {
            yield return WaitSecond;
            float now = gameSeconds();
            planet.BoostETSec = planet.BoostETSec + (now - last);
            last = now;
            planet.OnBoostTimer?.Invoke();
        }
        planet.BoostETSec = 0f;
        planet.IsStore_PlanetBoost = false;
        planet.OnBoostTimer?.Invoke();
    }

    internal IEnumerator Run_DamageDoubleTimer(Data_Store? item)
    {
        if (item is null || registeredCalc()?.Battle is not { } battle || context.UserInfo.UserStore is not { } store) yield break;
        float last = gameSeconds();
        DamageDubleUpdateEvent?.Invoke(item.ItemCount - store.Approval1100003_ETSec);
        battle.Store_SetBuffForce(1);
        while (store.Approval1100003_ETSec < item.ItemCount)
        {
            yield return WaitSecond;
            float now = gameSeconds();
            store.Approval1100003_ETSec = store.Approval1100003_ETSec + (now - last);
            last = now;
            DamageDubleUpdateEvent?.Invoke(item.ItemCount - store.Approval1100003_ETSec);
        }
        store.Approval1100003_ETSec = 0f;
        store.IsStore_1100003 = false;
        battle.Store_SetBuffForce(0);
        context.RequestSave();
        context.SaveGameData();
    }

    /// <summary>Every bought planet of the galaxy recomputes its cycle and yield; false without planets.</summary>
    public bool Set_UpdateGalaxyPlanets(int idx)
    {
        if (planets.Get_GalaxyPlanetList(idx) is not { } galaxyPlanets) return false;
        for (int i = 0; i < galaxyPlanets.Count; i++)
        {
            Data_Planet planet = galaxyPlanets[i];
            if (planet is null || !planet.Unlock) continue;
            planet.UpdateCollectTimeInterval();
            planet.UpdateCollectCrystal();
        }
        return true;
    }

    public void Set_GiftHighmineral(float seconds)
    {
        if (calc.GlobalCalc is { } global) global.Goods.IsGiftPR = true;
        if (context.UserInfo.UserStore is { } store) store.GiftPR_MaxSec = CappedSum(store.GiftPR_MaxSec, seconds);
        context.RequestSave();
        highmineralSinceReport = 0f;
        TickScheduler.AddEndOfFrame(GiftHighmineralTick);
    }

    public void Set_GiftReloadBoost(float seconds)
    {
        if (spaceObjects.SWorkInfo is { } battle) battle.ADBuffReloadBoost = true;
        if (context.UserInfo.UserStore is { } store) store.ReloadBoost_MaxSec = CappedSum(store.ReloadBoost_MaxSec, seconds);
        context.RequestSave();
        reloadBoostSinceReport = 0f;
        TickScheduler.AddEndOfFrame(GiftReloadBoostTick);
    }

    private static float CappedSum(float a, float b)
    {
        float sum = a + b;
        return float.IsFinite(sum) && sum < float.MaxValue ? sum : float.MaxValue;
    }

    internal void Tick_GiftHighmineral(ITickTime time, DateTime registered)
    {
        if (calc.GlobalCalc is null || context.UserInfo.UserStore is not { } store)
        {
            highmineralSinceReport = 0f;
            TickScheduler.RemoveEndOfFrame(GiftHighmineralTick);
            return;
        }
        float elapsed = store.GiftPR_ETSec;
        bool running = Step_Gift(ref highmineralSinceReport, ref elapsed, store.GiftPR_MaxSec, time.DeltaTime, Gift_HighmineralUpdateEvent);
        store.GiftPR_ETSec = elapsed;
        if (running) return;
        store.GiftPR_MaxSec = 0f;
        store.GiftPR_ETSec = 0f;
        calc.GlobalCalc.Goods.IsGiftPR = false;
        Gift_HighmineralUpdateEvent?.Invoke(0f);
        TickScheduler.RemoveEndOfFrame(GiftHighmineralTick);
    }

    internal void Tick_GiftReloadBoost(ITickTime time, DateTime registered)
    {
        if (calc.GlobalCalc is null || context.UserInfo.UserStore is not { } store)
        {
            reloadBoostSinceReport = 0f;
            TickScheduler.RemoveEndOfFrame(GiftReloadBoostTick);
            return;
        }
        float elapsed = store.ReloadBoost_ETSec;
        bool running = Step_Gift(ref reloadBoostSinceReport, ref elapsed, store.ReloadBoost_MaxSec, time.DeltaTime, Gift_ReloadBoostUpdateEvent);
        store.ReloadBoost_ETSec = elapsed;
        if (running) return;
        store.ReloadBoost_MaxSec = 0f;
        store.ReloadBoost_ETSec = 0f;
        calc.GlobalCalc.Battle.ADBuffReloadBoost = false;
        Gift_ReloadBoostUpdateEvent?.Invoke(0f);
        TickScheduler.RemoveEndOfFrame(GiftReloadBoostTick);
    }

    /// <summary>
    /// One frame of a gift: counts the frame into its elapsed seconds and reports the seconds left at most once per
    /// accumulated tenth of a second. False when the gift has run out (the report counter is then 0).
    /// </summary>
    private static bool Step_Gift(ref float sinceReport, ref float elapsed, float max, float d, Action<float>? report)
    {
        sinceReport += d;
        elapsed += d;
        if (elapsed < max)
        {
            if (sinceReport >= GiftReportSeconds)
            {
                sinceReport -= GiftReportSeconds;
                report?.Invoke(max - elapsed);
            }
            return true;
        }
        sinceReport = 0f;
        return false;
    }
}
