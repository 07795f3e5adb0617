using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using Space_Data;

using CrystalNebula.Popups.Message;
using CrystalNebula.Popups.Quest;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.Screens.Main;
using CrystalNebula.Screens.Contracts;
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
    /// <summary>The number of space-object spawn loops, one per spawn slot 1 to 10.</summary>
    public const byte SpawnSlotCount = 10;

    /// <summary>The idle wait of a spawn loop whose slot has nothing to call.</summary>
    internal static readonly WaitForSeconds Wait_1Sec = new(1f);

    /// <summary>Half a second, shared by the boss countdowns.</summary>
    internal static readonly WaitForSeconds Wait_HalfSecShared = new(0.5f);

    /// <summary>Half a second, the boss countdowns' step.</summary>
    internal readonly WaitForSeconds Wait_HalfSec = new(0.5f);

    /// <summary>Set by the main interface front: (alert kind, number) when a boss or an alerting space object arrives.</summary>
    public Action<int, int>? AlertEvent;

    /// <summary>True while the player gathers a charge of the Charge weapon; the touch effects pause meanwhile.</summary>
    public bool IsChargeControl;

    /// <summary>The boss on the field (battle ship or command ship), or none.</summary>
    public SpaceObjectUnit? BossObject;

    /// <summary>Ids of the debuffs in force (1: a battle ship is present), each at most once.</summary>
    public readonly List<int> _DebuffList = [];

    /// <summary>Unit templates; each template's object name is its pool key. Authored with the scene.</summary>
    internal SpaceObjectUnit?[] SpaceObjArray = [];

    /// <summary>Damage-effect templates, one per hit-effect kind, in the kinds' order. Authored with the scene.</summary>
    internal DamageEffect?[] FX_DamageEffectList = [];

    /// <summary>The disruption-area template. Authored with the scene.</summary>
    internal DisruptionArea? OriginDisruption;

    /// <summary>Templates by object name; the first template of a name wins.</summary>
    internal readonly Dictionary<string, SpaceObjectUnit> DicUnitTemplate = new(StringComparer.Ordinal);

    /// <summary>Planet forms by planet key, ascending; a list, so the spawns and the battle ship's wander take a form by its place without an enumerator.</summary>
    internal readonly SortedList<int, PlanetForm> DicPlanetForm = [];

    internal readonly Dictionary<int, RectNode> DicPortal = [];

    internal readonly Dictionary<int, RectNode> DicStarWay = [];

    internal readonly Dictionary<int, SceneObject> DicWormHole = [];

    /// <summary>The field above the galaxies (galaxy key −1).</summary>
    internal RectNode? UniverseWay;

    internal Node? GateOfQuasar;

    /// <summary>Idle units by object name.</summary>
    internal readonly Dictionary<string, Queue<SpaceObjectUnit>> DicUnitPool = new(StringComparer.Ordinal);

    /// <summary>Units in use by object name.</summary>
    internal readonly SortedDictionary<string, List<SpaceObjectUnit>> DicActiveUnits = new(StringComparer.Ordinal);

    /// <summary>Units in use by galaxy key.</summary>
    internal readonly Dictionary<int, List<SpaceObjectUnit>> DicGalaxyUnits = [];

    /// <summary>The most idle units one pool queue keeps: 4 per registered star way.</summary>
    internal int PoolLimit;

    /// <summary>The weapons' cool-time records (the skill calculator's table).</summary>
    internal SortedDictionary<F_WeaponType, Data_SkillCalc.WeaponCoolTimeInfo>? DicWeaponCoolTime;

    /// <summary>
    /// The one cool-time countdown running: its record, or none. Counted down once a frame at its end with the
    /// field's timers rather than by a task of its own, so a shot's cool time allocates nothing.
    /// </summary>
    internal Data_SkillCalc.WeaponCoolTimeInfo? IEnum_WeaponCoolTime;

    private double coolTimeLast;

    internal readonly Queue<DisruptionArea> DisruptionPool = new();

    /// <summary>Open disruption areas by galaxy key.</summary>
    internal readonly SortedDictionary<int, List<DisruptionArea>> DicDisruptionArea = [];

    /// <summary>The most idle disruption areas the pool keeps.</summary>
    internal int DisruptionPoolLimit = 5;

    /// <summary>Music tag of the boss set up last.</summary>
    internal string? BossBGM;

    /// <summary>The spawn loops; slot k runs in handle k − 1.</summary>
    internal readonly TaskSlot[] IEnum_CallObjects = new TaskSlot[SpawnSlotCount];

    internal TaskSlot IEnum_BSDeparture;

    /// <summary>Engine time at which the battle ship leaves.</summary>
    internal float BSDepartureTime;

    internal TaskSlot IEnum_CS;

    internal TaskSlot IEnum_Boss;

    internal TaskSlot IEnum_BossSound;

    /// <summary>When the boss record was last sent.</summary>
    internal DateTime BossUpdateTime;

    /// <summary>Least time between two boss record sends.</summary>
    internal TimeSpan BossUpdateInterval = TimeSpan.FromSeconds(15);

    /// <summary>The place among the planet forms that the random call chose last.</summary>
    internal int LastPlanetIndex;

    /// <summary>
    /// The units the tick moves. A unit given back to its pool leaves a hole here (none) that the next tick
    /// drops, so removal never shifts entries under a walk in progress.
    /// </summary>
    internal readonly List<SpaceObjectUnit?> List_MovingUnits = new(256);

    /// <summary>The one-shot timers of units and part targets, run by the tick.</summary>
    internal readonly BattleTimers Timers = new();

    /// <summary>The texts of the damage numbers shown last.</summary>
    internal readonly NumberTextCache DamageTexts = new(256);

    /// <summary>Where the campaign quests of caught objects are reported.</summary>
    internal ICampaignProgress Campaign = new CampaignProgressForwarder();

    // Pages looked up when they exist and kept while they live.
    internal IMessageBoxPopup? Pop_Message;
    internal IQuestPopup? Pop_Quest;
    internal GalaxyInterface? Galaxy_Interface;
    internal MainInterfaceFront? Interface_Front;
    private MainMenuBar? menuBar;

    private readonly TickCallback tickCallback;

    public BattleSpaceManager()
    {
        tickCallback = Tick_MovingUnits;
        onStartUnit = OnStart_Unit;
        onMoveUnit = OnMove_Unit;
        onEndUnit = OnEnd_Unit;
        onStatusUnit = OnStatus_Unit;
        callObjectRand = CallObject_Rand;
    }

    /// <summary>True when no boss is on the field (the quasar gate shows closed), false when one comes on.</summary>
    public event Action<bool>? QuasarGateEvent;

    /// <summary>The battle ship boss, or none.</summary>
    public SpaceObjectUnit? BattleShipObject { get; internal set; }

    /// <summary>The command ship boss, or none.</summary>
    public SpaceObjectUnit? CommandShipObject { get; internal set; }

    /// <summary>The randomness of the spawn choices and take-off paths; the game passes its own, tests a seeded one.</summary>
    public Random Random { get; set; } = new();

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
        foreach (var list in DicGalaxyUnits.Values) list?.Clear();
        foreach (var list in DicActiveUnits.Values)
        {
            if (list is null) continue;
            for (int i = 0; i < list.Count; i++) Return_Unit(list[i]);
            list.Clear();
        }
        foreach (var list in DicDisruptionArea.Values)
        {
            if (list is null) continue;
            // Backwards: the pool's return may take the area out of this very list.
            for (int i = list.Count - 1; i >= 0; i--)
                if (i < list.Count) Internal_ReturnDisruptionToPool(list[i]);
            list.Clear();
        }
        PrunePlanetForms();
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
        for (int i = 0; i < SpaceObjArray.Length; i++)
        {
            var template = SpaceObjArray[i];
            if (!EngineObject.IsAlive(template)) continue;
            string key = template.SceneObject.Name;
            if (!DicUnitPool.ContainsKey(key)) DicUnitPool.Add(key, new Queue<SpaceObjectUnit>());
            if (!DicActiveUnits.ContainsKey(key)) DicActiveUnits.Add(key, []);
            DicUnitTemplate.TryAdd(key, template);
        }
        Set_WeaponCoolTimeTable();
        for (int k = 0; k <= (int)HitEffectKind.Rapid; k++)
            Register_DamageEffectPool(Core.UI.PoolKind.WeaponEffect_Normal + k, (HitEffectKind)k);
    }

    protected override void OnEnabled() => TickScheduler.AddEndOfFrame(tickCallback);

    protected override void OnDisabled() => TickScheduler.RemoveEndOfFrame(tickCallback);

    /// <summary>
    /// Once a frame at its end: the battle timers that are due, then one step of every self-moving unit, walking
    /// the list backwards so finished units drop out as it goes. Units take their own times from the engine clock.
    /// </summary>
    private void Tick_MovingUnits(ITickTime time, DateTime registered)
    {
        Timers.Run(Now);
        Step_WeaponCoolTime();
        var list = List_MovingUnits;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            var unit = list[i];
            if (unit is null || !EngineObject.IsAlive(unit) || !unit.IsAlive)
            {
                list.RemoveAt(i);
                continue;
            }
            if (unit.ObjData is not { } row)
            {
                Move_OutAndBack(unit);
                if (unit.LastArrivalIndex >= 2) RemoveMoving(i, unit);
                continue;
            }
            switch (row.MoveType)
            {
                case E_MoveType.None:
                    Move_OutAndBack(unit);
                    if (unit.LastArrivalIndex >= 2) RemoveMoving(i, unit);
                    break;
                case E_MoveType.Horizontal:
                case E_MoveType.Vertical:
                case E_MoveType.Planet_Earth:
                case E_MoveType.Planet_InGalaxyRand:
                    Move_OneWay(unit);
                    if (unit.LastArrivalIndex >= 1) RemoveMoving(i, unit);
                    break;
                default:
                    list.RemoveAt(i);
                    break;
            }
        }
    }

    // The step may have handed the unit back (a hole now) or moved entries; drop it only where it still stands.
    private void RemoveMoving(int index, SpaceObjectUnit unit)
    {
        var list = List_MovingUnits;
        if (index < list.Count && (list[index] == unit || list[index] is null)) list.RemoveAt(index);
    }

    // Keys 1 and up are planet numbers: keep only the first galaxy's live forms, walking back so removals keep the places ahead.
    private void PrunePlanetForms()
    {
        var forms = DicPlanetForm.Values;
        for (int i = forms.Count - 1; i >= 0; i--)
        {
            var form = forms[i];
            if (!EngineObject.IsAlive(form) || (form.PlanetData is { } planet && planet.Key_Galaxy != 1)) DicPlanetForm.RemoveAt(i);
        }
    }

    private void ResetBosses()
    {
        if (Is_BSAppeared || Is_CSAppeared)
        {
            Stop_BossTasks();
            TickScheduler.StopTask(ref IEnum_BSDeparture);
            TickScheduler.StopTask(ref IEnum_CS);
        }
        if (BattleShipObject is { } battleShip)
        {
            battleShip.Set_Reset();
            BattleShipObject = null;
            Set_BattleShipDebuff(false);
            BattleSounds.Stop(SoundNames.BattleShipMove);
        }
        if (CommandShipObject is { } commandShip)
        {
            commandShip.Set_Reset();
            CommandShipObject = null;
            BattleSounds.Stop(SoundNames.MotherShipMove);
        }
        BossObject = null;
    }

    /// <summary>The main interface (window <c>Interface_Back</c>) once the driver has made it; none before. Never makes it.</summary>
    internal MainInterfaceFront? Get_InterfaceFront()
    {
        if (EngineObject.IsAlive(Interface_Front)) return Interface_Front;
        Interface_Front = ExistingPage<MainInterfaceFront>(WindowKind.Interface_Back);
        return Interface_Front;
    }

    /// <summary>The menu bar (window <c>Interface_Front</c>) once it exists; none before.</summary>
    internal MainMenuBar? Get_MainMenuBar()
    {
        if (EngineObject.IsAlive(menuBar)) return menuBar;
        menuBar = ExistingPage<MainMenuBar>(WindowKind.Interface_Front);
        return menuBar;
    }

    // A hit asks for these pages in the middle of a frame; making a page there would stall it, so only a page the
    // driver has made is taken.
    private static T? ExistingPage<T>(WindowKind kind) where T : Core.UI.UIPage =>
        UI.MenuNavigator.IsCreated && UI.MenuNavigator.IsLoaded(kind) ? UI.MenuNavigator.Get<T>(kind) : null;
}
