using System.Globalization;
using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

// Cells and holders: filling, adding, inserting, removing, sorting and cleaning.
public sealed partial class ScrollListView
{
    /// <summary>Begins the name of every holder; the number of cells the list held when it was made follows.</summary>
    private const string HolderName = "ListCell_";

    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// <summary>The list-form fill: <see cref="Work{Type, Form}(IList{Type}?, bool)"/> for cells of any class.</summary>
    public override void Work<Type>(IList<Type>? items, bool flag) => Work<Type, ListForm>(items, flag);

    /// <summary>
    /// One cell per item: cell i shows item i (item count − 1 − i with <paramref name="reverse"/>), surplus cells
    /// are removed from the end and missing ones appended. Nothing when the template is not a
    /// <typeparamref name="Form"/>, there is no grid, or <see cref="IsSyncFomCreate"/> is off; no or no items
    /// empty the list. Cells are shown only inside the visible window the list last saw.
    /// </summary>
    public void Work<Type, Form>(IList<Type>? items, bool reverse) where Form : ListForm
    {
        if (_OriginForm is not Form || _GridBox is null) return;
        if (items is null || items.Count == 0)
        {
            Clear();
            return;
        }
        if (!IsSyncFomCreate) return;
        int count = items.Count;
        Resize(count);
        for (int i = 0; i < forms.Count; i++) BindForm(i, forms[i], items[reverse ? count - 1 - i : i]);
        UpdateContentSize();
    }

    /// <summary>
    /// <paramref name="head"/> in the first cell and the items in the cells after it. Nothing for no head, a template
    /// that is not a <typeparamref name="Form"/>, no grid, or <see cref="IsSyncFomCreate"/> off; no items leave the
    /// head alone.
    /// </summary>
    public void Work<Type, Form>(object? head, IList<Type>? items) where Form : ListForm
    {
        if (head is null || _OriginForm is not Form || _GridBox is null || !IsSyncFomCreate) return;
        int count = items?.Count ?? 0;
        Resize(count + 1);
        if (forms.Count > 0) BindForm(0, forms[0], head);
        for (int k = 0; k < count && k + 1 < forms.Count; k++) BindForm(k + 1, forms[k + 1], items![k]);
        UpdateContentSize();
    }

    /// <summary>Appends a cell for the item, shown whatever the visible window.</summary>
    public void Add_Item(object? item, bool updateSize)
    {
        var cell = TakeForm();
        if (cell is null) return;
        cell.Work(item);
        SetFormShown(true, cell);
        forms.Add(cell);
        cell.IDX = forms.Count - 1;
        if (updateSize) UpdateContentSize();
    }

    /// <summary>Inserts a cell for the item at the index (0 for a negative one) and renumbers; past the end it appends.</summary>
    public void Insert_Item(int index, object? item)
    {
        if (index < forms.Count)
        {
            var cell = TakeForm();
            if (cell is null) return;
            cell.Work(item);
            SetFormShown(true, cell);
            if (index < 0) index = 0;
            forms.Insert(index, cell);
            ReorderFrom(index);
        }
        else
        {
            Add_Item(item, false);
        }
        UpdateContentSize();
    }

    /// <summary>
    /// Removes the cell at the index: destroyed in manage mode, hidden and pooled otherwise (its holder keeps its
    /// place). The cells behind it keep their <see cref="ListForm.IDX"/>. Nothing for an index outside the list.
    /// </summary>
    public void Remove_Item(int index, bool updateSize)
    {
        var cell = Get_Item(index);
        if (cell is null) return;
        if (IsManageMode)
        {
            DestroyHolder(cell);
        }
        else
        {
            SetFormShown(false, cell);
            pool.Push(cell);
        }
        forms.RemoveAt(index);
        if (updateSize) UpdateContentSize();
    }

    /// <summary>Removes the cells at the indices in the given order, each against the list the removals before it left.</summary>
    public void Remove_Item(int[]? indices)
    {
        if (indices is null) return;
        for (int i = 0; i < indices.Length; i++) Remove_Item(indices[i], false);
        UpdateContentSize();
    }

    /// <summary>The cell at the index, or none outside the list.</summary>
    public ListForm? Get_Item(int index) => index < 0 || index >= forms.Count ? null : forms[index];

    /// <summary>Shows or hides the cell at the index together with its holder, so a hidden cell gives up its slot.</summary>
    public void Set_ItemActive(bool active, int index) => SetFormShown(active, Get_Item(index));

    public void Set_ItemActive(bool active, int[]? indices)
    {
        if (indices is null) return;
        for (int i = 0; i < indices.Length; i++) Set_ItemActive(active, indices[i]);
    }

    /// <summary>Sorts the cells with the comparison when one is given, then renumbers them and lays them out in list order.</summary>
    public void Sort(Comparison<ListForm>? comparison)
    {
        if (comparison is not null) forms.Sort(comparison);
        ReorderFrom(0);
        UpdateContentSize();
    }

