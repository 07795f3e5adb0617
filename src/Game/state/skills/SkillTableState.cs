using DataKit;
using Space_Data;

namespace CrystalNebula.State.Skills;

/// <summary>
/// The skill, skill-price, requisite and weapon tables: their rows as the table load files them, and the look-ups.
/// A missing key answers none.
/// </summary>
public sealed class SkillTableState
{
    private Dictionary<int, Data_Skill> skills = new();
    private readonly CubeMenuList<byte, int, Data_Skill> skillsByCategory = new();
    private readonly CubeMenuList<E_AbilityType, int, Data_Skill> skillsByAbility = new();
    private Dictionary<int, Data_SkillRequisite> requisites = new();
    private Dictionary<int, Data_SkillCost> costs = new();
    private Dictionary<F_WeaponType, Data_Weapon> weapons = new();

    internal Dictionary<int, Data_Skill> DicSkillData => skills;
    internal CubeMenuList<byte, int, Data_Skill> CubeSkillData_Category => skillsByCategory;
    internal CubeMenuList<E_AbilityType, int, Data_Skill> CubeSkillData_Ability => skillsByAbility;
    internal Dictionary<int, Data_SkillRequisite> DicSkillRequisiteData => requisites;
    internal Dictionary<int, Data_SkillCost> DicSkillCostData => costs;
    internal Dictionary<F_WeaponType, Data_Weapon> DicWeaponData => weapons;

    // The size steps of the table load start a table afresh with room for its rows; the indices stay.
    internal void Presize_Skills(int count) => skills = new(count);

    internal void Presize_Requisites(int count) => requisites = new(count);

    internal void Presize_Costs(int count) => costs = new(count);

    internal void Presize_Weapons(int count) => weapons = new(count);

    internal void Renew_Weapons() => weapons = new();

    /// <summary>The first row of a skill wins; a dropped duplicate is filed nowhere.</summary>
    internal void Set_GT_Skill(Packet_Skill row)
    {
        var data = new Data_Skill();
        data.Set_Packet(row);
        if (!skills.TryAdd(row.IDX, data)) return;
        skillsByCategory.AddItem((byte)row.Key_Category, row.IDX, data);
        skillsByAbility.AddItem(row.AbilityType, row.IDX, data);
    }

    internal void Set_GT_SkillCost(Packet_SkillCost row)
    {
        var data = new Data_SkillCost();
        data.Set_Packet(row);
        costs.TryAdd(row.Key_Category, data);
    }

    internal void Set_GT_SkillRequisite(Packet_SkillRequisite row)
    {
        var data = new Data_SkillRequisite();
        data.Set_Packet(row);
        requisites.TryAdd(row.IDX, data);
    }

    /// <summary>The last row of a weapon kind wins.</summary>
    internal void Set_GT_Weapon(Packet_Weapon row)
    {
        var data = new Data_Weapon();
        data.Set_Packet(row);
        weapons[row.WeaponType] = data;
    }

    public Data_Skill? Get_Skill(int skill) => skills.TryGetValue(skill, out Data_Skill? row) ? row : null;

    public IDictionary<int, Data_Skill>? Get_SkillCategoryList(byte category) => skillsByCategory.GetGroup(category);

    public IDictionary<int, Data_Skill>? Get_SkillAbilityList(E_AbilityType type) => skillsByAbility.GetGroup(type);

    public Data_SkillRequisite? Get_SkillRequisite_All(int skill) =>
        requisites.TryGetValue(skill, out Data_SkillRequisite? row) ? row : null;

    /// <summary>One of the first three requisites of a skill, or none.</summary>
    public Data_Requisite? Get_SkillRequisite_IDX(int skill, int index)
    {
        if (Get_SkillRequisite_All(skill)?.ListReqInfo is not { Count: > 0 } list) return null;
        if (index < 0 || index > 2 || index >= list.Count) return null;
        return list[index];
    }

    public Data_SkillCost? Get_SkillCost(int category) => costs.TryGetValue(category, out Data_SkillCost? row) ? row : null;

    public byte Get_CategoryNumber(int skill) => Get_Skill(skill) is { } row ? unchecked((byte)row.Key_Category) : (byte)0;

    public Data_Weapon? Get_WeaponConfigData(F_WeaponType type) => weapons.TryGetValue(type, out Data_Weapon? row) ? row : null;
}
