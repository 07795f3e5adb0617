using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Popups.Grid;

/// <summary>
/// A list cell that holds other cells and lays them out in one line or in a grid of lines, working out every
/// position and its own size itself. Cells are added one at a time and placed at once after the ones there; after
/// taking cells out the owner asks for <see cref="GridRelocation"/>. As a cell itself it passes <c>Init</c> and
/// <c>Work</c> on to the cells it holds. Positions are the cells' local positions inside the box (x right, y up);
/// each cell is anchored at the box's pivot, so a position stays put when the box grows.
/// </summary>
public sealed partial class GridBox : ListForm
{
    private List<ListForm> forms = new(8);

    /// <summary>Lines run leftward instead of rightward; a setting of the scene.</summary>
    public bool _HorizentalInverse;

    /// <summary>Lines run upward instead of downward; a setting of the scene.</summary>
    public bool _VerticalInverse;

    public GridDirection _UseDirection = GridDirection.Vertical;

    /// <summary>The most cells side by side across the growth direction; 1 is one cell per line.</summary>
    public int _OtherSideMaxCount = 1;

    /// <summary>Gaps between cells: x between horizontal neighbours, y between vertical ones.</summary>
    public Vector2 _FormMargin;

    public bool HorizentalInverse
    {
        get => _HorizentalInverse;
        set => _HorizentalInverse = value;
    }

    public bool VerticalInverse
    {
        get => _VerticalInverse;
        set => _VerticalInverse = value;
    }

    public GridDirection UseDirection
    {
        get => _UseDirection;
        set => _UseDirection = value;
    }

    /// <summary>Writing stores the value or 1, whichever is larger.</summary>
    public int OtherSideMaxCount
    {
        get => _OtherSideMaxCount;
        set => _OtherSideMaxCount = Math.Max(1, value);
    }

    public Vector2 FormMargin
    {
        get => _FormMargin;
        set => _FormMargin = value;
    }

    /// <summary>The cells laid out now, in the order they were added; the list itself.</summary>
    public List<ListForm> NowForm => forms;

    public int NowFormCount => forms.Count;

    /// <summary>Calls <c>Init</c> on every cell, in order, with the same value and type.</summary>
    public override void Init<Type>(Type item)
    {
        for (int i = 0; i < forms.Count; i++) forms[i].Init<Type>(item);
    }

    /// <summary>
    /// Fills cell i with value i for every i below the smaller of the two counts; cells and values beyond it are left
    /// alone, and none or no values change nothing. The flag is not used.
    /// </summary>
    public override void Work<Type>(IList<Type>? items, bool flag)
    {
        if (items is null || items.Count == 0) return;
        int n = Math.Min(forms.Count, items.Count);
        for (int i = 0; i < n; i++) forms[i].Work(items[i]);
    }

    /// <summary>Empties every cell, in order; the cells stay in the box.</summary>
    public override void Clear()
    {
        for (int i = 0; i < forms.Count; i++) forms[i].Clear();
    }

    /// <summary>Destroys the cell's object and takes it out; nothing for a cell not in the box.</summary>
    public void RemoveForm(ListForm? form)
    {
        if (form is null || !forms.Remove(form)) return;
        if (EngineObject.IsAlive(form)) form.SceneObject.Destroy();
    }

    /// <summary>Takes the cell out of the box and leaves its object where it is, still a child of the box.</summary>
    public void RemoveForm_DontDestroy(ListForm? form)
    {
        if (form is not null) forms.Remove(form);
    }

    /// <summary>Destroys the last cell's object and takes it out; nothing on an empty box.</summary>
    public void RemoveLastForm()
    {
        if (forms.Count == 0) return;
        var last = forms[^1];
        forms.RemoveAt(forms.Count - 1);
        if (EngineObject.IsAlive(last)) last.SceneObject.Destroy();
    }

    /// <summary>Destroys every cell's object, then empties the list.</summary>
    public void RemoveAll() => ChildClear(forms);

    /// <summary>A copy holds the copies of the cells in its own subtree.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        var original = forms;
        forms = new List<ListForm>(original.Count);
        for (int i = 0; i < original.Count; i++)
        {
            var copy = map.Map(original[i]);
            if (copy is not null && !ReferenceEquals(copy, original[i])) forms.Add(copy);
        }
    }
}
