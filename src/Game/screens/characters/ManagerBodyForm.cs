using CrystalNebula.Core.UI;

namespace CrystalNebula.Screens;

/// <summary>The full-body picture of one character, shown and hidden as a form (the campaign talk stages these); the form comes with the character window.</summary>
public sealed partial class ManagerBodyForm : ListForm
{
}
