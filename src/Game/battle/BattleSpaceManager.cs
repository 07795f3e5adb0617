using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.Popups;
using CrystalNebula.Screens;
using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// The battle field laid over the galaxy map: the map objects units fly between (star ways, portals, worm holes,
/// planet forms, the universe way and the quasar gate), the unit templates and pools, the units that move by
/// themselves, the ten spawn loops, the catching of space objects, and the state the boss and weapon logic share.
/// Lifecycle: created (singleton) → set up (<c>Init</c>: templates, cool times, effect pools) → enabled (its
/// end-of-frame tick moves units and runs the battle timers) → <see cref="Set_Clear"/> / <see cref="Set_Reset"/>
/// as the driver asks → disabled or quit. Everything runs on the main thread; the spawn loops and boss tasks run
/// on the tick scheduler's host, so only <see cref="StopTakeOff"/> and the reset's boss step end them.
/// </summary>
/// <remarks>
/// Units are children of the star ways (galaxy −1: of the universe way), so they draw and scroll with the galaxy
/// map inside whatever layer holds it, under every page above that layer.
/// </remarks>
public sealed partial class BattleSpaceManager : SingletonElement<BattleSpaceManager>
{
    /// <summary>Set by the main interface front: (alert kind, number) when a boss or an alerting space object arrives.</summary>
    public Action<int, int>? AlertEvent;

    /// <summary>True while the player gathers a charge of the Charge weapon; the touch effects pause meanwhile.</summary>
    public bool IsChargeControl;

    /// <summary>Unit templates; each template's object name is its pool key. Authored with the scene.</summary>
    internal SpaceObjectUnit?[] SpaceObjArray = [];

    /// <summary>Damage-effect templates, one per hit-effect kind, in the kinds' order. Authored with the scene.</summary>
    internal DamageEffect?[] FX_DamageEffectList = [];

    /// <summary>The disruption-area template. Authored with the scene.</summary>
    internal DisruptionArea? OriginDisruption { get => Disruptions.Template; init => Disruptions.Template = value; }

    /// <summary>The one-shot timers of units and part targets, run by the tick.</summary>
    internal readonly BattleTimers Timers = new();

    /// <summary>The texts of the damage numbers shown last.</summary>
    internal readonly NumberTextCache DamageTexts = new(256);

    /// <summary>Where the campaign quests of caught objects are reported.</summary>
    internal ICampaignProgress Campaign = new CampaignProgressForwarder();

    /// <summary>The pages the field reaches.</summary>
    internal BattlePages Pages { get; } = new();

    private readonly TickCallback tickCallback;

    // The field's clock as its parts take it.
    private readonly Func<double> clock;

    public BattleSpaceManager()
    {
        tickCallback = Tick_MovingUnits;
        clock = () => Now;
        CoolTimes = new WeaponCoolTimes(clock);
        Mover = new UnitMover(clock);
        Units = new UnitPools(this, Map, Mover);
        Disruptions = new DisruptionAreas(Map, CoolTimes, Pages);
        Cluster = new ClusterSplash(Map, Units);
        Catch = new SpaceObjectCatch(this, Pages);
        TakeOff = new UnitTakeOff(Map, Dice, Units, Mover, Disruptions, Catch, clock);
        Advents = new AdventSchedule(this, Map, Dice, Units, TakeOff);
        Flight = new BossFlight(Bosses, Map, Dice, Pages, clock);
        var events = new BossEvents(this, Bosses, Flight, Records, Units, Disruptions, Catch, Pages);
        BossCalls = new BossAdvent(this, Bosses, Flight, events, Units, Map, Dice, Pages);
    }

    /// <summary>True when no boss is on the field (the quasar gate shows closed), false when one comes on.</summary>
    public event Action<bool>? QuasarGateEvent;

    /// <summary>The randomness of the spawn choices and take-off paths; the game passes its own, tests a seeded one.</summary>
    public Random Random { get => Dice.Random; set => Dice.Random = value; }

