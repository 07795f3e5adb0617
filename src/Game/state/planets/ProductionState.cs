using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.State.Goods;
using DataKit;
using Space_Data;

namespace CrystalNebula.State.Planets;

/// <summary>
/// Crystal production. A producing planet is in one of two places: the collect list, whose gauges the
/// end-of-frame tick fills, or the one-second set (an employed planet whose cycle is at the one-second floor),
/// which the one-second task pays together. Keeping them apart means no planet is paid by both. A planet may
/// stand in the collect list more than once; the first of its entries that a frame reaches advances the gauge
/// by the whole frame and the others find no time left, so a cycle still pays once. The battle
/// ship's ammunition charging is an end-of-frame tick here too; the main screen listens to it through two hooks
/// it sets and clears as the current screen.
/// </summary>
public sealed class ProductionState
{
    private readonly Part host;
    private readonly Func<float> gameSeconds;
    private readonly GoodsState wallet;
    private readonly Func<Data_GlobalCalc?> registeredCalc;
    private readonly List<Data_Planet> collecting = new();
    private readonly SortedDictionary<int, Data_Planet> minTime = new();
    // The one-second set in key order, walked every second: a sorted map's enumerator allocates its path stack.
    private readonly List<Data_Planet> minTimePlanets = new();
    private TaskSlot collectTask;
    private TickCallback? collectTick;
    private TickCallback? ammoTick;
    private XInt minTimeCrystal = XInt.Zero;

    /// <param name="host">Runs the one-second task.</param>
    /// <param name="gameSeconds">Scaled game seconds at the start of the frame.</param>
    /// <param name="registeredCalc">The calculators of the registered manager, which the crystal sum and the charging read.</param>
    public ProductionState(Part host, Func<float> gameSeconds, GoodsState wallet, Func<Data_GlobalCalc?> registeredCalc)
    {
        this.host = host;
        this.gameSeconds = gameSeconds;
        this.wallet = wallet;
        this.registeredCalc = registeredCalc;
    }

    /// <summary>Raised when the battle ship's charging adds a round.</summary>
    public Action? Charging_Event { get; set; }

    /// <summary>Raised every frame of charging with whether the magazine is full.</summary>
    public Action<bool>? ChargingTime_Event { get; set; }

    /// <summary>The gauge-filled planets.</summary>
    internal IReadOnlyList<Data_Planet> ListCollectPlanet => collecting;

    /// <summary>The one-second planets by number.</summary>
    internal IReadOnlyDictionary<int, Data_Planet> SortMinTimePlanet => minTime;

    /// <summary>Crystals per second of the one-second set.</summary>
    internal XInt MinTimeCrystal => minTimeCrystal;

    /// <summary>The one-second wait of the collect task.</summary>
    internal WaitForSeconds WaitOneSecond { get; } = new(1f);

    /// <summary>The one-second collect task.</summary>
    internal TaskSlot CollectCrystalTask => collectTask;

    internal void Reset_PlanetClock(Data_Planet planet)
    {
        planet.StartSec = planet.LastSec = gameSeconds();
        planet.DeltaSec = 0f;
    }

    /// <summary>
    /// Starts gauge production of a planet (a tap, or an employed manager), appended without looking for an entry
    /// already there. A planet paid by the one-second task is left to it.
    /// </summary>
    public void Set_CollectCrystal(Data_Planet? planet)
    {
        if (planet?.Manager is null || planet.Galaxy is null) return;
        if (minTime.ContainsKey(planet.IDX)) return;
        planet.OnCollectWorkEvent?.Invoke(true);
        Reset_PlanetClock(planet);
        collecting.Add(planet);
    }

    /// <summary>After the player data is applied: every bought planet with an employed manager produces.</summary>
    public void Set_CollectCrystal_All(IEnumerable<Data_Planet> planets)
    {
        bool floor = false;
        foreach (Data_Planet planet in planets)
        {
            if (!planet.Unlock || planet.Manager is not { Unlock: true }) continue;
            floor |= Set_MinTimeCollect(planet);
            Set_CollectCrystal(planet);
        }
        if (floor) Set_MinTimeCrystal();
    }

    /// <summary>On entering the game: the gauge tick and a new one-second task.</summary>
    public void Set_CollectCrystal_Work()
    {
        collectTick ??= Tick_CollectCrystal;
        TickScheduler.AddEndOfFrame(collectTick);
        CollectionUtil.RestartRoutine(host, ref collectTask, Run_MinTimeCollect());
    }

    /// <summary>Fills the gauges once per frame; a full gauge pays its yield and, without a manager, stops.</summary>
    internal void Tick_CollectCrystal(ITickTime time, DateTime registered)
    {
        float now = time.CurrentTime;
        for (int i = collecting.Count - 1; i >= 0; i--)
        {
            if (i >= collecting.Count) continue;
            Data_Planet planet = collecting[i];
            if (planet?.Manager is null || planet.Galaxy is null)
            {
                collecting.RemoveAt(i);
                continue;
            }
            Advance_PlanetGauge(planet, now);
            if (planet.percentage != 1f) continue;
            wallet.CollectCrystal(planet.NowCollectCrystal);
            planet.PT_ETSec = 0f;
            planet.StartSec = planet.LastSec = now;
            planet.DeltaSec = 0f;
            if (planet.Manager.Unlock) continue;
            planet.OnCollectWorkEvent?.Invoke(false);
            // The entry just walked; a handler may have changed the list, then the planet's first entry goes.
            int at = i < collecting.Count && collecting[i] == planet ? i : collecting.IndexOf(planet);
            if (at >= 0) collecting.RemoveAt(at);
        }
    }

