namespace CrystalNebula.Core.UI;

/// <summary>
/// Base of the forms that show one data item or a set of them: list cells, list containers and item views. A
/// container calls <see cref="Init(object?)"/> once on each new cell with its shared setting and
/// <see cref="Work(object?)"/> for each item it shows; screens hand a container a whole list with
/// <see cref="Work{Type}(IList{Type}?, bool)"/>. Every call does nothing here.
/// </summary>
public abstract class ListForm : UIForm, IListForm
{
    /// <summary>The cell's place in the list that holds it (0 for the first); set by the container.</summary>
    public int IDX;

    /// <summary>A container passes the item on to its cells.</summary>
    public virtual void Init<Type>(Type item) { }

    /// <summary>A container makes, reuses or removes cells for the items and calls <see cref="Work(object?)"/> on each.</summary>
    /// <param name="flag">The container's own option (the scroll list fills in reverse order when it is set).</param>
    public virtual void Work<Type>(IList<Type>? items, bool flag) { }

    /// <summary>The cell's one-time preparation from the setting its container holds for all its cells.</summary>
    public virtual void Init(object? setting) { }

    /// <summary>Empties the container or resets the cell.</summary>
    public virtual void Clear() { }

    /// <summary>Fills or refreshes the cell from an item; a cell ignores items of another type.</summary>
    public virtual void Work(object? item) { }
}
