using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.UnitInfo;

/// <summary>
/// The unit table (window <c>PopUnitInfo</c>): the space objects the battle calls in the open galaxy, one
/// <see cref="UnitInfoForm"/> each, filled afresh at every showing. It only reads; the close mark and the backdrop
/// close it, and the menu bar's unit button toggles it.
/// </summary>
public sealed partial class UnitInfoPopup : UIPage
{
    public const string ListPath = "Frame/Body/ListBox";

    public required UIEventTriggerHelper Btn_Close { get; init; }
    public required UIEventTriggerHelper Btn_CloseBack { get; init; }
    public required ScrollListView ListBox { get; init; }

    private List<Data_SpaceObject> units = [];

    /// <summary>The rows listed by the last showing.</summary>
    public IReadOnlyList<Data_SpaceObject> Units => units;

    protected override void OnInitForm()
    {
        ListBox.IsSyncFomCreate = true;
        ListBox.SyncCount = 0;
        Btn_Close.AddClickEvent(_ => Close());
        Btn_CloseBack.AddClickEvent(_ => Close());
        OnEnableEvent = _ =>
        {
            SetSibling(true);
            ListBox.SetActive(true);
            Set_UnitList();
        };
    }

    /// <summary>Lists the open galaxy's units from the state manager's tables.</summary>
    public void Set_UnitList()
    {
        if (GameDataManager.Instance is null) units.Clear();
        else GameDataManager.SpaceObjectData.Get_GalaxySpaceObjects(units);
        ListBox.Work(units, false);
    }

    private void Close()
    {
        PopupSound.Play(SoundNames.ButtonBasic);
        SetActive(false);
    }

    /// <summary>A copy keeps its own list.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        units = [];
    }
}
