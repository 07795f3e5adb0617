using CrystalNebula.Core.UI;

namespace CrystalNebula.Core.Resources.Templates;

/// <summary>The touchable full-body ship-girl pages of the lobby, by template name.</summary>
public sealed class BattleShipGirlTemplatePackage : PartTemplatePackage<UIPage>
{
    /// <summary>Loads the parented synchronous copy from the bare key.</summary>
    protected override bool ParentedLoadsFromBareKey => true;
}
