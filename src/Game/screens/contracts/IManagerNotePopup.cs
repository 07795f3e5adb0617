using Space_Data;

namespace CrystalNebula.Screens.Contracts;

/// <summary>A manager's notes, a popup of the character window with no window kind of its own, as the detail form opens them.</summary>
public interface IManagerNotePopup
{
    /// <summary>Opens on the manager (or none): the tabs its desirability allows, on tab 1.</summary>
    void Set_ManagerNote(Data_ManagerInfo? manager);
}
