using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Core.Base;

public abstract partial class UIElement
{
    /// <summary>The object of this element's parent node; none without a parent.</summary>
    public SceneObject? GetParentGameObject => SceneObject.Parent;

    /// <summary>Switches the parent's object on or off; nothing without a parent.</summary>
    public void SetActiveParent(bool active) => SceneObject.Parent?.SetActive(active);

    /// <summary>The parent's index among its siblings; −1 without a parent.</summary>
    public int GetSiblingIndexParent() => Node.Parent?.GetSiblingIndex() ?? -1;

    public void SetSiblingIndexParent(int index) => Node.Parent?.SetSiblingIndex(index);

    public void SetAsFirstSiblingParent() => Node.Parent?.SetAsFirstSibling();

    public void SetAsLastSiblingParent() => Node.Parent?.SetAsLastSibling();

    /// <summary>
    /// Makes the form count follow the data count: destroys the last forms' objects (removing them from the list)
    /// while there are too many, or calls <paramref name="create"/> (which adds one form) for each one missing.
    /// It never fills the forms with data.
    /// </summary>
    public void ChildManage<Type, Form>(IReadOnlyCollection<Type> data, IList<Form> forms, Action create) where Form : Part
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(forms);
        int difference = data.Count - forms.Count;
        for (int i = difference; i < 0; i++)
        {
            int last = forms.Count - 1;
            forms[last].SceneObject.Destroy();
            forms.RemoveAt(last);
        }
        if (difference > 0) ArgumentNullException.ThrowIfNull(create);
        for (int i = 0; i < difference; i++) create();
    }

    /// <summary>Destroys every form's object, first to last, then empties the list.</summary>
    public void ChildClear<Form>(IList<Form> forms) where Form : Part
    {
        ArgumentNullException.ThrowIfNull(forms);
        for (int i = 0; i < forms.Count; i++) forms[i].SceneObject.Destroy();
        forms.Clear();
    }
}
