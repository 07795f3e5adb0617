using Space_Data;

namespace CrystalNebula.State.Facets;

/// <summary>Skills, their prices and requisites, and the weapons.</summary>
public interface ISkillData
{
    /// <summary>Stores the level-up that <see cref="Req_SkillLvUp"/> applies; true when skill and cost are present.</summary>
    bool SkillLv_CheckingCondition(Data_Skill? skill, User_Skill? learned, Data_SkillCost? cost);

    /// <summary>Raises the checked skill; the callback gets 1, or a negative code with nothing changed.</summary>
    void Req_SkillLvUp(int skill, Action<int>? callback);

    void Req_SkillUntrain(byte category, Action<int>? callback);

    void Req_ResetSkill(Action<int>? callback);

    Data_Skill? Get_Skill(int skill);

    IDictionary<int, Data_Skill>? Get_SkillCategoryList(byte category);

    IDictionary<int, Data_Skill>? Get_SkillAbilityList(E_AbilityType type);

    Data_SkillRequisite? Get_SkillRequisite_All(int skill);

    Data_Requisite? Get_SkillRequisite_IDX(int skill, int index);

    User_Skill? Get_UserSkill(int skill);

    IDictionary<int, User_Skill>? Get_UserSkill_CategoryList(byte category);

    IDictionary<int, User_Skill>? Get_UserSkill_AbilityList(E_AbilityType type);

    Data_SkillCost? Get_SkillCost(int category);

    byte Get_CategoryNumber(int skill);

    int Get_CategoryTotalLv(int category);

    void Set_CurrentSkillCostText(out string text, Data_SkillCost? cost, User_Skill? learned);

    /// <summary>Whether the player can pay the skill's next level; keeps the cost for the payment.</summary>
    bool Checking_UserGoods(Data_SkillCost cost, User_Skill? skill);

    bool Checking_SkillUnlockRequisite(Data_SkillRequisite? row);

    Data_Weapon? Get_WeaponConfigData(F_WeaponType type);

    bool Switch_Weapon(F_WeaponType kind, Action? onRefused);

    int UntrainedSkillCategory { get; }

    bool Set_SkillReset(Action<bool>? callback);

    bool Set_SkillClear();
}
