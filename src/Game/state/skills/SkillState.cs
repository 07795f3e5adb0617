/*
 * Holds the player's learned skills in one dictionary by key and in two groupings, by category and
 * by ability, which share the same User_Skill objects. A level-up takes two calls:
 * SkillLv_CheckingCondition stores the skill, its record and its cost, and Apply_SkillLvUp then
 * pays and raises from those stored values. Untraining takes one category out of the containers,
 * while the resets empty them whole. The calculator behind LearnedSkillCalc is told about changes
 * after the containers have changed, and may be absent. Loading files saved records through
 * Set_UserSkill, so the skill tables must be filled first.
 */
using DataKit;
using Space_Data;
using CrystalNebula.State.Facets;
using CrystalNebula.State.Goods;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Skills;

/// <summary>
/// The learned skills: the pending level-up, the level-up itself, untraining a category, the full reset, the weapon
/// choice and the requisite check. Every change keeps the three learned-skill containers holding the same records.
/// </summary>
public sealed class SkillState
{
    /// <summary>Result of a level-up with nothing checked before it.</summary>
    public const int ResultNotChecked = -20;

    /// <summary>
    /// Given both when the wallet declines and when the check stored no cost row.
    /// </summary>
    public const int ResultPaymentRefused = -22;
    public const int ResultNoCategory = -30;

    /// <summary>
    /// In numeric order, built once; untraining walks it, so abilities are updated in the same
    /// order each time.
    /// </summary>
    private static readonly E_AbilityType[] AbilityTypesAscending = SortedAbilityTypes();

    private readonly StateContext context;
    private readonly SkillTableState tables;
    private readonly GoodsState wallet;
    private readonly ICalcData calc;
    private readonly ISpaceObjectData spaceObjects;
    private readonly IManagerData managers;
    private readonly IPlanetData planets;
    private readonly ISatelliteData satellites;
    private readonly SortedDictionary<int, User_Skill> learnedSkills = new();
    private readonly CubeMenuList<byte, int, User_Skill> learnedByCategory = new();
    private readonly CubeMenuList<E_AbilityType, int, User_Skill> learnedByAbility = new();
    /// <summary>
    /// This and the next two fields are the pending level-up. A level-up does not clear them, so a
    /// new check must run whenever the skill or its price changes.
    /// </summary>
    private Data_Skill? checkSkill;
    private User_Skill? checkUserSkill;
    private Data_SkillCost? checkSkillCost;
    private int _UntrainedSkillCategory;

    /// <param name="wallet">The goods payment.</param>
    /// <param name="spaceObjects">The space-work listener.</param>
    /// <param name="managers">Requisites of managers; the planets and satellites likewise.</param>
    public SkillState(StateContext context, SkillTableState tables, GoodsState wallet, ICalcData calc, ISpaceObjectData spaceObjects,
        IManagerData managers, IPlanetData planets, ISatelliteData satellites)
    {
        this.context = context;
        this.tables = tables;
        this.wallet = wallet;
        this.calc = calc;
        this.spaceObjects = spaceObjects;
        this.managers = managers;
        this.planets = planets;
        this.satellites = satellites;
    }

    internal SortedDictionary<int, User_Skill> SortUserSkill => learnedSkills;
    internal CubeMenuList<byte, int, User_Skill> CubeUserSkill_Category => learnedByCategory;
    internal CubeMenuList<E_AbilityType, int, User_Skill> CubeUserSkill_Ability => learnedByAbility;
    internal Data_Skill? CheckSkill => checkSkill;
    internal User_Skill? CheckUserSkill => checkUserSkill;
    internal Data_SkillCost? CheckSkillCost => checkSkillCost;

    /// <summary>1 after the battle category was untrained.</summary>
    public int UntrainedSkillCategory => _UntrainedSkillCategory;

    /// <summary>
    /// Looked up anew at each use, because it is null while there is no global calculator; totals
    /// then read as 0 and updates are skipped.
    /// </summary>
    private Data_SkillCalc? LearnedSkillCalc => calc.GlobalCalc?.Skill;

    public User_Skill? Get_UserSkill(int skill) => learnedSkills.TryGetValue(skill, out User_Skill? learned) ? learned : null;

    public IDictionary<int, User_Skill>? Get_UserSkill_CategoryList(byte category) => learnedByCategory.GetGroup(category);

