using CrystalNebula.Core.UI;

namespace CrystalNebula.Screens;

/// <summary>The portrait cell of the character window's manager lists (also on the satellite tab); the cell comes with the character window.</summary>
public sealed partial class ManagerPortraitForm : ListForm
{
    /// <summary>Runs the cell's selection steps, as a tap on it does.</summary>
    public void ChoiceThisPortrait() { }
}
