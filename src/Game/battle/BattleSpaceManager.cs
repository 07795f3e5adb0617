using System.Collections;
using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.Screens;
using CrystalNebula.State;
using Space_Data;
using CrystalNebula.State.Facets;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Battle;

/// <summary>
/// The battle field laid over the galaxy map, as the rest of the game reaches it. The work is done by the helpers
/// it holds, each owning its own state: the map (the landmarks units fly between and the positions on them), the
/// unit pools, the movers, the take-offs, the advent schedule of space objects, the catching, the weapons' cool
/// times, the disruption areas, the cluster splash, and the boss ships' roster, advent, flight, events and records.
/// The field keeps the authored templates, the battle timers, the clock, the alert and quasar-gate notices, and
/// hands each call on to the helper that answers it.
/// Lifecycle: created (singleton) → set up (<c>Init</c>: templates, cool times, effect pools) → enabled (its
/// end-of-frame tick runs the battle timers, the cool time and the movers) → <see cref="Set_Clear"/> /
/// <see cref="Set_Reset"/> as the driver asks → disabled or quit. Everything runs on the main thread; the spawn
/// loops and boss tasks run on the tick scheduler's host, so only <see cref="StopTakeOff"/> and the reset's boss
/// step end them.
/// </summary>
/// <remarks>
/// Units are children of the star ways (galaxy −1: of the universe way), so they draw and scroll with the galaxy
/// map inside whatever layer holds it, under every page above that layer.
/// </remarks>
public sealed class BattleSpaceManager : SingletonElement<BattleSpaceManager>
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

    // The field's clock as its helpers take it.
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
        Schedule = new AdventSchedule(this, Map, Dice, Units, TakeOff);
        Flight = new BossFlight(Bosses, Map, Dice, Pages, clock);
        var events = new BossEvents(this, Bosses, Flight, Records, Units, Disruptions, Catch, Pages);
        Advent = new BossAdvent(this, Bosses, Flight, events, Units, Map, Dice, Pages);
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

    internal AdventSchedule Schedule { get; }

    internal BossRoster Bosses { get; } = new();

    internal BossFlight Flight { get; }

    internal BossRecords Records { get; } = new();

    internal BossAdvent Advent { get; }

    /// <summary>The player's space objects once the game state is made; none before.</summary>
    internal static ISpaceObjectData? SpaceObjects => GameDataManager.BeInstanced ? GameDataManager.SpaceObjectData : null;

    internal static int OpenGalaxyCount => GameDataManager.BeInstanced ? GameDataManager.GalaxyData.OpenGalaxy : 0;

    internal static User_SpaceObject? BS_Info => SpaceObjects?.BS_Info;

    internal static User_SpaceObject? CS_Info => SpaceObjects?.CS_Info;

    /// <summary>The engine time in seconds, the clock of the movers and the battle timers.</summary>
    internal double Now => IsAttached ? Time.Time : 0d;

    // The field's data under its own names: read-only views of the helpers that hold it.

    /// <summary>Unit templates by object name.</summary>
    internal IReadOnlyDictionary<string, SpaceObjectUnit> DicUnitTemplate => Units.DicUnitTemplate;

    /// <summary>Idle units by object name.</summary>
    internal IReadOnlyDictionary<string, Queue<SpaceObjectUnit>> DicUnitPool => Units.DicUnitPool;

    /// <summary>Units in use by object name.</summary>
    internal IReadOnlyDictionary<string, List<SpaceObjectUnit>> DicActiveUnits => Units.DicActiveUnits;

    /// <summary>Units in use by galaxy key.</summary>
    internal IReadOnlyDictionary<int, List<SpaceObjectUnit>> DicGalaxyUnits => Units.DicGalaxyUnits;

    /// <summary>The most idle units one pool queue keeps: 4 per registered star way.</summary>
    internal int PoolLimit => Units.PoolLimit;

    internal IReadOnlyDictionary<int, RectNode> DicPortal => Map.DicPortal;

    internal IReadOnlyDictionary<int, RectNode> DicStarWay => Map.DicStarWay;

    internal IReadOnlyDictionary<int, SceneObject> DicWormHole => Map.DicWormHole;

    /// <summary>The field above the galaxies (galaxy key −1).</summary>
    internal RectNode? UniverseWay => Map.UniverseWay;

    internal Node? GateOfQuasar => Map.GateOfQuasar;

    /// <summary>The weapons' cool-time records (the skill calculator's table).</summary>
    internal IReadOnlyDictionary<F_WeaponType, Data_SkillCalc.WeaponCoolTimeInfo>? DicWeaponCoolTime => CoolTimes.DicWeaponCoolTime;

    /// <summary>The record of the one cool-time countdown running, or none.</summary>
    internal Data_SkillCalc.WeaponCoolTimeInfo? IEnum_WeaponCoolTime => CoolTimes.IEnum_WeaponCoolTime;

    /// <summary>Idle disruption areas.</summary>
    internal IReadOnlyCollection<DisruptionArea> DisruptionPool => Disruptions.DisruptionPool;

    /// <summary>Open disruption areas by galaxy key.</summary>
    internal IReadOnlyDictionary<int, List<DisruptionArea>> DicDisruptionArea => Disruptions.DicDisruptionArea;

    internal int DisruptionPoolLimit => Disruptions.DisruptionPoolLimit;

    internal IMessageBoxPopup? Pop_Message => Pages.Pop_Message;

    internal IQuestPopup? Pop_Quest => Pages.Pop_Quest;

    internal IGalaxyInterface? Galaxy_Interface => Pages.Galaxy_Interface;

    internal IMainInterfaceFront? Interface_Front => Pages.Interface_Front;

    /// <summary>Music tag of the boss set up last.</summary>
    internal string? BossBGM => Bosses.BossBGM;

    internal TaskSlot IEnum_BSDeparture => Flight.IEnum_BSDeparture;

    /// <summary>Engine time at which the battle ship leaves.</summary>
    internal float BSDepartureTime => Flight.BSDepartureTime;

    internal TaskSlot IEnum_CS => Flight.IEnum_CS;

    internal TaskSlot IEnum_Boss => Flight.IEnum_Boss;

    internal TaskSlot IEnum_BossSound => Flight.IEnum_BossSound;

    /// <summary>Least time between two boss record sends.</summary>
    internal TimeSpan BossUpdateInterval => Records.BossUpdateInterval;

    /// <summary>The place among the planet forms that the random call chose last.</summary>
    internal int LastPlanetIndex => Schedule.LastPlanetIndex;

    /// <summary>The units the end-of-frame tick moves.</summary>
    internal IReadOnlyList<SpaceObjectUnit?> List_MovingUnits => Mover.List_MovingUnits;

    /// <summary>The half-second wait of the boss countdowns.</summary>
    internal WaitForSeconds Wait_HalfSec => Flight.Wait_HalfSec;

    /// <summary>The idle wait of the spawn loops.</summary>
    internal static WaitForSeconds Wait_1Sec => AdventSchedule.Wait_1Sec;

    /// <summary>The half-second wait of the boss sounds.</summary>
    internal static WaitForSeconds Wait_HalfSecShared => BossFlight.Wait_HalfSecShared;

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

    /// <summary>A copy of a template, for the helpers that pool copies.</summary>
    internal static T? Copy<T>(T? source, string? name) where T : Engine.Scene.Part => CloneElement(source, name);

    /// <summary>The main interface once the driver has made it; none before. Never makes it.</summary>
    internal IMainInterfaceFront? Get_InterfaceFront() => Pages.InterfaceFront();

    /// <summary>The menu bar once it exists; none before.</summary>
    internal IMainMenuBar? Get_MainMenuBar() => Pages.MenuBar();

    // The galaxy map's registrations and the positions others ask for.

    /// <summary>Planet forms by planet key, ascending.</summary>
    internal SortedList<int, IPlanetLandmark> DicPlanetForm => Map.DicPlanetForm;

    public void Set_RegUniverseWay(RectNode? rect) => Map.Set_RegUniverseWay(rect);

    public void Set_RegGateOfQuasar(Node? gate) => Map.Set_RegGateOfQuasar(gate);

    /// <summary>Registers a galaxy's star way; each new galaxy lets the pools keep 4 more idle units.</summary>
    public void Set_RegStarWay(int galaxy, RectNode? rect)
    {
        if (Map.Set_RegStarWay(galaxy, rect)) Units.Add_StarWayRoom();
    }

    public void Set_RegPortal(int galaxy, RectNode? rect) => Map.Set_RegPortal(galaxy, rect);

    public void Set_RegWormHole(int galaxy, SceneObject? wormHole) => Map.Set_RegWormHole(galaxy, wormHole);

    public void Set_RegPlanet(int planet, IPlanetLandmark? form) => Map.Set_RegPlanet(planet, form);

    public IPlanetLandmark? Get_PlanetForm(int planet) => Map.Get_PlanetForm(planet);

    public SceneObject? Get_WormHole(int galaxy) => Map.Get_WormHole(galaxy);

    public Vector3 Get_StarWayPoint(int galaxy, float yRate, float xRate) => Map.Get_StarWayPoint(galaxy, yRate, xRate);

    public Vector3 Get_StarWayPoint(int galaxy, ScreenAnchor anchor) => Map.Get_StarWayPoint(galaxy, anchor);

    public Vector2 Get_StarWaySize(int galaxy) => Map.Get_StarWaySize(galaxy);

    public Vector3 Get_PlanetPosition(int planet) => Map.Get_PlanetPosition(planet);

    public Vector3 Get_PortalPosition(int galaxy) => Map.Get_PortalPosition(galaxy);

    public Vector3 Get_UniversePosition(int galaxy, Vector3 point) => Map.Get_UniversePosition(galaxy, point);

    // The unit pools.

    /// <summary>The object name of the cargo ship's template.</summary>
    public const string CargoShipName = UnitPools.CargoShipName;

    internal SpaceObjectUnit? Spawn_Unit(int galaxy, string? name) => Units.Spawn_Unit(galaxy, name);

    internal SpaceObjectUnit? Spawn_SpaceObject(int galaxy, Data_SpaceObject? row) => Units.Spawn_SpaceObject(galaxy, row);

    internal void Return_Unit(SpaceObjectUnit? unit) => Units.Return_Unit(unit);

    internal void Remove_Unit(SpaceObjectUnit? unit) => Units.Remove_Unit(unit);

    public void Set_Apply_MoveGalaxy(int galaxy, SpaceObjectUnit? unit) => Units.Set_Apply_MoveGalaxy(galaxy, unit);

    // The take-off paths.

    public bool Set_TakeOff_Horizontal(int galaxy, SpaceObjectUnit? unit) => TakeOff.Set_TakeOff_Horizontal(galaxy, unit);

    public bool Set_TakeOff_Vertical(int galaxy, SpaceObjectUnit? unit) => TakeOff.Set_TakeOff_Vertical(galaxy, unit);

    public bool Set_TakOff_InGalaxyRand(Data_Planet? planet, SpaceObjectUnit? unit) => TakeOff.Set_TakOff_InGalaxyRand(planet, unit);

    public bool Set_TakeOff_Cargo(Data_Planet? planet, ref float lastTakeOffTime) => TakeOff.Set_TakeOff_Cargo(planet, ref lastTakeOffTime);

    // The spawn loops and the calls of space objects.

    /// <summary>The number of space-object spawn loops, one per spawn slot 1 to 10.</summary>
    public const byte SpawnSlotCount = AdventSchedule.SpawnSlotCount;

    /// <summary>The spawn loops; slot k runs in handle k − 1.</summary>
    internal TaskSlot[] IEnum_CallObjects => Schedule.IEnum_CallObjects;

    /// <summary>Starts (or restarts) the ten spawn loops; with <paramref name="loadBoss"/> then rebuilds a boss that was on the field when the game was saved.</summary>
    public void StartTakeOff(bool loadBoss)
    {
        Schedule.Start();
        if (loadBoss) Set_Load_Ship();
    }

    public void StopTakeOff() => Schedule.Stop();

    public void CallObject_Rand(Data_SpaceObject? row) => Schedule.CallObject_Rand(row);

    public void CallObject(Data_SpaceObject? row, int index) => Schedule.CallObject(row, index);

    /// <summary>Raises the alert of a boss or an alerting space object: (alert kind, number).</summary>
    internal void Raise_Alert(int kind, int number) => AlertEvent?.Invoke(kind, number);

    // The weapons: cool times, the disruption cannon and its areas, the cluster splash.

    /// <summary>The five weapon kinds, in their flags' order.</summary>
    internal static F_WeaponType[] WeaponKinds => WeaponCoolTimes.WeaponKinds;

    public void Set_WeaponRemainTime(F_WeaponType weapon) => CoolTimes.Set_WeaponRemainTime(weapon);

    public bool Get_IsWeaponWaiting(F_WeaponType weapon) => CoolTimes.Get_IsWeaponWaiting(weapon);

    public void Start_CalculatingWeaponCoolTime(F_WeaponType weapon) => CoolTimes.Start_CalculatingWeaponCoolTime(weapon);

    public void Shoting_DisruptionCannon(UIElement? target) => Disruptions.Shoting_DisruptionCannon(target);

    internal DisruptionArea? Spawn_Disruption(UIElement? target) => Disruptions.Spawn_Disruption(target);

    public void Internal_ReturnDisruptionToPool(DisruptionArea? area) => Disruptions.Return(area);

    public bool Is_UnitInDisruption(SpaceObjectUnit? unit) => Disruptions.Is_UnitInDisruption(unit);

    public bool Is_PartInDisruption(SpaceObjectPartTarget? part) => Disruptions.Is_PartInDisruption(part);

    /// <summary>The Cluster weapon's splash around a hit unit or part target.</summary>
    public void Get_ClusterTraceSpaceObject(UIElement? hit) => Cluster.Splash(hit);

    // The two boss ships: who is on the field, their calls and set-up, their own tasks and their records.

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

    public bool Set_TakeOff_BattleShip() => Advent.Set_TakeOff_BattleShip();

    public bool Set_TakeOff_CommandShip() => Advent.Set_TakeOff_CommandShip();

    public void Set_Load_Ship() => Advent.Set_Load_Ship();

    public bool Req_BSAdvent() => Advent.Req_BSAdvent();

    public void Req_CSAdvent(bool now) => Advent.Req_CSAdvent(now);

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

    // The kinds others name the field's values by.

    /// <summary>The weapon kinds by place; the weapon logic itself keys on the single-bit <c>F_WeaponType</c>.</summary>
    public enum WeaponKind
    {
        Normal = 0,
        Cluster = 1,
        Charge = 2,
        Disruption = 3,
        Rapid = 4,
    }

    /// <summary>A point of a star way: the tens digit is the row (0 top, 1 centre, 2 bottom), the units digit the column (0 left, 1 centre, 2 right).</summary>
    public enum ScreenAnchor : byte
    {
        TL = 0,
        TC = 1,
        TR = 2,
        CL = 10,
        CC = 11,
        CR = 12,
        BL = 20,
        BC = 21,
        BR = 22,
    }
}