    public IDictionary<int, User_Skill>? Get_UserSkill_AbilityList(E_AbilityType type) => learnedByAbility.GetGroup(type);

    /// <summary>Sum of the learned levels of a skill category.</summary>
    public short Get_CategorySkillLvTotal(byte category)
    {
        // Wraps instead of throwing past the range of short: 32767 plus 1 gives -32768.
        short total = 0;
        if (learnedByCategory.GetGroup(category) is { } group)
            foreach (User_Skill skill in group.Values)
                if (skill is not null) total = unchecked((short)(total + skill.SkillLv));
        return total;
    }

    /// <summary>
    /// Battle and Production take the calculator's stored total, while Reinforcement is summed here
    /// from the records; any other number gives 0.
    /// </summary>
    public int Get_CategoryTotalLv(int category) => category switch
    {
        (int)E_CategoryType.Battle or (int)E_CategoryType.Production => LearnedSkillCalc?.Get_CategoryTotalSkillLv((byte)category) ?? 0,
        (int)E_CategoryType.Reinforcement => Get_CategorySkillLvTotal((byte)category),
        _ => 0,
    };

    /// <summary>
    /// Chooses what the next Apply_SkillLvUp works on and returns true only with both a skill and a
    /// cost. A null skill leaves the older record and cost in place, but the null checkSkill alone
    /// stops the level-up.
    /// </summary>
    public bool SkillLv_CheckingCondition(Data_Skill? skill, User_Skill? learned, Data_SkillCost? cost)
    {
        checkSkill = skill;
        if (skill is null) return false;
        checkUserSkill = learned;
        checkSkillCost = cost;
        return cost is not null;
    }

    public void Req_SkillLvUp(int skill, Action<int>? callback)
    {
        int result = Apply_SkillLvUp();
        callback?.Invoke(result);
    }

    /// <summary>
    /// Raises the checked skill by one level and pays the checked price. The number asked for is not looked at, nor
    /// the highest level: the screens check before. A skill without a category is refused before anything is paid.
    /// </summary>
    internal int Apply_SkillLvUp()
    {
        if (checkSkill is not { } row) return ResultNotChecked;
        int skill = row.IDX;
        byte category = tables.Get_CategoryNumber(skill);
        if (category == 0) return ResultNoCategory;
        if (checkSkillCost is not { } cost) return ResultPaymentRefused;
        // The learned record as it is now: the one stored by the check, unless it was learned since.
        User_Skill? learned = Get_UserSkill(skill);
        // The last step that can refuse. Everything after it runs through to the end, so a paid
        // price goes with a raised level.
        if (!wallet.Set_UseSkillCost(cost)) return ResultPaymentRefused;

        // A first-time skill starts at level 0, so the shared increment below brings it to 1. The
        // same object goes into all three containers, so later raises need no refiling.
        if (learned is null)
        {
            learned = new User_Skill { Key_Skill = skill, SkillLv = (short)0 };
            learnedSkills[skill] = learned;
            learnedByCategory.AddChangeItem(category, skill, learned);
            learnedByAbility.AddChangeItem(row.AbilityType, skill, learned);
        }
        // The check stored null for a skill not yet learned; CheckUserSkill now gives the new
        // record.
        checkUserSkill = learned;
        learned.SkillLv = (short)(learned.SkillLv + 1);

        // Only these two abilities notify the space-work listener, and only once the new level is
        // in the record.
        if (row.AbilityType == E_AbilityType.Can_Ammo_IntUp) spaceObjects.OnSpaceWorkUpdate?.Invoke(F_UpdateInfo.Ammo);
        else if (row.AbilityType == E_AbilityType.Can_Dmg_IntUp) spaceObjects.OnSpaceWorkUpdate?.Invoke(F_UpdateInfo.Force);
        LearnedSkillCalc?.Set_UpdateAbility(row.AbilityType, true);
        LearnedSkillCalc?.Set_CategorySkillLvCnt(category);
        context.RequestSave();
        return 1;
    }

    public void Req_SkillUntrain(byte category, Action<int>? callback)
    {
        int result = Apply_SkillUntrain(category);
        callback?.Invoke(result);
    }

