using CrystalNebula.Core.UI;

namespace CrystalNebula.Screens;

/// <summary>The manager list sub-page of the character window (managers, global managers, battle-ship characters); the sub-page comes with the character window.</summary>
public sealed partial class ManagerListForm : ListForm
{
}
