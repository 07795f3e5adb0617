using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Popups;

// What the universe view needs of the grid box before the box is filled in: its form list, the upward stacking
// flag and the one-column layout of a vertical line (one form per line, no margin). Positions are local positions
// inside the box (y up, from the box's pivot); the box's rectangle takes the extent of its forms.
public sealed partial class GridBox
{
    private List<ListForm> nowForm = [];

    /// <summary>Lines run upward (positive y) instead of downward.</summary>
    public bool VerticalInverse { get; set; }

    /// <summary>The forms in the order they were added.</summary>
    public List<ListForm> NowForm => nowForm;

    public int NowFormCount => nowForm.Count;

    private float DirectionY => VerticalInverse ? 1f : -1f;

    private void AddFormInLine(ListForm? form, bool copyParent)
    {
        if (form is null || !EngineObject.IsAlive(form) || nowForm.Contains(form)) return;
        // Placed right after, so the world position need not be kept (keeping it would turn a form made off the canvas upside down).
        form.Node.SetParent(Node, keepWorld: false);
        form.Node.LocalScale = Vector3.One;
        if (copyParent) form.IsParent = IsParent;
        var box = BoxSize;
        var size = SizeOf(form);
        CollectionUtil.SetLocalPosition(form.Node, new Vector3(0f, DirectionY * box.Y, 0f));
        SetBoxSize(new Vector2(MathF.Max(box.X, size.X), box.Y + size.Y));
        form.SetActive(true);
        nowForm.Add(form);
    }

    private void RelocateLine()
    {
        if (nowForm.Count == 0) return;
        float y = 0f, width = 0f;
        for (int i = 0; i < nowForm.Count; i++)
        {
            var form = nowForm[i];
            var size = SizeOf(form);
            CollectionUtil.SetLocalPosition(form.Node, new Vector3(0f, DirectionY * y, 0f));
            y += size.Y;
            width = MathF.Max(width, size.X);
        }
        SetBoxSize(new Vector2(width, y));
    }

    private void RemoveFromList(ListForm? form)
    {
        if (form is not null) nowForm.Remove(form);
    }

    private Vector2 BoxSize => Node is RectNode rect ? rect.SizeDelta : Vector2.Zero;

    private void SetBoxSize(Vector2 size)
    {
        if (Node is RectNode rect) rect.SizeDelta = size;
    }

    private static Vector2 SizeOf(ListForm form) => form.Node is RectNode rect ? rect.Size : Vector2.Zero;

    /// <summary>A copy lays out its own copied forms.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        var forms = new List<ListForm>(nowForm.Count);
        for (int i = 0; i < nowForm.Count; i++) forms.Add(map.Map(nowForm[i])!);
        nowForm = forms;
    }
}