    /// <summary>Forgets the skills of one category for cubes and refunds gas; a category with nothing learned refunds nothing.</summary>
    internal int Apply_SkillUntrain(byte category)
    {
        // The results are -3 without a cost row, -2 when the cubes do not suffice and 1 when done;
        // the two refusals leave everything unchanged.
        if (tables.Get_SkillCost(category) is not { } cost) return -3;
        int total = LearnedSkillCalc?.Get_CategoryTotalSkillLv(category) ?? 0;
        // The price grows with the levels to be forgotten: 12 levels at 5 cubes each cost 60. A
        // total of 0 makes it free.
        int price = SaturatedMultiply(total, cost.UntrainCube);
        if (!wallet.CanPay(E_CostType.Cube, price, XInt.Zero)) return -2;
        // Worked out before the records go and the calculator recounts the category.
        XInt refund = total > 0 && LearnedSkillCalc?.GetSkillRefundCost is { } refundOf ? refundOf(cost) : XInt.Zero;

        if (learnedByCategory.GetGroup(category) is { Count: > 0 } group)
        {
            // A copy of the category's records, needed by both removals below: the dictionary by
            // key, the ability groups by record. An ability group may also hold skills of other
            // categories, so it cannot simply be dropped.
            var removed = new List<User_Skill>(group.Values);
            for (int i = 0; i < removed.Count; i++) learnedSkills.Remove(removed[i].Key_Skill);
            foreach (E_AbilityType type in AbilityTypesAscending)
            {
                if (learnedByAbility.GetGroup(type) is not { } byAbility) continue;
                bool changed = false;
                // Runs backwards because RemoveAt shifts the later entries down; going forwards,
                // removing entry 1 would move entry 2 into its place and skip it.
                for (int i = byAbility.Count - 1; i >= 0; i--)
                {
                    if (!removed.Contains(byAbility.Values[i])) continue;
                    byAbility.RemoveAt(i);
                    changed = true;
                }
                if (byAbility.Count == 0) learnedByAbility.RemoveGroup(type);
                // Told only after the group has lost its records, and only for abilities that lost
                // one.
                if (changed) LearnedSkillCalc?.Set_UpdateAbility(type, true);
            }
            learnedByCategory.RemoveGroup(category);
        }
        wallet.AddGas(refund);
        // The result is not looked at; CanPay above already covered this price.
        wallet.Set_TakeGoods(E_CostType.Cube, price, XInt.Zero);
        LearnedSkillCalc?.Set_CategorySkillLvCnt(category);
        // Only the battle category touches the weapon set, which goes back to Normal.
        if (category == (byte)E_CategoryType.Battle)
        {
            Reset_WeaponSet();
            _UntrainedSkillCategory = 1;
        }
        context.SaveGameData();
        return 1;
    }

    public void Req_ResetSkill(Action<int>? callback)
    {
        Apply_SkillResetAll();
        callback?.Invoke(1);
    }

    /// <summary>
    /// Forgets every learned skill. The calculator keeps its totals, abilities and weapon set: the prestige reset
    /// that asks for this recomputes the calculators afterwards.
    /// </summary>
    internal void Apply_SkillResetAll()
    {
        ClearLearnedSkills();
        context.RequestSave();
    }

    /// <summary>
    /// The callback runs before this method returns, since the reset completes at once and always
    /// reports 1.
    /// </summary>
    public bool Set_SkillReset(Action<bool>? callback)
    {
        Req_ResetSkill(result =>
        {
            if (result == 1) callback?.Invoke(true);
        });
        return true;
    }

    /// <summary>
    /// Unlike Apply_SkillResetAll, this recounts the calculator's category totals and requests no
    /// save.
    /// </summary>
    public bool Set_SkillClear()
    {
        ClearLearnedSkills();
        LearnedSkillCalc?.Set_AllCategorySkillLvCnt();
        return true;
    }

    /// <summary>
    /// Refused when there is no calculator or when it declines the weapon; onRefused runs only
    /// then.
    /// </summary>
    public bool Switch_Weapon(F_WeaponType kind, Action? onRefused)
    {
        if (LearnedSkillCalc is { } calc && calc.Switch_CurrentWeapon(kind)) return true;
        onRefused?.Invoke();
        return false;
    }

    /// <summary>
    /// The text stays empty without a cost, a calculator or a matching price function, and for
    /// other cost types. Cube and Point use the int price, Crystal and Gas the XInt one.
    /// </summary>
    public void Set_CurrentSkillCostText(out string text, Data_SkillCost? cost, User_Skill? learned)
    {
        text = string.Empty;
        if (cost is null || LearnedSkillCalc is not { } calc) return;
        switch (cost.CostType)
        {
            case E_CostType.Cube or E_CostType.Point when calc.GetSkillIntCost is { } priceOf:
                text = AmountTexts.UnitNumber(priceOf(cost, learned!));
                break;
            case E_CostType.Crystal or E_CostType.Gas when calc.GetSkillXIntCost is { } priceOf:
                text = AmountTexts.UnitNumber(priceOf(cost, learned!));
                break;
        }
    }

