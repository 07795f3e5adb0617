using CrystalNebula.Core.UI;

namespace CrystalNebula.Core.Resources.Templates;

/// <summary>The touchable full-body manager pages of the lobby, by template name.</summary>
public sealed class CharacterTemplatePackage : PartTemplatePackage<UIPage>
{
    /// <summary>Loads the parented synchronous copy from the bare key.</summary>
    protected override bool ParentedLoadsFromBareKey => true;
}
