using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>
/// A list cell that holds other cells and lays them out in a line or a grid, sizing itself to them. The universe
/// view adds, re-lays and takes out its galaxy forms through it; the layout itself comes with the grid box.
/// </summary>
public sealed partial class GridBox : ListForm
{
    /// <summary>Adds the cell at the end and places it; a cell already in the box is left alone.</summary>
    public void AddForm(ListForm? form, bool copyParent) => AddFormInLine(form, copyParent);

    /// <summary>Places all cells again from the start and sizes the box.</summary>
    public void GridRelocation() => RelocateLine();

    /// <summary>Takes the cell out of the box and leaves its object as it is.</summary>
    public void RemoveForm_DontDestroy(ListForm? form) => RemoveFromList(form);
}
