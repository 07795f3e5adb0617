using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.Screens.Characters;
using CrystalNebula.Screens.Satellites;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Characters;

/// <summary>
/// The character window: main tabs, the galaxy tab row (or the ship-class tabs), then the manager list sub-page
/// (portraits on the left, the detail form on the right) or the satellite sub-page, and the manager note window
/// over everything. Its preview opens it as the menu bar's character button does.
/// </summary>
public sealed partial class CharacterTabsWindowBuilder : IPageBuilder, IPagePreview
{
    public const int TitleText = 231004;

    /// <summary>Main tab numbers with their captions, in row order.</summary>
    public static readonly (CharacterTabKind Tab, int Text)[] MainTabs =
    [
        (CharacterTabKind.Tab_Manager, 231005), (CharacterTabKind.Tab_Satellite, 231006),
        (CharacterTabKind.Tab_BattleShipGirl, 231007), (CharacterTabKind.Tab_Cube, 231008),
    ];

    /// <summary>Captions of ship classes 1 to 5.</summary>
    public static readonly int[] ShipClassTexts = [231015, 231016, 231017, 231018, 231019];

    private const float ListWidth = 144f, FormWidth = 472f, TabRowTop = 72f, ContentTop = 142f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopManager];

    public PageLayer Layer => PageLayer.Window;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.BigWindow(shelf, kind.ToString(), UiTheme.BigWindowWidth);
        kit.LabelFor(shell.Title!, TitleText);
        var body = shell.Body.Fill(new Padding(t.Margin, t.Margin, t.Margin * 0.6f + t.TitleHeight + t.Spacing, t.Margin));

        var mainTabs = MainTabRow(kit, body);
        var galaxyTabs = GalaxyTabRow(kit, body);
        var (shipTabs, shipGlows) = ShipClassTabRow(kit, body);

        var managers = kit.Rect(body, "SubManagerList", new Padding(0f, 0f, ContentTop, 0f));
        var list = kit.List(managers, "List", AnchorPreset.StretchLeft, Vector2.Zero, new Vector2(ListWidth, 0f), CharacterLayouts.PortraitCellSize,
            cell => CharacterLayouts.PortraitCell(kit, cell));
        list.IsSyncFomCreate = false;
        var detail = CharacterLayouts.DetailForm(kit, kit.Rect(managers, "ManagerForm", AnchorPreset.StretchRight, Vector2.Zero, new Vector2(FormWidth, 0f)));
        detail.SceneObject.SetActive(false);
        var subPages = kit.Rect(managers, "Trans_SubPageParent", AnchorPreset.StretchRight, Vector2.Zero, new Vector2(FormWidth, 0f));
        var managerList = managers.SceneObject.AddPart(new ManagerListForm { _Manager_ListBox = list, _ManagerForm = detail, Trans_SubPageParent = subPages });

        var satelliteList = BuildSatellitePage(kit, kit.Rect(body, "SubSatelliteList", new Padding(0f, 0f, ContentTop, 0f)));

        detail.NotePopup = CharacterLayouts.NotePopup(kit, shell.Root);
        return shell.Root.SceneObject.AddPart(new CharacterTabsWindow
        {
            IsPageName = kind,
            _SubManagerListForm = managerList,
            _SubSatelliteListForm = satelliteList,
            MainTabControl = mainTabs,
            GalaxyTab_ListBox = galaxyTabs,
            BattleShipTabControl = shipTabs,
            Obj_FXBSEffects = shipGlows,
            Btn_Close = shell.Close!.Trigger(),
        });
    }

    /// <summary>Opens the window as the menu bar does: on the character in the lobby, or on the last tabs.</summary>
    public void Preview(UIPage page) => (page as CharacterTabsWindow)?.Set_BackToLastTabSetting();

    /// <summary>
    /// The satellite sub-page on its area, below the tab rows: the satellite screens build its lists, with the
    /// window's own portrait cells for the row of managers.
    /// </summary>
    private static SatelliteListForm BuildSatellitePage(PageKit kit, RectNode area) =>
        SatelliteListFormBuilder.Build(kit, area, cell => CharacterLayouts.PortraitCell(kit, cell));
}
