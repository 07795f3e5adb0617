/*
 * Builds a calculator tree in memory and times one full recompute of it. Setup creates 300 planets
 * with one manager each and five weapon templates, then Wire hangs callbacks on the root's
 * calculators. Through these the recompute gets its input and spreads its results: some sum the
 * ability tables, some read a summed value back from the root, and some loop over the planets or
 * managers. Nothing here changes the levels or tables after Setup, so repeated runs start from the
 * same sources.
 */
using BenchmarkDotNet.Attributes;
using DataKit;
using Space_Data;

namespace CrystalNebula.Bench;

/// <summary>
/// A full recompute of the calculator tree (<c>Calc_UpdateAll</c>) for a late-game player: 30
/// galaxies of 10 planets at levels in the hundreds, each with a manager above level 15, 40
/// global managers, 120 trained skills, 60 satellites and 20 ship girls. The owner's functions
/// are index loops over the sources, and every planet recomputes on each planet-rate change.
/// </summary>
[MemoryDiagnoser]
public class CalcUpdateAllBenchmark
{
    private readonly Data_GlobalCalc _root = new();
    private readonly List<Data_Planet> _planets = new();
    private readonly List<Data_Manager> _managers = new();
    /// <summary>
    /// Each table gets its own seed, so the four differ from one another but come out the same on
    /// each run.
    /// </summary>
    private readonly (E_AbilityType Type, float Value)[] _skills = Sources(120, 1);
    private readonly (E_AbilityType Type, float Value)[] _satellites = Sources(60, 2);
    private readonly (E_AbilityType Type, float Value)[] _globalManagers = Sources(40, 3);
    private readonly (E_AbilityType Type, float Value)[] _shipGirls = Sources(40, 4);
    private readonly Dictionary<F_WeaponType, Data_Weapon> _weapons = new();
    private readonly User_Store _store = new() { IsStore_20001 = true };
    private readonly User_SpaceWork _space = new();

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed gives the same levels on each run, which keeps results comparable.
        var random = new Random(42);
        for (int g = 1; g <= 30; g++)
        {
            var galaxy = new Data_Galaxy();
            // The cost is a 1 followed by g zeros: galaxy 3 costs 1000, and galaxy 30 costs 10^30,
            // far beyond a 64-bit integer.
            galaxy.Set_Packet(new Packet_Galaxy { IDX = g, UnlockCost = "1" + new string('0', g) });
            galaxy.Unlock = true;
            for (int p = 0; p < 10; p++)
            {
                // Unique because p stays below 100: galaxy 1 holds 100 to 109, galaxy 30 holds
                // 3000 to 3009.
                int idx = g * 100 + p;
                var planet = new Data_Planet { Global = _root };
                planet.Set_Packet_Planet(new Packet_Planet
                {
                    IDX = idx, Key_Galaxy = g, UnlockCost = "1000", UpgradeCost = (idx * 37).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    UpgradeCostPercent = 1.07f + p * 0.01f, CollectTimeInterval = 2f + p, UpgradeDownInterval = 0.002f,
                    CollectCrystal = (idx * 11).ToString(System.Globalization.CultureInfo.InvariantCulture), BoostValue = 0.5f,
                }, _ => galaxy);
                // The manager takes its planet's number as its own key, and the lookup passed with
                // the packet hands back that same planet whatever key it is given.
                var manager = new Data_Manager { Global = _root };
                manager.Set_Packet_Manager(new Packet_Manager
                {
                    IDX = idx, Key_Planet = idx, CostPercent = 2.5f, SkillBase = 0.5f, SkillPercent = 0.2f,
                    Level16UpCost_Cry = "5000000", Level15UpCost_Gas = "900",
                }, _ => planet);
                planet.Unlock = true;
                // Next excludes its upper bound, so planets get levels 100 to 699 and managers 16
                // to 75, all above level 15.
                planet.PlanetLevel = 100 + random.Next(600);
                manager.Unlock = true;
                manager.ManagerLevel = 16 + random.Next(60);
                _planets.Add(planet);
                _managers.Add(manager);
            }
        }
        // These templates are what OnGetWeaponCalcedData copies from; a weapon type left out here
        // would make its dictionary lookup throw.
        foreach (F_WeaponType w in new[] { F_WeaponType.Normal, F_WeaponType.Cluster, F_WeaponType.Charge, F_WeaponType.Disruption, F_WeaponType.Rapid })
            _weapons[w] = new Data_Weapon { WeaponType = w, DamageRate = 1f };
        Wire();
    }

    [Benchmark]
    public void Calc_UpdateAll() => _root.Calc_UpdateAll();

    private void Wire()
    {
        Data_GlobalCalc root = _root;
        root.Get_UserStoreInfo = () => _store;
        root.Get_UserSpaceInfo = () => _space;
        // Each request for an ability type scans the whole table, so the cost grows with table
        // length times the number of types asked for.
        root.Satellite.OnUpdateAbility = t => Sum(_satellites, t);
        root.Skill.OnUpdateAbility = t => Sum(_skills, t);
        root.Manager.OnUpdateAbility = t => Sum(_globalManagers, t);
        root.ShipGirl.OnUpdateAbility = t => Sum(_shipGirls, t);

        Data_PlanetCalc planet = root.Planet;
        // The rates below are read from the root's container, not from the tables, so they depend
        // on the sums having been gathered there first.
        planet.OnAddCollectCrystalRate = () => root.Get_ContainterAbilityValue(E_AbilityType.Glo_CryCol_PerUp);
        planet.OnReduceCollectCryStalTimeRate = () => root.Get_ContainterAbilityValue(E_AbilityType.Glo_CryCol_TimeDown);
        planet.OnAddBoostTimeRate = () => root.Get_ContainterAbilityValue(E_AbilityType.Glo_TimeBuf_PerUp);
        planet.OnAddBuffCollectRate = () => root.Get_ContainterAbilityValue(E_AbilityType.Glo_CryBuf_PerUp);
        planet.OnReduceLvUpCostRate = () => root.Get_ContainterAbilityValue(E_AbilityType.Glo_LvCost_PerDown);
        planet.After_UpdateCollectCrystalRate = () => { for (int i = 0; i < _planets.Count; i++) _planets[i].UpdateCollectCrystal(); };
        // Copies the delegate assigned just above, so it has to come after that assignment; both
        // rate changes then run the same pass over the planets.
        planet.After_UpdateBuffCollectRate = planet.After_UpdateCollectCrystalRate;
        // Refreshes each planet's interval before its crystal amount, so the second call sees the
        // new interval.
        planet.After_UpdateCollectTimeRate = () =>
        {
            for (int i = 0; i < _planets.Count; i++)
            {
                _planets[i].UpdateCollectTimeInterval();
                _planets[i].UpdateCollectCrystal();
            }
        };
        planet.After_UpdateLvUpCostRate = () => { for (int i = 0; i < _planets.Count; i++) _planets[i].UpdateLevelUpCost(); };
        root.Goods.OnUpdateCollectGas = () => root.Get_ContainterAbilityValue(E_AbilityType.Glo_GasMilCol_PerUp);
        // Caps the reduction so that a cost can't fall to zero or below: a total of 1.2 becomes
        // 0.99, while 0.4 passes unchanged.
        root.Manager.OnUpdateManagerCostDownAmount = () =>
        {
            float total = root.Get_ContainterAbilityValue(E_AbilityType.Mgr_LvCost_PerDown);
            return total >= 1f ? 0.99f : total;
        };
        root.Manager.OnUpdateManagerCostDown = () => { for (int i = 0; i < _managers.Count; i++) _managers[i].UpdateLevelUpCost(); };

        Data_BattleCalc battle = root.Battle;
        // The cast to short drops the fraction: a summed bonus of 0.256 gives 125.6, stored as
        // 125.
        battle.OnUpdateForce = () => (short)(100 + 100 * root.Get_ContainterAbilityValue(E_AbilityType.Can_Dmg_PerUp));
        battle.OnUpdateMaxAmmo = () => (short)(30 + root.Get_ContainterAbilityValue(E_AbilityType.Can_Ammo_IntUp));
        // The bonus divides the time instead of being subtracted, so it never reaches zero for a
        // positive sum: 0.25 gives 2 / 1.25 = 1.6.
        battle.OnUpdateReloadSec = () => 2f / (1f + root.Get_ContainterAbilityValue(E_AbilityType.Can_Rld_TimeDown));
        battle.OnUpdateCriticalRate = () => root.Get_ContainterAbilityValue(E_AbilityType.Glo_CriRand_PerUp);
        battle.OnUpdateCriticalDamagePercent = () => 0.5f + root.Get_ContainterAbilityValue(E_AbilityType.Glo_CriDmg_PerUp);

        Data_SkillCalc skill = root.Skill;
        // Adds the ability's weapon flag to those already set, so earlier choices are kept.
        skill.OnUpdateChoiceWeapon = a => skill.ChoiceableWeapon | skill.Get_AbilityTypeToWeaponType(a);
        skill.OnGetWeaponCalcedData = w =>
        {
            // Uses the calculator's own entry when it has one, and makes a new object only when
            // the lookup gives null.
            Data_Weapon weapon = skill.Get_WeaponInfo(w) ?? new Data_Weapon();
            weapon.Set_Copy(_weapons[w]);
            return weapon;
        };
        skill.OnTotalSkillLvCount = c => (short)(c * 3);
    }

    /// <summary>
    /// Adds up the values of the entries with the given type, giving 0 when none match. An index
    /// loop over an array, it allocates nothing itself.
    /// </summary>
    private static MaskFloat Sum((E_AbilityType Type, float Value)[] sources, E_AbilityType type)
    {
        float total = 0f;
        for (int i = 0; i < sources.Length; i++)
            if (sources[i].Type == type) total += sources[i].Value;
        return total;
    }

    /// <summary>
    /// Fills a table with random ability types and small values from 0.001 up to about 0.011. Types
    /// may repeat, and Sum then adds them together.
    /// </summary>
    private static (E_AbilityType, float)[] Sources(int count, int seed)
    {
        E_AbilityType[] all = Enum.GetValues<E_AbilityType>();
        var random = new Random(seed);
        var sources = new (E_AbilityType, float)[count];
        // The offset of 1 skips the enum's first value: with 10 values, Next(9) gives 0 to 8, so
        // indexes 1 to 9 are drawn.
        for (int i = 0; i < count; i++) sources[i] = (all[1 + random.Next(all.Length - 1)], 0.001f + (float)random.NextDouble() * 0.01f);
        return sources;
    }
}
