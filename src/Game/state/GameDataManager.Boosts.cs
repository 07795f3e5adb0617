using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.State.Boosts;
using Space_Data;

namespace CrystalNebula.State;

// The timed boosts live in their own part; these forward to it.
public partial class GameDataManager
{
    internal BoostState Boosts => parts.Boosts;

    internal TaskSlot StoreWorkTask => Boosts.StoreWorkTask;
    internal TaskSlot StoreWorkTask02 => Boosts.StoreWorkTask02;
    internal float StoreBoostSec => Boosts.StoreBoostSec;
    internal float GiftBoostSec => Boosts.GiftBoostSec;
    internal WaitForSeconds WaitSecond => Boosts.WaitSecond;

    /// <summary>Seconds left of the high-mineral gift.</summary>
    public Action<float>? Gift_HighmineralUpdateEvent
    {
        get => Boosts.Gift_HighmineralUpdateEvent;
        set => Boosts.Gift_HighmineralUpdateEvent = value;
    }

    /// <summary>Seconds left of the premium resource item.</summary>
    public Action<float>? HighmineralUpdateEvent
    {
        get => Boosts.HighmineralUpdateEvent;
        set => Boosts.HighmineralUpdateEvent = value;
    }

    /// <summary>Seconds left of the damage-double item.</summary>
    public Action<float>? DamageDubleUpdateEvent
    {
        get => Boosts.DamageDubleUpdateEvent;
        set => Boosts.DamageDubleUpdateEvent = value;
    }

    /// <summary>Seconds left of the reload-boost gift.</summary>
    public Action<float>? Gift_ReloadBoostUpdateEvent
    {
        get => Boosts.Gift_ReloadBoostUpdateEvent;
        set => Boosts.Gift_ReloadBoostUpdateEvent = value;
    }

    internal TickCallback GiftHighmineralTick => Boosts.GiftHighmineralTick;
    internal TickCallback GiftReloadBoostTick => Boosts.GiftReloadBoostTick;
    internal IEnumerator Run_WormHoleTimer(Data_Store? item) => Boosts.Run_WormHoleTimer(item);
    internal IEnumerator Run_PlanetBoostTimer(Data_Planet? planet) => Boosts.Run_PlanetBoostTimer(planet);

    /// <summary>Every bought planet of the galaxy recomputes its cycle and yield; false without planets.</summary>
    public bool Set_UpdateGalaxyPlanets(int idx) => Boosts.Set_UpdateGalaxyPlanets(idx);

    public void Set_BoostTimerEvent(Data_Planet? planet) => planet?.OnBoostTimer?.Invoke();
    public void Set_GiftHighmineral(float seconds) => Boosts.Set_GiftHighmineral(seconds);
    public void Set_GiftReloadBoost(float seconds) => Boosts.Set_GiftReloadBoost(seconds);
}