    internal static void Advance_PlanetClock(Data_Planet planet, float now)
    {
        planet.DeltaSec = now - planet.LastSec;
        planet.LastSec = now;
    }

    internal static void Advance_PlanetGauge(Data_Planet planet, float now)
    {
        Advance_PlanetClock(planet, now);
        float interval = planet.NowCollectTimeInterval;
        planet.PT_ETSec = planet.PT_ETSec + planet.DeltaSec;
        planet.percentage = interval > 0f ? planet.PT_ETSec / interval : 1f;
        planet.OnGuageUpdateEvent?.Invoke(interval <= 1f ? 1f : planet.percentage);
        planet.OnCollectTimer?.Invoke();
    }

    /// <summary>Every second: pays the one-second planets together and empties their gauges.</summary>
    internal IEnumerator Run_MinTimeCollect()
    {
        yield return WaitOneSecond;
        while (true)
        {
            if (minTimeCrystal > 0) wallet.CollectCrystal(minTimeCrystal);
            for (int i = 0; i < minTimePlanets.Count; i++)
            {
                Data_Planet planet = minTimePlanets[i];
                planet.PT_ETSec = 0f;
                planet.OnGuageUpdateEvent?.Invoke(1f);
                planet.OnCollectTimer?.Invoke();
            }
            yield return WaitOneSecond;
        }
    }

    /// <summary>
    /// Planet hook after its yield changed or its manager was employed: files an employed planet at the
    /// one-second floor in the one-second set (taking it off the gauge list), and puts one whose cycle grew back
    /// into gauge production. True when the one-second income must be recomputed.
    /// </summary>
    public bool Set_MinTimeCollect(Data_Planet? planet)
    {
        if (planet?.Manager is not { Unlock: true }) return false;
        bool floor = planet.NowCollectTimeInterval <= 1f;
        if (!minTime.ContainsKey(planet.IDX))
        {
            if (!floor) return false;
            minTime.Add(planet.IDX, planet);
            int at = 0;
            while (at < minTimePlanets.Count && minTimePlanets[at].IDX < planet.IDX) at++;
            minTimePlanets.Insert(at, planet);
            collecting.Remove(planet);
            return true;
        }
        if (!floor)
        {
            minTime.Remove(planet.IDX);
            minTimePlanets.Remove(planet);
            Set_CollectCrystal(planet);
        }
        return true;
    }

    /// <summary>Planet hook: the crystals per second of the one-second set.</summary>
    public void Set_MinTimeCrystal()
    {
        XInt sum = XInt.Zero;
        Data_PlanetCalc? calc = registeredCalc()?.Planet;
        foreach (Data_Planet planet in minTime.Values)
            sum += calc is null ? planet.NowCollectCrystal : calc.Set_InsteadReduceTimeToAddCrystal(planet.NowCollectCrystal);
        minTimeCrystal = sum;
    }

    /// <summary>The crystals of some seconds of production of the bought planets, added to the player.</summary>
    public XInt Get_SecondsCrystal(List<Data_Planet>? planets, int seconds)
    {
        if (planets is null || planets.Count == 0) return XInt.Zero;
        XInt sum = XInt.Zero;
        for (int i = 0; i < planets.Count; i++)
        {
            Data_Planet? planet = planets[i];
            if (planet is null || !planet.Unlock) continue;
            float interval = planet.NowCollectTimeInterval;
            XInt rate = interval <= 1f
                ? planet.NowCollectCrystal
                : planet.NowCollectCrystal * 1000 / (int)(interval * 1000f);
            sum += rate * seconds;
        }
        return wallet.CollectCrystal(sum);
    }

    /// <summary>Prestige reset: nothing produces.</summary>
    internal void Reset()
    {
        collecting.Clear();
        minTime.Clear();
        minTimePlanets.Clear();
        minTimeCrystal = XInt.Zero;
    }

    public void Set_StartCharging()
    {
        ammoTick ??= Tick_AmmoCharge;
        TickScheduler.AddEndOfFrame(ammoTick);
    }

    public void Set_StopCharging()
    {
        if (ammoTick is not null) TickScheduler.RemoveEndOfFrame(ammoTick);
    }

    /// <summary>Reloads one round at most per frame; the time past a reload carries over.</summary>
    internal void Tick_AmmoCharge(ITickTime time, DateTime registered)
    {
        if (registeredCalc()?.Battle is not { } battle) return;
        bool full;
        if (battle.Ammo < battle.MaxAmmo)
        {
            battle.Reload_ETSec += time.DeltaTime;
            if (battle.ReloadSec <= battle.Reload_ETSec)
            {
                battle.Reload_ETSec -= battle.ReloadSec;
                battle.AddAmmo(1);
                Charging_Event?.Invoke();
            }
            full = false;
        }
        else
        {
            battle.Reload_ETSec = 0f;
            full = true;
        }
        ChargingTime_Event?.Invoke(full);
    }
}
