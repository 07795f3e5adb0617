using CrystalNebula.Core.UI;

namespace CrystalNebula.Screens;

/// <summary>The blueprint of one ship class, filled with its blueprint row through <c>Work</c>; the slot is built with the blueprint view.</summary>
public sealed partial class BlueprintSlotForm : ListForm
{
}
