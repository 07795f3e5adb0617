using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Popups.Grid;

// Placing cells: one at a time as they are added, or all again from the start. In a line the margin comes before
// each added cell; inside a joined grid line no margin is put between cells, only in the box's extent.
public sealed partial class GridBox
{
    private float SignX => _HorizentalInverse ? -1f : 1f;

    private float SignY => _VerticalInverse ? 1f : -1f;

    /// <summary>
    /// Adds the cell at the end and places it after the cells there; a cell already in the box is left alone. The
    /// cell moves under the box at scale 1 and is placed at once (its world pose is not kept: a cell made off the
    /// canvas would come in turned over); with <paramref name="copyParent"/> it takes the box's owner as its own.
    /// </summary>
    public void AddForm(ListForm? form, bool copyParent)
    {
        if (form is null || forms.Contains(form)) return;
        form.Node.SetParent(Node, keepWorld: false);
        form.Node.LocalScale = Vector3.One;
        if (copyParent) form.IsParent = IsParent;
        AnchorAtPivot(form);
        if (_OtherSideMaxCount <= 1) PlaceInLine(form);
        else PlaceInGrid(form);
        form.SetActive(true);
        forms.Add(form);
    }

    /// <summary>Places every cell again from the start and sizes the box to them; an empty box keeps its size.</summary>
    public void GridRelocation()
    {
        if (forms.Count == 0) return;
        for (int i = 0; i < forms.Count; i++) AnchorAtPivot(forms[i]);
        if (_OtherSideMaxCount <= 1) RelocateLine();
        else RelocateGrid();
    }

    private void PlaceInLine(ListForm form)
    {
        var box = BoxSize;
        var size = SizeOf(form);
        var margin = _FormMargin;
        if (_UseDirection == GridDirection.Vertical)
        {
            Put(form, 0f, SignY * (box.Y + margin.Y));
            SetBoxSize(MathF.Max(box.X, size.X), box.Y + size.Y + margin.Y);
        }
        else
        {
            Put(form, SignX * (box.X + margin.X), 0f);
            SetBoxSize(box.X + size.X + margin.X, MathF.Max(box.Y, size.Y));
        }
    }

    private void PlaceInGrid(ListForm form)
    {
        var box = BoxSize;
        var size = SizeOf(form);
        var margin = _FormMargin;
        int joined = forms.Count % _OtherSideMaxCount;
        bool vertical = _UseDirection == GridDirection.Vertical;
        if (joined == 0)
        {
            if (vertical)
            {
                Put(form, 0f, SignY * box.Y);
                SetBoxSize(MathF.Max(box.X, size.X), box.Y + size.Y);
            }
            else
            {
                Put(form, SignX * box.X, 0f);
                SetBoxSize(box.X + size.X, MathF.Max(box.Y, size.Y));
            }
            return;
        }
        // The unfinished last line: the form goes after its cells and takes the last cell's cross coordinate.
        float along = 0f;
        for (int i = forms.Count - joined; i < forms.Count; i++) along += vertical ? SizeOf(forms[i]).X : SizeOf(forms[i]).Y;
        var last = Position(forms[^1]);
        if (vertical)
        {
            Put(form, SignX * along, last.Y);
            SetBoxSize(MathF.Max(box.X, size.X + along + margin.X), box.Y);
        }
        else
        {
            Put(form, last.X, SignY * along);
            SetBoxSize(box.X, MathF.Max(box.Y, size.Y + along + margin.Y));
        }
    }

    private void RelocateLine()
    {
        var margin = _FormMargin;
        bool vertical = _UseDirection == GridDirection.Vertical;
        float along = 0f, across = 0f;
        for (int k = 0; k < forms.Count; k++)
        {
            var size = SizeOf(forms[k]);
            if (vertical)
            {
                Put(forms[k], 0f, SignY * along);
                along += size.Y + margin.Y;
                across = MathF.Max(across, size.X);
            }
            else
            {
                Put(forms[k], SignX * along, 0f);
                along += size.X + margin.X;
                across = MathF.Max(across, size.Y);
            }
        }
        // The loop counted a margin after the last cell too.
        float extent = along - (vertical ? margin.Y : margin.X);
        if (vertical) SetBoxSize(across, extent);
        else SetBoxSize(extent, across);
    }

    private void RelocateGrid()
    {
        var margin = _FormMargin;
        bool vertical = _UseDirection == GridDirection.Vertical;
        int perLine = _OtherSideMaxCount;
        float lineStart = 0f, widest = 0f;
        for (int first = 0; first < forms.Count; first += perLine)
        {
            int end = Math.Min(first + perLine, forms.Count);
            float within = 0f, thickest = 0f;
            for (int k = first; k < end; k++)
            {
                var size = SizeOf(forms[k]);
                if (vertical)
                {
                    Put(forms[k], SignX * within, SignY * lineStart);
                    within += size.X + (k + 1 < end ? margin.X : 0f);
                    thickest = MathF.Max(thickest, size.Y);
                }
                else
                {
                    Put(forms[k], SignX * lineStart, SignY * within);
                    within += size.Y + (k + 1 < end ? margin.Y : 0f);
                    thickest = MathF.Max(thickest, size.X);
                }
            }
            widest = MathF.Max(widest, within);
            // Every line adds its margin, the last one included.
            lineStart += thickest + (vertical ? margin.Y : margin.X);
        }
        if (vertical) SetBoxSize(widest, lineStart);
        else SetBoxSize(lineStart, widest);
    }

    /// <summary>Anchors the cell at the box's pivot (keeping its size), so its anchored position is its local position.</summary>
    private void AnchorAtPivot(ListForm form)
    {
        if (form.rectTransform is not { } rect || rectTransform is not { } box) return;
        var pivot = box.Pivot;
        if (rect.AnchorMin == pivot && rect.AnchorMax == pivot) return;
        var size = rect.Size;
        rect.SetAnchors(pivot, pivot);
        rect.SizeDelta = size;
    }

    private static void Put(ListForm form, float x, float y)
    {
        if (form.rectTransform is { } rect)
        {
            rect.AnchoredPosition = new Vector2(x, y);
            // The local position follows the anchored one at the next layout; callers read it right away.
            rect.EnsureLayout();
        }
        else form.Node.LocalPosition = new Vector3(x, y, 0f);
    }

    private static Vector2 Position(ListForm form) => form.rectTransform is { } rect
        ? rect.AnchoredPosition
        : new Vector2(form.Node.LocalPosition.X, form.Node.LocalPosition.Y);

    private static Vector2 SizeOf(ListForm form) => form.rectTransform?.Size ?? Vector2.Zero;

    private Vector2 BoxSize => rectTransform?.Size ?? Vector2.Zero;

    private void SetBoxSize(float width, float height) => rectTransform?.SetSize(new Vector2(width, height));
}
