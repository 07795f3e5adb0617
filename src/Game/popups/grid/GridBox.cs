using System.Numerics;
using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>
/// A list cell that holds other cells and lays them out in a line or a grid, sizing itself to them. The universe view
/// and the scroll lists add and re-lay their cells through it; the layout itself comes with the grid box.
/// </summary>
public sealed partial class GridBox : ListForm
{
    private int otherSideMaxCount = 1;

    /// <summary>Lines run leftward instead of rightward.</summary>
    public bool HorizentalInverse { get; set; }

    /// <summary>Lines run upward instead of downward.</summary>
    public bool VerticalInverse { get; set; }

    public GridDirection UseDirection { get; set; } = GridDirection.Vertical;

    /// <summary>The most cells side by side across the growth direction; values below 1 store 1.</summary>
    public int OtherSideMaxCount
    {
        get => otherSideMaxCount;
        set => otherSideMaxCount = Math.Max(1, value);
    }

    /// <summary>Gap between cells: x between horizontal neighbours, y between vertical ones.</summary>
    public Vector2 FormMargin { get; set; }

    /// <summary>The cells laid out now, in the order they were added; the list itself, not a copy.</summary>
    public List<ListForm> NowForm { get; } = [];

    public int NowFormCount => NowForm.Count;

    /// <summary>Adds the cell at the end and places it; a cell already in the box is left alone.</summary>
    public void AddForm(ListForm? form, bool copyParent) { }

    /// <summary>Places all cells again from the start and sizes the box.</summary>
    public void GridRelocation() { }

    /// <summary>Takes the cell out of the box and leaves its object as it is.</summary>
    public void RemoveForm_DontDestroy(ListForm? form) { }
}
