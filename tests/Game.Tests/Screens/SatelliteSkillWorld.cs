using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Popups.SatelliteInfo;
using CrystalNebula.Popups.SatelliteRank;
using CrystalNebula.Popups.SkillInfo;
using CrystalNebula.Popups.SkillMenu;
using CrystalNebula.Popups.SkillUntrain;
using CrystalNebula.Popups.Summon;
using CrystalNebula.Screens.Characters;
using CrystalNebula.Screens.Satellites;
using CrystalNebula.Screens.Skills;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>
/// The game's scene over the demo player with the satellite and skill windows, the shared dialogs, stand-in toasts
/// (the toasts' own pages come with the start-up screens) and two host pages: the satellite sub-page as the
/// character window holds it, and a list of skill upgrade cells.
/// </summary>
public sealed class SatelliteSkillWorld : IDisposable
{
    public const WindowKind ListHost = WindowKind.Characters;
    public const WindowKind UpgradeHost = WindowKind.PopUpgrade;

    public static readonly WindowKind[] Toasts =
    [
        WindowKind.PopNoGoodsResult, WindowKind.PopSatelliteNotEnoughLevel, WindowKind.PopSatelliteMaxRankResult,
        WindowKind.PopNeedAchieveRequisite, WindowKind.PopSkillLevelMax, WindowKind.PopNotEnoughGas,
    ];

    public SatelliteSkillWorld(string language = "en")
    {
        World = new ScreenWorld(demo: true, language: language, builders:
        [
            new SkillMenuPopupBuilder(), new SkillInfoPopupBuilder(), new SkillUntrainPopupBuilder(), new SatelliteInfoPopupBuilder(),
            new SatelliteRankUpPopupBuilder(), new SatelliteSummonPopupBuilder(), new OneButtonDialogBuilder(), new TwoButtonDialogBuilder(),
            new ToastMessagePopupBuilder(), new SatelliteListHostBuilder(), new UpgradeListHostBuilder(),
        ]);
        // The demo player's free draw is the store's story; these tests pay for every summon.
        Manager.Gacha_Normal_Single_Count = 0;
        Manager.Gacha_Special_Single_Count = 0;
    }

    public ScreenWorld World { get; }

    public UiDriver Driver => World.Driver;

    public GameDataManager Manager => World.Manager;

    public User_Goods Goods => Manager.UserInfo.UserGoods!;

    public void Dispose() => World.Dispose();

    public void Seconds(float seconds) => Driver.Step((int)MathF.Ceiling(seconds * 60f));

    public static T Page<T>(WindowKind kind) where T : UIPage => MenuNavigator.Get<T>(kind)!;

    public static bool Shown(WindowKind kind) => UiDriver.IsShown(kind);

    /// <summary>The toasts on screen now.</summary>
    public static List<WindowKind> ShownToasts() => [.. Toasts.Where(k => MenuNavigator.IsLoaded(k) && UiDriver.IsShown(k))];

    public static void HideToasts()
    {
        foreach (var kind in Toasts)
        {
            if (MenuNavigator.IsLoaded(kind)) MenuNavigator.Show(false, kind);
        }
    }

    public SatelliteListForm OpenSatelliteList(object tab)
    {
        Driver.Open(ListHost);
        var list = Page<SatelliteListHost>(ListHost).List;
        list.Work(tab);
        Driver.Step(2);
        return list;
    }

    public SatelliteInfoForm CellOf(SatelliteListForm list, int satellite) =>
        list.SatelliteGirl_ListBox!.GetFormList.OfType<SatelliteInfoForm>().Single(c => c.UserSatellite?.Key_Satellite == satellite);

    /// <summary>The menu as the menu bar opens it (on its last tab), then, for a tab number, a touch on that tab's button.</summary>
    public SkillMenuPopup OpenMenu(int tab)
    {
        var menu = Page<SkillMenuPopup>(WindowKind.PopSkillMenu);
        menu.Set_BackToLastTabSetting();
        Driver.Step(UiDriver.SettleFrames);
        if (tab is >= SkillMenuPopup.TabReinforcement and <= SkillMenuPopup.TabProduction)
        {
            Driver.Click(WindowKind.PopSkillMenu, "Frame/Body/MainTabControl/" + TabButtonName(tab));
            Driver.Step(UiDriver.SettleFrames);
        }
        return menu;
    }

    public static string TabButtonName(int tab) => tab switch
    {
        SkillMenuPopup.TabBattle => "Tab_Battle",
        SkillMenuPopup.TabProduction => "Tab_Production",
        _ => "Tab_Reinforcement",
    };

    public static SkillListPage PageOf(SkillMenuPopup menu, int tab) => tab switch
    {
        SkillMenuPopup.TabBattle => menu.BattlePage!,
        SkillMenuPopup.TabProduction => menu.ProductionPage!,
        _ => menu.ReinforcementPage!,
    };

    public static SkillNodeForm NodeOf(SkillListPage page, int skill) => page.Nodes.Single(n => n.SceneObject.ActiveSelf && n.Skill?.IDX == skill);

    /// <summary>Presses a skill node in the menu and lets the skill window open.</summary>
    public SkillInfoPopup PressNode(SkillMenuPopup menu, int tab, int skill)
    {
        var button = UiDriver.FindByName(NodeOf(PageOf(menu, tab), skill).Node, "Btn_Skill");
        Driver.ScrollIntoView(button);
        Driver.Click(button);
        Driver.Step(UiDriver.SettleFrames);
        return Page<SkillInfoPopup>(WindowKind.PopSkillInfo);
    }

    public void Click(WindowKind kind, string path)
    {
        Driver.Click(kind, path);
        Driver.Step(UiDriver.SettleFrames);
    }

    public static string Text(WindowKind kind, string path) => UiDriver.Text(kind, path);
}

/// <summary>Holds the satellite sub-page over the screen, with bare portrait cells for its manager row.</summary>
public sealed class SatelliteListHost : UIPage
{
    public required SatelliteListForm List { get; init; }

    protected override void OnInitForm() => List.SetActive(true);
}

public sealed class SatelliteListHostBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [SatelliteSkillWorld.ListHost];

    public PageLayer Layer => PageLayer.Back;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var shell = kit.Popup(shelf, "SatelliteListHost", "", 680f, 1180f, fit: false);
        SatelliteListForm list = SatelliteListFormBuilder.Build(kit, kit.Rect(shell.Body, "SatelliteListForm"), r => CharacterLayouts.PortraitCell(kit, r));
        return shell.Root.SceneObject.AddPart(new SatelliteListHost { IsPageName = kind, List = list });
    }
}

/// <summary>A skill list page of upgrade cells over the screen.</summary>
public sealed class UpgradeListHost : UIPage
{
    public required SkillListPage List { get; init; }
}

public sealed class UpgradeListHostBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [SatelliteSkillWorld.UpgradeHost];

    public PageLayer Layer => PageLayer.Back;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var shell = kit.Popup(shelf, "UpgradeListHost", "", 680f, 1180f, fit: false);
        SkillListPage page = SkillWidgets.Page(kit, shell.Body, "Upgrades", 632f, SkillListTab.Scroll, "");
        return shell.Root.SceneObject.AddPart(new UpgradeListHost { IsPageName = kind, List = page });
    }
}