    /// <summary>True when every requisite of the row is met; the first unmet one ends the check.</summary>
    public bool Checking_SkillUnlockRequisite(Data_SkillRequisite? row)
    {
        // A missing row or an empty list counts as met, and null entries are skipped.
        if (row?.ListReqInfo is not { Count: > 0 } list) return true;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is { } need && !IsRequisiteMet(need)) return false;
        return true;
    }

    /// <summary>A learned skill of the player record; its skill must be in the table.</summary>
    public void Set_UserSkill(Packet_User_Skill record)
    {
        var skill = new User_Skill();
        skill.Set_Packet(record);
        // The first record of a key wins; a duplicate leaves before the groups, which therefore
        // keep pointing at the same object as the dictionary.
        if (!learnedSkills.TryAdd(record.Key_Skill, skill)) return;
        Data_Skill row = tables.DicSkillData[record.Key_Skill];
        learnedByCategory.AddItem((byte)(int)row.Key_Category, record.Key_Skill, skill);
        learnedByAbility.AddItem(row.AbilityType, record.Key_Skill, skill);
    }

    /// <summary>
    /// Adds to what is already there, and present keys keep their old record; to replace the
    /// skills, clear them first.
    /// </summary>
    internal void Apply(User_GameData data, UnappliedEntries unapplied) =>
        unapplied.Apply(nameof(User_GameData.SkillList), data.SkillList, Set_UserSkill);

    /// <summary>
    /// Reads the dictionary alone, so the list comes out in ascending skill key.
    /// </summary>
    internal void Gather(User_GameData data) => data.SkillList = StateRows.PacketsOf(learnedSkills, static s => s.Get_Packet());

    private bool IsRequisiteMet(Data_Requisite need)
    {
        float value = need.ReqValue;
        int key = need.Key_Req;
        switch (need.ReqType)
        {
            case E_ReqType.None:
                return true;
            case E_ReqType.Manager:
                // Keys up to 98 are looked up with Get_Manager, 99 and above with
                // Get_GlobalManager.
                Data_ManagerInfo? employed = key < 99 ? managers.Get_Manager(key) : managers.Get_GlobalManager(key);
                return employed is not null && employed.Unlock && employed.ManagerLevel >= value;
            case E_ReqType.Skill:
                // The required value is itself enough: a requisite of 3 is met at level 3, and a
                // skill not learned fails.
                return Get_UserSkill(key) is { } skill && skill.SkillLv >= value;
            case E_ReqType.Planet:
                return planets.Get_Planet(key) is { } planet && planet.PlanetLevel >= value;
            case E_ReqType.Satellite:
                return satellites.Get_UserSatellite(key) is { } satellite && satellites.Get_UserSatelliteLevel(satellite) >= value;
            // An unknown requisite type counts as unmet, so the row stays locked.
            default:
                return false;
        }
    }

    private void ClearLearnedSkills()
    {
        learnedSkills.Clear();
        // ClearAll empties the groups too, so one a caller still holds does not show the old skills.
        learnedByCategory.ClearAll();
        learnedByAbility.ClearAll();
    }

    private void Reset_WeaponSet()
    {
        // The permitted choice is set to Normal before the switch; with null passed below, a
        // refused switch goes unreported.
        if (LearnedSkillCalc is { } calc) calc.ChoiceableWeapon = F_WeaponType.Normal;
        Switch_Weapon(F_WeaponType.Normal, null);
    }

    private static E_AbilityType[] SortedAbilityTypes()
    {
        E_AbilityType[] values = Enum.GetValues<E_AbilityType>();
        Array.Sort(values);
        return values;
    }

    /// <summary>
    /// Multiplies in long, then limits the product to 0 through int.MaxValue: 100000 times 30000
    /// gives 2147483647 rather than a wrapped negative price.
    /// </summary>
    private static int SaturatedMultiply(int a, int b)
    {
        long product = (long)a * b;
        return product > int.MaxValue ? int.MaxValue : product < 0 ? 0 : (int)product;
    }
}
