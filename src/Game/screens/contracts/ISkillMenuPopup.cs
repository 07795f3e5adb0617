using Space_Data;

namespace CrystalNebula.Screens.Contracts;

/// <summary>The skill window (<c>PopSkillMenu</c>) as the skill pages, their popups and the menu bar reach it.</summary>
public interface ISkillMenuPopup
{
    bool IsActive { get; }

    /// <summary>Opens the tab of the skill the requisite names.</summary>
    void AutoTabSetting(Data_Requisite? requisite);

    /// <summary>Opens the tab shown last, rebuilt from the current state.</summary>
    void Set_BackToLastTabSetting();

    /// <summary>The number of the open tab.</summary>
    int CurrentTab { get; }

    /// <summary>Opens a tab as a tab button does; below 1, the open tab.</summary>
    void OpenTab(int tab);
}
