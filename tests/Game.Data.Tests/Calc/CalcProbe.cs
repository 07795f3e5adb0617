/*
 * Builds a calculation root whose outside functions are all installed by the probe. The four
 * container sources look up a total in a table, while the derived-value functions count each run
 * under a name and then return a value, often the root total of one ability. A test fills a table,
 * triggers a refresh on Root, and reads the counts through the indexer or compares Calls as a
 * whole. Filling a table alone changes nothing in Root, because the containers answer from caches
 * that only a refresh fills.
 */
using DataKit;
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Calc;

/// <summary>
/// A root with every derived-value function installed as a counter, and container sources read
/// from plain tables, so a test can see which values a change refreshed and how often.
/// </summary>
internal sealed class CalcProbe
{
    public readonly Data_GlobalCalc Root = new();
    /// <summary>
    /// A name gets an entry on its first run, so an empty dictionary proves that no counted
    /// function ran at all.
    /// </summary>
    public readonly Dictionary<string, int> Calls = new();
    public readonly Dictionary<E_AbilityType, float> SatelliteTotals = new();
    public readonly Dictionary<E_AbilityType, float> SkillTotals = new();
    public readonly Dictionary<E_AbilityType, float> ManagerTotals = new();
    public readonly Dictionary<E_AbilityType, float> ShipGirlTotals = new();
    public readonly User_Store Store = new();
    public readonly User_SpaceWork Space = new();

    /// <summary>Root totals seen by the force function when it ran, to check the caches were complete.</summary>
    public readonly List<float> ForceSawTotal = new();

    /// <summary>
    /// The installed functions read the tables when they are called, so a test may fill or change
    /// them after construction.
    /// </summary>
    public CalcProbe()
    {
        // Root gets these same instances on each call, so a flag written through Root.Goods can be
        // checked directly on Store.
        Root.Get_UserStoreInfo = () => Store;
        Root.Get_UserSpaceInfo = () => Space;
        Root.Satellite.OnUpdateAbility = t => Total(SatelliteTotals, t);
        Root.Skill.OnUpdateAbility = t => Total(SkillTotals, t);
        Root.Manager.OnUpdateAbility = t => Total(ManagerTotals, t);
        Root.ShipGirl.OnUpdateAbility = t => Total(ShipGirlTotals, t);

        Data_PlanetCalc planet = Root.Planet;
        planet.OnAddCollectCrystalRate = Count("CrystalRate", () => Root.Get_ContainterAbilityValue(E_AbilityType.Glo_CryCol_PerUp));
        planet.OnReduceCollectCryStalTimeRate = Count("TimeRate", () => Root.Get_ContainterAbilityValue(E_AbilityType.Glo_CryCol_TimeDown));
        planet.OnAddBoostTimeRate = Count("BoostRate", () => Root.Get_ContainterAbilityValue(E_AbilityType.Glo_TimeBuf_PerUp));
        planet.OnAddBuffCollectRate = Count("BuffRate", () => Root.Get_ContainterAbilityValue(E_AbilityType.Glo_CryBuf_PerUp));
        planet.OnReduceLvUpCostRate = Count("LvCostRate", () => Root.Get_ContainterAbilityValue(E_AbilityType.Glo_LvCost_PerDown));
        Root.Goods.OnUpdateCollectGas = Count("Gas", () => Root.Get_ContainterAbilityValue(E_AbilityType.Glo_GasMilCol_PerUp));
        Root.Manager.OnUpdateManagerCostDownAmount = Count("ManagerCostDown", () => Root.Get_ContainterAbilityValue(E_AbilityType.Mgr_LvCost_PerDown));

        Data_BattleCalc battle = Root.Battle;
        // Written out because Count wraps only float functions, and because this one must also
        // note the total visible at the moment it runs.
        battle.OnUpdateForce = () =>
        {
            Bump("Force");
            ForceSawTotal.Add(Root.Get_ContainterAbilityValue(E_AbilityType.Can_Dmg_PerUp));
            return 100;
        };
        battle.OnUpdateMaxAmmo = () => { Bump("MaxAmmo"); return 30; };
        battle.OnUpdateReloadSec = Count("Reload", () => 2f);
        battle.OnUpdateCriticalRate = Count("CriticalRate", () => Root.Get_ContainterAbilityValue(E_AbilityType.Glo_CriRand_PerUp));
        battle.OnUpdateCriticalDamagePercent = Count("CriticalDamage", () => 0.5f);

        Data_SkillCalc skill = Root.Skill;
        // Adds the weapon's flag to those already set: Normal with Weapon_Charge becomes Normal
        // and Charge.
        skill.OnUpdateChoiceWeapon = a => { Bump("ChoiceWeapon"); return skill.ChoiceableWeapon | skill.Get_AbilityTypeToWeaponType(a); };
        // The weapon is part of the counter name, so a refresh of the wrong record shows up as a
        // different key.
        skill.OnGetWeaponCalcedData = w => { Bump("Weapon:" + w); return new Data_Weapon { WeaponType = w, DamageRate = 1f }; };
        // One more than the category number, so each category gets a total that can be told apart.
        skill.OnTotalSkillLvCount = c => { Bump("Category"); return (short)(c + 1); };
    }

    /// <summary>
    /// A name that never ran reads 0, and so does a misspelled one.
    /// </summary>
    public int this[string name] => Calls.TryGetValue(name, out int n) ? n : 0;

    public void ResetCalls() => Calls.Clear();

    private static MaskFloat Total(Dictionary<E_AbilityType, float> totals, E_AbilityType type) =>
        totals.TryGetValue(type, out float v) ? v : 0f;

    private Func<float> Count(string name, Func<float> value) => () =>
    {
        Bump(name);
        return value();
    };

    private void Bump(string name) => Calls[name] = this[name] + 1;
}
