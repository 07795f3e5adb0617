using CrystalNebula.Core.UI;
using CrystalNebula.Screens;
using Space_Data;

namespace CrystalNebula.Popups;

/// <summary>
/// The character window (window <c>PopManager</c>): managers by galaxy, satellites, battle-ship characters and global
/// managers. These are the members the menu bar, the blueprint slot, the tab cells, the satellite pages and the
/// rank-up window use; the window itself comes with the characters.
/// </summary>
public sealed partial class CharacterTabsWindow : UIPage
{
    /// <summary>The manager list sub-page.</summary>
    public ManagerListForm? SubManagerListForm { get; internal set; }

    /// <summary>The satellite list sub-page.</summary>
    public SatelliteListForm? SubSatelliteListForm { get; internal set; }

    /// <summary>The last main tab, a <see cref="CharacterTabKind"/> value.</summary>
    public int Main_LastNumber { get; private set; } = (int)CharacterTabKind.Tab_Manager;

    /// <summary>The last sub-tab: a galaxy number (0 on the satellite tab: all satellites), a ship class, or 99.</summary>
    public int Sub_LastNumber { get; private set; } = 1;

    /// <summary>Index of the last selected portrait; the portrait cells and the list pages write it.</summary>
    public int Face_LastNumber { get; set; }

    /// <summary>What a galaxy tab cell calls with its galaxy number; none until the tab row is built.</summary>
    public Action<int>? GalaxyTabWorks { get; private set; }

    /// <summary>Shows the window and reopens its last tabs.</summary>
    public void Set_BackToLastTabSetting() { }

    /// <summary>Opens the window on the manager that the skill requisite names.</summary>
    public void AutoSkillRequisiteTabGuide(Data_Requisite? requisite) { }

    /// <summary>Opens the battle-ship tab on the ship class with the ship girl selected and shows the unlock effect.</summary>
    public void AutoBSTabGuide(E_ShipClass shipClass, Data_ShipGirl? shipGirl) { }
}
