using Space_Data;

namespace CrystalNebula.State;

/// <summary>Skills, their prices and requisites, and the weapons.</summary>
public interface ISkillData
{
    IDictionary<int, Data_Skill>? Get_SkillAbilityList(E_AbilityType type);

    Data_Weapon? Get_WeaponConfigData(F_WeaponType type);
}