    /// <summary>Renumbers the cells and lays them out in list order.</summary>
    public void Sort() => Sort(null);

    /// <summary>Destroys every cell and every pooled cell with their holders.</summary>
    public void Clean()
    {
        for (int i = 0; i < forms.Count; i++) DestroyHolder(forms[i]);
        forms.Clear();
        while (pool.Count > 0) DestroyHolder(pool.Pop());
        UpdateContentSize();
    }

    /// <summary>
    /// Removes cells from the end, or appends new ones (in manage mode) or pooled ones, until there are
    /// <paramref name="count"/>.
    /// </summary>
    private void Resize(int count)
    {
        while (forms.Count > count) Remove_Item(forms.Count - 1, false);
        while (forms.Count < count)
        {
            // A template that can no longer be copied makes no cells; the items beyond stay unshown.
            if (IsManageMode)
            {
                if (!AppendNewForm()) return;
                continue;
            }
            var cell = TakeForm();
            if (cell is null) return;
            forms.Add(cell);
        }
    }

    /// <summary>Appends a newly made cell to the form list; false when none could be made.</summary>
    private bool AppendNewForm()
    {
        var cell = CreateForm();
        if (cell is null) return false;
        forms.Add(cell);
        return true;
    }

    /// <summary>A new cell in manage mode or when the pool is empty, otherwise the last pooled one.</summary>
    private ListForm? TakeForm()
    {
        while (!IsManageMode && pool.Count > 0)
        {
            var pooled = pool.Pop();
            if (!EngineObject.IsAlive(pooled)) continue;
            // Its holder kept the place of the removed item; a cell taken again joins the end of the list, so
            // its holder goes behind the others and the grid slots stay in list order.
            pooled.Node.Parent?.SetAsLastSibling();
            return pooled;
        }
        return CreateForm();
    }

    /// <summary>
    /// A holder of the grid's cell size under the grid with an inactive copy of the template in it, anchored at the
    /// holder's top centre, sized to the cell and set up with the init argument. Not yet in the form list.
    /// </summary>
    private ListForm? CreateForm()
    {
        var grid = _GridBox;
        if (grid is null || !EngineObject.IsAlive(_OriginForm)) return null;
        var cellSize = grid.CellSize;
        var holderObject = grid.World.CreateObject<RectNode>(HolderName + forms.Count.ToString(CultureInfo.InvariantCulture), grid.SceneObject);
        var holder = (RectNode)holderObject.Node;
        holder.SizeDelta = cellSize;
        var copy = CloneElement(_OriginForm, null);
        if (copy is null)
        {
            holderObject.Destroy();
            return null;
        }
        var rect = copy.rectTransform;
        if (rect is not null) holder.Pivot = rect.Pivot;
        copy.IsParent = this;
        copy.Node.SetParent(holder, keepWorld: false);
        copy.Node.LocalScale = Vector3.One;
        if (rect is not null)
        {
            rect.SizeDelta = cellSize;
            rect.SetAnchors(TopCentre, TopCentre);
        }
        copy.Init(initArgument);
        return copy;
    }

    /// <summary>Shows or hides the cell and its holder.</summary>
    private static void SetFormShown(bool shown, ListForm? cell)
    {
        if (cell is null) return;
        cell.SetActiveParent(shown);
        cell.SetActive(shown);
    }

    /// <summary>Numbers and fills the cell, shows its holder, and shows the cell itself only inside the visible window.</summary>
    private void BindForm(int index, ListForm? cell, object? item)
    {
        if (cell is null) return;
        cell.IDX = index;
        cell.Work(item);
        cell.SetActiveParent(true);
        int first = CachedFirstIndex;
        cell.SetActive(index >= first && index - first < ViewCount);
    }

    /// <summary>
    /// Renumbers the cells from <paramref name="start"/> and puts all their holders, in list order, in front of the
    /// grid's other children, with the layout off meanwhile so it is worked out once.
    /// </summary>
    private void ReorderFrom(int start)
    {
        var grid = _GridBox;
        if (grid is not null) grid.Enabled = false;
        for (int i = Math.Max(start, 0); i < forms.Count; i++) forms[i].IDX = i;
        for (int i = forms.Count - 1; i >= 0; i--)
        {
            if (EngineObject.IsAlive(forms[i])) forms[i].SetAsFirstSiblingParent();
        }
        RefreshVisibleForms(true);
        if (grid is not null) grid.Enabled = true;
    }

    /// <summary>Destroys the cell's holder with the cell in it; a cell that is gone already is skipped.</summary>
    private static void DestroyHolder(ListForm cell)
    {
        if (!EngineObject.IsAlive(cell)) return;
        (cell.GetParentGameObject ?? cell.SceneObject).Destroy();
    }
}
