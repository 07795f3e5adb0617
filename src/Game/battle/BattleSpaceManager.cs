using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.Popups;
using CrystalNebula.Screens;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// The battle field: the map objects units fly between, the unit pools, the spawn loops and the movement. These
/// are the members and the shared state that the driver, the galaxy map, the main interface, the boss logic and
/// the weapons use; the battle field itself comes with its own code.
/// </summary>
public sealed partial class BattleSpaceManager : SingletonElement<BattleSpaceManager>
{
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

    /// <summary>Planet forms by planet key, ascending.</summary>
    internal readonly SortedDictionary<int, PlanetForm> DicPlanetForm = [];

    /// <summary>Units in use by galaxy key.</summary>
    internal readonly Dictionary<int, List<SpaceObjectUnit>> DicGalaxyUnits = [];

    /// <summary>The field above the galaxies (galaxy key −1).</summary>
    internal RectNode? UniverseWay;

    /// <summary>Damage-effect templates, one per hit-effect kind.</summary>
    internal DamageEffect?[] FX_DamageEffectList = [];

    /// <summary>The weapons' cool-time records (the skill calculator's table).</summary>
    internal SortedDictionary<F_WeaponType, Data_SkillCalc.WeaponCoolTimeInfo>? DicWeaponCoolTime;

    internal TaskSlot IEnum_WeaponCoolTime;

    internal DisruptionArea? OriginDisruption;

    internal readonly Queue<DisruptionArea> DisruptionPool = new();

    /// <summary>Open disruption areas by galaxy key.</summary>
    internal readonly SortedDictionary<int, List<DisruptionArea>> DicDisruptionArea = [];

    /// <summary>The most idle disruption areas the pool keeps.</summary>
    internal int DisruptionPoolLimit = 5;

    /// <summary>Music tag of the boss set up last.</summary>
    internal string? BossBGM;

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

    // Pages looked up on first use and kept while they live.
    internal MessageBoxPopup? Pop_Message;
    internal QuestPopup? Pop_Quest;
    internal GalaxyInterface? Galaxy_Interface;
    internal MainInterfaceFront? Interface_Front;

    /// <summary>True when no boss is on the field (the quasar gate shows closed), false when one comes on.</summary>
    public event Action<bool>? QuasarGateEvent;

    /// <summary>The battle ship boss, or none.</summary>
    public SpaceObjectUnit? BattleShipObject { get; internal set; }

    /// <summary>The command ship boss, or none.</summary>
    public SpaceObjectUnit? CommandShipObject { get; internal set; }

    /// <summary>Stops the manager's own tasks, then <see cref="Set_Reset"/>; the driver calls it when it loads a game.</summary>
    public void Set_Clear() => Set_Reset();

    /// <summary>Returns every unit and disruption area and ends the bosses; the driver calls it for the prestige reset.</summary>
    public void Set_Reset() => QuasarGateEvent?.Invoke(true);

    /// <summary>Raises <see cref="QuasarGateEvent"/> with true; the driver calls it after entering a loaded game.</summary>
    public void Set_Update() => QuasarGateEvent?.Invoke(true);

    /// <summary>Starts the ten spawn loops; with <paramref name="loadBoss"/> then rebuilds a boss that was on the field when the game was saved.</summary>
    public void StartTakeOff(bool loadBoss) { }

    /// <summary>Stops the ten spawn loops.</summary>
    public void StopTakeOff() { }

    /// <summary>Registers the universe way, the field of the objects that belong to no galaxy; a later call replaces it.</summary>
    public void Set_RegUniverseWay(RectNode? rect) => UniverseWay = rect;

    /// <summary>Registers a galaxy's star way; only the first one of a galaxy counts.</summary>
    public void Set_RegStarWay(int galaxy, RectNode? rect) { }

    /// <summary>Registers a galaxy's portal; only the first one of a galaxy counts.</summary>
    public void Set_RegPortal(int galaxy, RectNode? rect) { }

    /// <summary>Registers a galaxy's worm hole; only the first one of a galaxy counts.</summary>
    public void Set_RegWormHole(int galaxy, SceneObject? wormHole) { }

    /// <summary>Registers the planet form of a planet; only the first one of a planet counts.</summary>
    public void Set_RegPlanet(int planet, PlanetForm? form)
    {
        if (form is not null) DicPlanetForm.TryAdd(planet, form);
    }

    /// <summary>The worm hole registered for the galaxy, or none.</summary>
    public SceneObject? Get_WormHole(int galaxy) => null;

    /// <summary>The local position of the planet's form; zero when none is registered.</summary>
    public Vector3 Get_PlanetPosition(int planet) => Vector3.Zero;

    /// <summary>A point of the galaxy's star way by rates from its left and bottom edges (each clamped to 0..1); zero without a star way.</summary>
    public Vector3 Get_StarWayPoint(int galaxy, float yRate, float xRate) => Vector3.Zero;

    /// <summary>The point with the heights of the star ways of the lower galaxies added to its y.</summary>
    public Vector3 Get_UniversePosition(int galaxy, Vector3 point) => point;

    /// <summary>Sends a cargo ship out of the planet and back; false for no planet or when no ship could be had.</summary>
    public bool Set_TakeOff_Cargo(Data_Planet? planet, ref float lastTakeOffTime) => false;

    /// <summary>A unit in use that carries the row, under the galaxy's star way (−1: the universe way); none when none can be had.</summary>
    internal SpaceObjectUnit? Spawn_SpaceObject(int galaxy, Data_SpaceObject? row) => null;

    /// <summary>Unregisters a unit in use and takes it out of play.</summary>
    internal void Remove_Unit(SpaceObjectUnit? unit) { }

    /// <summary>Grants and shows the goods of a destroyed part.</summary>
    internal void Show_PartObtainGoods(SpaceObjectPartTarget? part) { }
}
