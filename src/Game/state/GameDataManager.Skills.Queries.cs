/*
 * Answers questions about skills from the skill tables and the player's learned skills. Single-row
 * look-ups give null for an unknown key instead of throwing, and the requisite check builds on
 * them, so an absent row reads as unmet. Category totals and price texts lean on LearnedSkillCalc
 * and fall back to 0 or an empty text without it.
 */
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Skill look-ups, category totals, price texts and the requisite check.
public partial class GameDataManager
{
    public Data_Skill? Get_Skill(int skill) => DicSkillData.TryGetValue(skill, out Data_Skill? row) ? row : null;

    public IDictionary<int, Data_Skill>? Get_SkillCategoryList(byte category) => CubeSkillData_Category.GetGroup(category);

    public Data_SkillRequisite? Get_SkillRequisite_All(int skill) =>
        DicSkillRequisiteData.TryGetValue(skill, out Data_SkillRequisite? row) ? row : null;

    /// <summary>One of the first three requisites of a skill, or none.</summary>
    public Data_Requisite? Get_SkillRequisite_IDX(int skill, int index)
    {
        if (Get_SkillRequisite_All(skill)?.ListReqInfo is not { Count: > 0 } list) return null;
        // The cap at index 2 holds for longer lists too: with five requisites, index 3 gives null,
        // although Checking_SkillUnlockRequisite still tests that entry.
        if (index < 0 || index > 2 || index >= list.Count) return null;
        return list[index];
    }

    public User_Skill? Get_UserSkill(int skill) => SortUserSkill.TryGetValue(skill, out User_Skill? learned) ? learned : null;

    public IDictionary<int, User_Skill>? Get_UserSkill_CategoryList(byte category) => CubeUserSkill_Category.GetGroup(category);

    public IDictionary<int, User_Skill>? Get_UserSkill_AbilityList(E_AbilityType type) => CubeUserSkill_Ability.GetGroup(type);

    public Data_SkillCost? Get_SkillCost(int category) =>
        DicSkillCostData.TryGetValue(category, out Data_SkillCost? row) ? row : null;

    /// <summary>
    /// An unknown skill gives 0. The unchecked cast keeps only the low eight bits, so a key of 257
    /// would come out as 1 without an exception.
    /// </summary>
    public byte Get_CategoryNumber(int skill) => Get_Skill(skill) is { } row ? unchecked((byte)row.Key_Category) : (byte)0;

    public int Get_CategoryTotalLv(int category) => category switch
    {
        (int)E_CategoryType.Battle or (int)E_CategoryType.Production => LearnedSkillCalc?.Get_CategoryTotalSkillLv((byte)category) ?? 0,
        (int)E_CategoryType.Reinforcement => Calc_CategorySkillLv_TotalCnt((byte)category),
        _ => 0,
    };

    public void Set_CurrentSkillCostText(out string text, Data_SkillCost? cost, User_Skill? learned)
    {
        // Set first, so that each early return and each cost type without a case leaves an empty
        // text.
        text = string.Empty;
        if (cost is null || LearnedSkillCalc is not { } calc) return;
        switch (cost.CostType)
        {
            // The guard is part of the match: without a price function no case applies and the
            // text stays empty. A null learned skill is still passed on, so the price function has
            // to cope with it.
            case E_CostType.Cube or E_CostType.Point when calc.GetSkillIntCost is { } priceOf:
                text = UnitNumberText(priceOf(cost, learned!));
                break;
            case E_CostType.Crystal or E_CostType.Gas when calc.GetSkillXIntCost is { } priceOf:
                text = UnitNumberText(priceOf(cost, learned!));
                break;
        }
    }

    /// <summary>True when every requisite of the row is met; the first unmet one ends the check.</summary>
    public bool Checking_SkillUnlockRequisite(Data_SkillRequisite? row)
    {
        if (row?.ListReqInfo is not { Count: > 0 } list) return true;
        // Null entries are skipped and so count as met.
        for (int i = 0; i < list.Count; i++)
            if (list[i] is { } need && !IsRequisiteMet(need)) return false;
        return true;
    }

    private bool IsRequisiteMet(Data_Requisite need)
    {
        float value = need.ReqValue;
        int key = need.Key_Req;
        switch (need.ReqType)
        {
            case E_ReqType.None:
                return true;
            case E_ReqType.Manager:
                // Key 98 goes to Get_Manager, key 99 and above to the global manager rows.
                Data_ManagerInfo? manager = key < 99 ? Get_Manager(key)
                    : Managers.GlobalRows.TryGetValue(key, out Data_GlobalManager? global) ? global : null;
                return manager is not null && manager.Unlock && manager.ManagerLevel >= value;
            case E_ReqType.Skill:
                // A skill not yet learned fails even when the required level is 0, because the
                // record itself must exist.
                return Get_UserSkill(key) is { } skill && skill.SkillLv >= value;
            case E_ReqType.Planet:
                return Get_Planet(key) is { } planet && planet.PlanetLevel >= value;
            case E_ReqType.Satellite:
                return Get_UserSatellite(key) is { } satellite && Get_UserSatelliteLevel(satellite) >= value;
            // A kind without a case counts as unmet, so a new requisite type keeps its skills
            // locked until it is handled here.
            default:
                return false;
        }
    }
}
