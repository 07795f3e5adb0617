/*
 * Gives callers one skill surface on the manager while the state lives in two parts. Definitions,
 * costs, requisites and weapons are read from SkillTables; learned skills, level-ups, resets and
 * the weapon switch go to Skills. The members pass arguments and results through unchanged and
 * keep no copy, so each read shows what the part returns at that moment. A change to a skill rule
 * therefore belongs in the part, not in these forwards.
 */
using CrystalNebula.State.Skills;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The skill facet, held by the skill tables and the learned skills.
public partial class GameDataManager
{
    internal SkillTableState SkillTables => parts.SkillTables;
    internal SkillState Skills => parts.Skills;

    /// <summary>Result of a level-up with nothing checked before it.</summary>
    public const int SkillResultNotChecked = SkillState.ResultNotChecked;

    /// <summary>
    /// The result codes are constants, so their values are compiled into the code that uses them;
    /// another assembly must be rebuilt when one changes.
    /// </summary>
    public const int SkillResultPaymentRefused = SkillState.ResultPaymentRefused;
    public const int SkillResultNoCategory = SkillState.ResultNoCategory;

    /// <summary>
    /// The read-only type stops callers from adding or removing rows through it, but the rows
    /// handed out are shared objects, not copies made here.
    /// </summary>
    internal IReadOnlyDictionary<int, Data_Skill> DicSkillData => SkillTables.DicSkillData;
    /// <summary>
    /// Grouped by category first, then keyed by skill number within the group.
    /// </summary>
    internal CubeMenuList<byte, int, Data_Skill> CubeSkillData_Category => SkillTables.CubeSkillData_Category;
    internal CubeMenuList<E_AbilityType, int, Data_Skill> CubeSkillData_Ability => SkillTables.CubeSkillData_Ability;
    internal IReadOnlyDictionary<int, Data_SkillRequisite> DicSkillRequisiteData => SkillTables.DicSkillRequisiteData;
    internal IReadOnlyDictionary<int, User_Skill> SortUserSkill => Skills.SortUserSkill;
    internal CubeMenuList<byte, int, User_Skill> CubeUserSkill_Category => Skills.CubeUserSkill_Category;
    internal CubeMenuList<E_AbilityType, int, User_Skill> CubeUserSkill_Ability => Skills.CubeUserSkill_Ability;
    internal IReadOnlyDictionary<int, Data_SkillCost> DicSkillCostData => SkillTables.DicSkillCostData;
    internal IReadOnlyDictionary<F_WeaponType, Data_Weapon> DicWeaponData => SkillTables.DicWeaponData;
    /// <summary>
    /// This and the next two can be null and have no setter here, so callers must test them and
    /// cannot change them through the manager.
    /// </summary>
    internal Data_SkillCost? CheckSkillCost => Skills.CheckSkillCost;
    internal Data_Skill? CheckSkill => Skills.CheckSkill;
    internal User_Skill? CheckUserSkill => Skills.CheckUserSkill;

    public int UntrainedSkillCategory => Skills.UntrainedSkillCategory;
    public bool SkillLv_CheckingCondition(Data_Skill? skill, User_Skill? learned, Data_SkillCost? cost) =>
        Skills.SkillLv_CheckingCondition(skill, learned, cost);
    /// <summary>
    /// Nothing is returned, so the outcome can reach the caller only as the callback's number; with
    /// a null callback it goes unreported.
    /// </summary>
    public void Req_SkillLvUp(int skill, Action<int>? callback) => Skills.Req_SkillLvUp(skill, callback);
    public void Req_SkillUntrain(byte category, Action<int>? callback) => Skills.Req_SkillUntrain(category, callback);
    public void Req_ResetSkill(Action<int>? callback) => Skills.Req_ResetSkill(callback);
    /// <summary>
    /// Unlike the requests above, this one answers twice over: a bool on return and another through
    /// the callback.
    /// </summary>
    public bool Set_SkillReset(Action<bool>? callback) => Skills.Set_SkillReset(callback);
    public bool Set_SkillClear() => Skills.Set_SkillClear();
    public bool Switch_Weapon(F_WeaponType kind, Action? onRefused) => Skills.Switch_Weapon(kind, onRefused);
    public Data_Skill? Get_Skill(int skill) => SkillTables.Get_Skill(skill);
    public IDictionary<int, Data_Skill>? Get_SkillCategoryList(byte category) => SkillTables.Get_SkillCategoryList(category);
    public IDictionary<int, Data_Skill>? Get_SkillAbilityList(E_AbilityType type) => SkillTables.Get_SkillAbilityList(type);
    public Data_SkillRequisite? Get_SkillRequisite_All(int skill) => SkillTables.Get_SkillRequisite_All(skill);
    public Data_Requisite? Get_SkillRequisite_IDX(int skill, int index) => SkillTables.Get_SkillRequisite_IDX(skill, index);
    /// <summary>
    /// Takes the category as an int where the category lists take a byte, so a result of
    /// Get_CategoryNumber fits both without a cast.
    /// </summary>
    public Data_SkillCost? Get_SkillCost(int category) => SkillTables.Get_SkillCost(category);
    /// <summary>
    /// A byte cannot be null, so unlike the row look-ups this cannot report a missing skill that
    /// way.
    /// </summary>
    public byte Get_CategoryNumber(int skill) => SkillTables.Get_CategoryNumber(skill);
    public Data_Weapon? Get_WeaponConfigData(F_WeaponType type) => SkillTables.Get_WeaponConfigData(type);
    public User_Skill? Get_UserSkill(int skill) => Skills.Get_UserSkill(skill);
    public IDictionary<int, User_Skill>? Get_UserSkill_CategoryList(byte category) => Skills.Get_UserSkill_CategoryList(category);
    public IDictionary<int, User_Skill>? Get_UserSkill_AbilityList(E_AbilityType type) => Skills.Get_UserSkill_AbilityList(type);
    public int Get_CategoryTotalLv(int category) => Skills.Get_CategoryTotalLv(category);
    public void Set_CurrentSkillCostText(out string text, Data_SkillCost? cost, User_Skill? learned) =>
        Skills.Set_CurrentSkillCostText(out text, cost, learned);
    public bool Checking_SkillUnlockRequisite(Data_SkillRequisite? row) => Skills.Checking_SkillUnlockRequisite(row);
    public void Set_UserSkill(Packet_User_Skill record) => Skills.Set_UserSkill(record);
}
