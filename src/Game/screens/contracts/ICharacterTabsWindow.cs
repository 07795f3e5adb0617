using CrystalNebula.Core.UI;
using Space_Data;

namespace CrystalNebula.Screens.Contracts;

/// <summary>The character window (<c>PopManager</c>) as other windows reach it.</summary>
public interface ICharacterTabsWindow
{
    bool IsActive { get; }

    /// <summary>The last main tab, a <c>CharacterTabKind</c> value.</summary>
    int Main_LastNumber { get; }

    /// <summary>The last sub-tab: a galaxy number (0 on the satellite tab: all satellites), a ship class, or 99.</summary>
    int Sub_LastNumber { get; }

    /// <summary>The face tab chosen last; the satellite list keeps it up to date.</summary>
    int Face_LastNumber { get; set; }

    /// <summary>The manager list sub-page (a <c>ManagerListForm</c>), whose detail form and blueprint views the portrait cells fill.</summary>
    ListForm ManagerListPage { get; }

    /// <summary>Lists the satellites of the manager's planet on the satellite sub-page.</summary>
    void ShowPlanetSatellites(Data_ManagerInfo manager);

    /// <summary>Shows the window and reopens its last tabs (or the tab of the character in the lobby).</summary>
    void Set_BackToLastTabSetting();

    /// <summary>Opens the window on the manager that the skill requisite names.</summary>
    void AutoSkillRequisiteTabGuide(Data_Requisite? requisite);

    /// <summary>Opens the battle-ship tab on the ship class with the ship girl selected and shows the unlock effect.</summary>
    void AutoBSTabGuide(E_ShipClass shipClass, Data_ShipGirl? shipGirl);
}
