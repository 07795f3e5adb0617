using CrystalNebula.Core.UI;
using Space_Data;

namespace CrystalNebula.Screens;

/// <summary>
/// The satellite sub-page of the character window. The window fills it by sub-tab number through <c>Work</c> (a boxed
/// galaxy number, 0 for all satellites) and the manager portraits pick the manager whose satellites it lists; the
/// sub-page itself comes with the satellites.
/// </summary>
public sealed partial class SatelliteListForm : ListForm
{
    /// <summary>Lists the satellites of the manager's planet.</summary>
    public void UpdatePanel(Data_ManagerInfo? manager) { }

    /// <summary>Selects a manager portrait by a boxed cell index or a manager record (the first one when none matches) and scrolls to it.</summary>
    public void OnFaceTabSetting(object? target) { }
}
