using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The learned skills: the pending level-up, the level-up itself, untraining a category, the full reset and the
// weapon choice. Every change keeps the three learned-skill containers holding the same records.
public partial class GameDataManager
{
    /// <summary>Result of a level-up asked for another skill than the one checked, or with nothing checked.</summary>
    public const int SkillResultNotChecked = -20;

    /// <summary>Result of a level-up of a skill already at its highest level.</summary>
    public const int SkillResultMaxLevel = -21;

    public const int SkillResultPaymentRefused = -22;
    public const int SkillResultNoCategory = -30;

    internal Data_Skill? CheckSkill;
    internal User_Skill? CheckUserSkill;
    internal Data_SkillCost? CheckSkillCost;
    internal int _UntrainedSkillCategory;

    public int UntrainedSkillCategory => _UntrainedSkillCategory;

    public bool SkillLv_CheckingCondition(Data_Skill? skill, User_Skill? learned, Data_SkillCost? cost)
    {
        CheckSkill = skill;
        if (skill is null) return false;
        CheckUserSkill = learned;
        CheckSkillCost = cost;
        return cost is not null;
    }

    public void Req_SkillLvUp(int skill, Action<int>? callback)
    {
        int result = Apply_SkillLvUp(skill);
        callback?.Invoke(result);
    }

    /// <summary>
    /// Raises the checked skill by one level. Everything that can refuse is checked before the price is taken,
    /// against the tables and the learned record as they are now, not as they were at the check.
    /// </summary>
    internal int Apply_SkillLvUp(int skill)
    {
        if (CheckSkill is not { } checkedRow || checkedRow.IDX != skill || Get_Skill(skill) is not { } row)
            return SkillResultNotChecked;
        byte category = Get_CategoryNumber(skill);
        if (category == 0) return SkillResultNoCategory;
        if (CheckSkillCost is not { } cost || Get_SkillCost(category) != cost) return SkillResultPaymentRefused;
        User_Skill? learned = Get_UserSkill(skill);
        if (learned is not null && learned.SkillLv >= row.MaxLv) return SkillResultMaxLevel;
        if (!Set_UseSkillCost(cost, learned)) return SkillResultPaymentRefused;

        if (learned is null)
        {
            learned = new User_Skill { Key_Skill = skill, SkillLv = (short)0 };
            SortUserSkill[skill] = learned;
            CubeUserSkill_Category.AddChangeItem(category, skill, learned);
            CubeUserSkill_Ability.AddChangeItem(row.AbilityType, skill, learned);
        }
        CheckUserSkill = learned;
        learned.SkillLv = (short)(learned.SkillLv + 1);

        if (row.AbilityType == E_AbilityType.Can_Ammo_IntUp) OnSpaceWorkUpdate?.Invoke(F_UpdateInfo.Ammo);
        else if (row.AbilityType == E_AbilityType.Can_Dmg_IntUp) OnSpaceWorkUpdate?.Invoke(F_UpdateInfo.Force);
        LearnedSkillCalc?.Set_UpdateAbility(row.AbilityType, true);
        LearnedSkillCalc?.Set_CategorySkillLvCnt(category);
        Save_LocalBoth();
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
        if (Get_SkillCost(category) is not { } cost) return -3;
        int total = LearnedSkillCalc?.Get_CategoryTotalSkillLv(category) ?? 0;
        int price = SaturatedMultiply(total, cost.UntrainCube);
        if (_UserInfo.UserGoods is not { } goods || goods.Cube < price) return -2;
        XInt refund = total > 0 && LearnedSkillCalc?.GetSkillRefundCost is { } refundOf ? refundOf(cost) : XInt.Zero;

        if (CubeUserSkill_Category.GetGroup(category) is { Count: > 0 } group)
        {
            var removed = new List<User_Skill>(group.Values);
            for (int i = 0; i < removed.Count; i++) SortUserSkill.Remove(removed[i].Key_Skill);
            foreach (E_AbilityType type in AbilityTypesAscending)
            {
                if (CubeUserSkill_Ability.GetGroup(type) is not { } byAbility) continue;
                bool changed = false;
                for (int i = byAbility.Count - 1; i >= 0; i--)
                {
                    if (!removed.Contains(byAbility.Values[i])) continue;
                    byAbility.RemoveAt(i);
                    changed = true;
                }
                if (byAbility.Count == 0) CubeUserSkill_Ability.RemoveGroup(type);
                if (changed) LearnedSkillCalc?.Set_UpdateAbility(type, true);
            }
            CubeUserSkill_Category.RemoveGroup(category);
        }
        goods.Gas += refund;
        goods.Cube = goods.Cube - price;
        LearnedSkillCalc?.Set_CategorySkillLvCnt(category);
        if (category == (byte)E_CategoryType.Battle)
        {
            Reset_WeaponSet();
            _UntrainedSkillCategory = 1;
        }
        Save_GameData();
        return 1;
    }

    public void Req_ResetSkill(Action<int>? callback)
    {
        Apply_SkillResetAll();
        callback?.Invoke(1);
    }

    /// <summary>Forgets every learned skill, then recomputes what they fed: category totals, abilities, weapon set.</summary>
    internal void Apply_SkillResetAll()
    {
        ClearLearnedSkills();
        Refresh_SkillCalc();
        Save_LocalBoth();
    }

    public bool Set_SkillReset(Action<bool>? callback)
    {
        Req_ResetSkill(result =>
        {
            if (result == 1) callback?.Invoke(true);
        });
        return true;
    }

    public bool Set_SkillClear()
    {
        ClearLearnedSkills();
        LearnedSkillCalc?.Set_AllCategorySkillLvCnt();
        return true;
    }

    private void ClearLearnedSkills()
    {
        SortUserSkill.Clear();
        CubeUserSkill_Category.Clear();
        CubeUserSkill_Ability.Clear();
    }

    private void Refresh_SkillCalc()
    {
        if (LearnedSkillCalc is not { } calc) return;
        calc.Set_AllCategorySkillLvCnt();
        calc.ChoiceableWeapon = F_WeaponType.Normal;
        calc.Set_UpdateAbilityAll(true);
        if (!calc.IsChoiceableWeapon(calc.CurrentSelectWeapon)) Switch_Weapon(F_WeaponType.Normal, null);
    }

    private void Reset_WeaponSet()
    {
        if (LearnedSkillCalc is { } calc) calc.ChoiceableWeapon = F_WeaponType.Normal;
        Switch_Weapon(F_WeaponType.Normal, null);
    }

    public bool Switch_Weapon(F_WeaponType kind, Action? onRefused)
    {
        if (LearnedSkillCalc is { } calc && calc.Switch_CurrentWeapon(kind)) return true;
        onRefused?.Invoke();
        return false;
    }

    private Data_SkillCalc? LearnedSkillCalc => GlobalCalc?.Skill;

    private static readonly E_AbilityType[] AbilityTypesAscending = SortedAbilityTypes();

    private static E_AbilityType[] SortedAbilityTypes()
    {
        E_AbilityType[] values = Enum.GetValues<E_AbilityType>();
        Array.Sort(values);
        return values;
    }

    private static int SaturatedMultiply(int a, int b)
    {
        long product = (long)a * b;
        return product > int.MaxValue ? int.MaxValue : product < 0 ? 0 : (int)product;
    }
}
