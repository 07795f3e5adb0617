using CrystalNebula.Core.UI;
using Space_Data;

namespace CrystalNebula.Popups;

/// <summary>The skill menu window (window <c>PopSkillMenu</c>) with its three category tabs; the window itself comes with the skills.</summary>
public sealed partial class SkillMenuPopup : UIPage
{
    /// <summary>Opens the tab of the requisite's category.</summary>
    public void AutoTabSetting(Data_Requisite? requisite) { }

    /// <summary>Opens the tab shown last.</summary>
    public void Set_BackToLastTabSetting() { }
}
