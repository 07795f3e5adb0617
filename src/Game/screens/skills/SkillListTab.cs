namespace CrystalNebula.Screens.Skills;

/// <summary>The layout of a skill list page: tree nodes with the untrain row, or a list of upgrade cells.</summary>
public enum SkillListTab
{
    Normal = 0,
    Scroll = 1,
}
