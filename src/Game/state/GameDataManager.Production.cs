using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Tasks;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Crystal production. A producing planet is in exactly one of two places: the collect list, whose gauges the
// end-of-frame tick fills, or the one-second set (an employed planet whose cycle is at the one-second floor),
// which the one-second task pays together. Keeping them apart means no planet is ever paid twice.
public partial class GameDataManager
{
    private readonly WaitForSeconds WaitOneSecond = new(1f);
    private TickCallback? collectTick;
    private TickCallback? ammoTick;
    // The one-second set in key order, walked every second: a sorted map's enumerator allocates its path stack.
    private readonly List<Data_Planet> minTimePlanets = new();

    /// <summary>Raised when the battle ship's charging adds a round.</summary>
    public Action? Charging_Event { get; set; }

    /// <summary>Raised every frame of charging with whether the magazine is full.</summary>
    public Action<bool>? ChargingTime_Event { get; set; }

    /// <summary>The game clock: scaled game seconds at the start of the frame.</summary>
    internal float GameSeconds => IsActiveAndEnabled ? (float)Time.Time : 0f;

    internal void Reset_PlanetClock(Data_Planet planet)
    {
        planet.StartSec = planet.LastSec = GameSeconds;
        planet.DeltaSec = 0f;
    }

    /// <summary>
    /// Starts gauge production of a planet (a tap, or an employed manager). A planet already producing, or paid by
    /// the one-second task, is left as it is: a second tap does not make it collect twice.
    /// </summary>
    public void Set_CollectCrystal(Data_Planet? planet)
    {
        if (planet?.Manager is null || planet.Galaxy is null) return;
        if (ListCollectPlanet.Contains(planet) || SortMinTimePlanet.ContainsKey(planet.IDX)) return;
        planet.OnCollectWorkEvent?.Invoke(true);
        Reset_PlanetClock(planet);
        ListCollectPlanet.Add(planet);
    }

    /// <summary>After the player data is applied: every bought planet with an employed manager produces.</summary>
    public void Set_CollectCrystal_All()
    {
        bool minTime = false;
        foreach (Data_Planet planet in SortPlanetData.Values)
        {
            if (!planet.Unlock || planet.Manager is not { Unlock: true }) continue;
            minTime |= Set_MinTimeCollect(planet);
            Set_CollectCrystal(planet);
        }
        if (minTime) Set_MinTimeCrystal();
    }

    /// <summary>On entering the game: the gauge tick and a new one-second task.</summary>
    public void Set_CollectCrystal_Work()
    {
        collectTick ??= Tick_CollectCrystal;
        TickScheduler.AddEndOfFrame(collectTick);
        RestartTask(ref CollectCrystalTask, Run_MinTimeCollect());
    }

    /// <summary>Fills the gauges once per frame; a full gauge pays its yield and, without a manager, stops.</summary>
    internal void Tick_CollectCrystal(ITickTime time, DateTime registered)
    {
        float now = time.CurrentTime;
        for (int i = ListCollectPlanet.Count - 1; i >= 0; i--)
        {
            if (i >= ListCollectPlanet.Count) continue;
            Data_Planet planet = ListCollectPlanet[i];
            if (planet?.Manager is null || planet.Galaxy is null)
            {
                ListCollectPlanet.RemoveAt(i);
                continue;
            }
            Advance_PlanetGauge(planet, now);
            if (planet.percentage != 1f) continue;
            CollectCrystal(planet.NowCollectCrystal);
            planet.PT_ETSec = 0f;
            planet.StartSec = planet.LastSec = now;
            planet.DeltaSec = 0f;
            if (planet.Manager.Unlock) continue;
            planet.OnCollectWorkEvent?.Invoke(false);
            int at = ListCollectPlanet.IndexOf(planet);
            if (at >= 0) ListCollectPlanet.RemoveAt(at);
        }
    }

    internal void Advance_PlanetGauge(Data_Planet planet, float now)
    {
        planet.DeltaSec = now - planet.LastSec;
        planet.LastSec = now;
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
            if (MinTimeCrystal > 0) CollectCrystal(MinTimeCrystal);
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
        if (!SortMinTimePlanet.ContainsKey(planet.IDX))
        {
            if (!floor) return false;
            SortMinTimePlanet.Add(planet.IDX, planet);
            int at = 0;
            while (at < minTimePlanets.Count && minTimePlanets[at].IDX < planet.IDX) at++;
            minTimePlanets.Insert(at, planet);
            ListCollectPlanet.Remove(planet);
            return true;
        }
        if (!floor)
        {
            SortMinTimePlanet.Remove(planet.IDX);
            minTimePlanets.Remove(planet);
            Set_CollectCrystal(planet);
        }
        return true;
    }

    /// <summary>Planet hook: the crystals per second of the one-second set.</summary>
    public void Set_MinTimeCrystal()
    {
        XInt sum = XInt.Zero;
        Data_PlanetCalc? calc = PlanetCalc;
        foreach (Data_Planet planet in SortMinTimePlanet.Values)
            sum += calc is null ? planet.NowCollectCrystal : calc.Set_InsteadReduceTimeToAddCrystal(planet.NowCollectCrystal);
        MinTimeCrystal = sum;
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
        return CollectCrystal(sum);
    }

    /// <summary>Prestige reset: nothing produces and every planet is back to locked level 1.</summary>
    public bool Set_PlanetReset()
    {
        ListCollectPlanet.Clear();
        SortMinTimePlanet.Clear();
        minTimePlanets.Clear();
        MinTimeCrystal = XInt.Zero;
        foreach (Data_Planet planet in SortPlanetData.Values) planet.Set_Reset();
        OpenPlanetListGalaxy = -1;
        return true;
    }

    public bool Set_PlanetClear() => Set_PlanetReset();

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
        if (BattleCalc is not { } battle) return;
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
