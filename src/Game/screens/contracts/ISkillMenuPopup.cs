using Space_Data;

namespace CrystalNebula.Screens.Contracts;

/// <summary>The skill window (<c>PopSkillMenu</c>) as the skill pages, their popups and the menu bar reach it.</summary>
public interface ISkillMenuPopup
{
    bool IsActive { get; }

    /// <summary>The tab shown now (the one opened last).</summary>
    int CurrentTab { get; }

    /// <summary>Opens the tab of the skill the requisite names.</summary>
    void AutoTabSetting(Data_Requisite? requisite);

    /// <summary>Opens the tab shown last, rebuilt from the current state.</summary>
    void Set_BackToLastTabSetting();

    /// <summary>Opens a tab; one below 1 (or beyond the three) means the tab shown last.</summary>
    void OpenTab(int tab);
}
