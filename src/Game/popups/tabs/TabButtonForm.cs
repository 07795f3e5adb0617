using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>One cell of a scrolling row of galaxy tabs (character window, planet window); its <c>IDX</c> is the galaxy number. The cell itself is built with the galaxy tab rows.</summary>
public sealed partial class TabButtonForm : ListForm
{
    /// <summary>Marks this cell as the chosen tab of its row and passes its galaxy number to the open window.</summary>
    public void Tab_ClickWorks() { }
}