    internal BattleDice Dice { get; } = new();

    internal BattleFieldMap Map { get; } = new();

    internal WeaponCoolTimes CoolTimes { get; }

    internal UnitMover Mover { get; }

    internal UnitPools Units { get; }

    internal DisruptionAreas Disruptions { get; }

    internal ClusterSplash Cluster { get; }

    internal SpaceObjectCatch Catch { get; }

    internal UnitTakeOff TakeOff { get; }

    internal AdventSchedule Advents { get; }

    internal BossRoster Bosses { get; } = new();

    internal BossFlight Flight { get; }

    internal BossRecords Records { get; } = new();

    internal BossAdvent BossCalls { get; }

    /// <summary>The player's space objects once the game state is made; none before.</summary>
    internal static ISpaceObjectData? SpaceObjects => GameDataManager.BeInstanced ? GameDataManager.SpaceObjectData : null;

    internal static int OpenGalaxyCount => GameDataManager.BeInstanced ? GameDataManager.GalaxyData.OpenGalaxy : 0;

    internal static User_SpaceObject? BS_Info => SpaceObjects?.BS_Info;

    internal static User_SpaceObject? CS_Info => SpaceObjects?.CS_Info;

    /// <summary>The engine time in seconds, the clock of the movers and the battle timers.</summary>
    internal double Now => IsAttached ? Time.Time : 0d;

    /// <summary>Stops the manager's own tasks, then <see cref="Set_Reset"/>; the driver calls it when it loads a game.</summary>
    public void Set_Clear()
    {
        StopAllTasks();
        Set_Reset();
    }

    /// <summary>
    /// Returns every unit and disruption area, drops the planet forms of the galaxies above the first and ends the
    /// bosses; the driver calls it for the prestige reset. Templates, idle units, the pool limit and the other map
    /// objects stay.
    /// </summary>
    public void Set_Reset()
    {
        Units.ReturnAll();
        Disruptions.ReturnAll();
        Map.PrunePlanetForms();
        ResetBosses();
        QuasarGateEvent?.Invoke(true);
    }

    /// <summary>Raises <see cref="QuasarGateEvent"/> with true; the driver calls it after entering a loaded game.</summary>
    public void Set_Update() => QuasarGateEvent?.Invoke(true);

    /// <summary>Raises <see cref="QuasarGateEvent"/> for the boss logic: false when a boss comes on, true when it ends.</summary>
    internal void Raise_QuasarGate(bool closed) => QuasarGateEvent?.Invoke(closed);

    protected override void OnInit()
    {
        if (SpaceObjArray is null || SpaceObjArray.Length == 0) return;
        Units.Register_Templates(SpaceObjArray);
        CoolTimes.Set_WeaponCoolTimeTable();
        HitEffectPools.Register(FX_DamageEffectList);
    }

    protected override void OnEnabled() => TickScheduler.AddEndOfFrame(tickCallback);

    protected override void OnDisabled() => TickScheduler.RemoveEndOfFrame(tickCallback);

    /// <summary>Once a frame at its end: the battle timers that are due, the weapon cool time, then the movers' step.</summary>
    private void Tick_MovingUnits(ITickTime time, DateTime registered)
    {
        Timers.Run(Now);
        CoolTimes.Step();
        Mover.Step();
    }

    private void ResetBosses()
    {
        if (Bosses.Is_BSAppeared || Bosses.Is_CSAppeared) Flight.Stop_All();
        Bosses.Reset();
    }

    /// <summary>A copy of a template for the parts that pool them.</summary>
    internal static T? Copy<T>(T? source, string? name) where T : Engine.Scene.Part => CloneElement(source, name);

    /// <summary>The main interface once the driver has made it; none before. Never makes it.</summary>
    internal MainInterfaceFront? Get_InterfaceFront() => Pages.InterfaceFront();

    /// <summary>The menu bar once it exists; none before.</summary>
    internal MainMenuBar? Get_MainMenuBar() => Pages.MenuBar();
}
