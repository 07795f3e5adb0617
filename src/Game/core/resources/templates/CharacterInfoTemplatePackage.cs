using CrystalNebula.Core.UI;

namespace CrystalNebula.Core.Resources.Templates;

/// <summary>Managers' full-body forms, by template name.</summary>
public sealed class CharacterInfoTemplatePackage : PartTemplatePackage<ListForm>
{
}
