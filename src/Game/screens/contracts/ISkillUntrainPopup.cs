using Space_Data;

namespace CrystalNebula.Screens.Contracts;

/// <summary>The untraining window (<c>PopSkillUntrained</c>) as a skill list opens it.</summary>
public interface ISkillUntrainPopup
{
    /// <summary>Keeps the category, works out the price and refund from the cost row (none keeps the last ones) and shows the window.</summary>
    void Open_SkillUntrainedPage(byte category, Data_SkillCost? cost);
}
