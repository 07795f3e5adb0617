using Space_Data;

namespace CrystalNebula.State;

/// <summary>Skills, their prices and requisites, and the weapons.</summary>
public interface ISkillData
{
    IDictionary<int, Data_Skill>? Get_SkillAbilityList(E_AbilityType type);

    /// <summary>Whether the player can pay the skill's next level; keeps the cost for the payment.</summary>
    bool Checking_UserGoods(Data_SkillCost cost, User_Skill? skill);

    Data_Weapon? Get_WeaponConfigData(F_WeaponType type);
}
