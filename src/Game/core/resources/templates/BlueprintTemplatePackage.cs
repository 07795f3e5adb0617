using CrystalNebula.Core.UI;

namespace CrystalNebula.Core.Resources.Templates;

/// <summary>Ship blueprint slot forms, by template name.</summary>
public sealed class BlueprintTemplatePackage : PartTemplatePackage<ListForm>
{
}
