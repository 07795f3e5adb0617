using CrystalNebula.Core.UI;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>A list cell without content of its own: a list using it as its template shows each cell as the template was made.</summary>
public sealed class BlankListForm : ListForm
{
    protected override void OnInit() { }

    protected override void OnInitForm() { }

    public override void Work(object? item) { }
}
