using CrystalNebula.Core.UI;

namespace CrystalNebula.Core.Resources.Templates;

/// <summary>Satellite figure views with body touch and face blinking, by template name.</summary>
public sealed class SatelliteTemplatePackage : PartTemplatePackage<UIPage>
{
    /// <summary>Loads the parented synchronous copy from the bare key.</summary>
    protected override bool ParentedLoadsFromBareKey => true;
}
