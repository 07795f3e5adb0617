using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Satellites;

/// <summary>
/// Builds the satellite sub-page into the character window: a row of manager portraits along the top (cells made by
/// the window's own portrait builder) and the list of satellite cells below, filling <paramref name="rect"/>.
/// </summary>
public static class SatelliteListFormBuilder
{
    public const float ManagerRowHeight = 150f;
    public static readonly Vector2 ManagerCellSize = new(120f, 140f);

    public static SatelliteListForm Build(PageKit kit, RectNode rect, Func<RectNode, ListForm> managerCell)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(managerCell);
        var managers = kit.List(rect, "ManagerGirl_ListBox", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, ManagerRowHeight),
            ManagerCellSize, managerCell, vertical: false);
        managers.SceneObject.SetActive(false);
        var satellites = kit.List(rect, "SatelliteGirl_ListBox", AnchorPreset.Fill, Vector2.Zero, Vector2.Zero, SatelliteInfoCell.Size,
            r => SatelliteInfoCell.Build(kit, r));
        ((RectNode)satellites.Node).Fill();
        return rect.SceneObject.AddPart(new SatelliteListForm
        {
            ManagerRowSpace = ManagerRowHeight + kit.Theme.Spacing,
            ManagerGirl_ListBox = managers,
            _SatelliteGirl_ListBox = satellites,
        });
    }
}
