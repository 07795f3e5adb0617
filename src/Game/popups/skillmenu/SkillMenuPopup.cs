using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Close;
using CrystalNebula.Screens.Skills;
using CrystalNebula.UI.Kit;
using CrystalNebula.Battle.Campaign;
using CrystalNebula.Popups.Common;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.SkillMenu;

/// <summary>
/// The skill menu window (window <c>PopSkillMenu</c>): the skill tree in three tabs, Reinforcement (1), Battle (2)
/// and Production (3), each a skill list page copied from its template the first time any tab opens. The window
/// remembers the tab opened last, so reopening it or refreshing it after a change shows the same tab rebuilt from
/// the current state; a tab number past the three is remembered too and shows the window with no page. Opening the Battle or Production tab while its tutorial quest is in progress clears it.
/// </summary>
public sealed partial class SkillMenuPopup : UIPage, ISkillMenuPopup
{
    public const int TabReinforcement = 1;
    public const int TabBattle = 2;
    public const int TabProduction = 3;

    /// <summary>Skill numbers come in blocks per category; the tab of an unknown skill is read from its number.</summary>
    public const int SkillNumberBlock = 10000;

    public required TabControl MainTabControl { get; init; }
    public required SkillListPage Origin_Battle_Skill_Form { get; init; }
    public required SkillListPage Origin_Production_Skill_Form { get; init; }
    public required SkillListPage Origin_Reinforcement_Skill_Form { get; init; }
    public required Node Trans_DummySkillTabPage { get; init; }
    public UIEventTriggerHelper? Btn_Close { get; init; }

    private SkillListPage? battlePage, productionPage, reinforcementPage;

    /// <summary>The tab opened last, also a number past the three that was asked for; 1 when the window is made.</summary>
    public int LastTabNumber { get; private set; } = TabReinforcement;

    public SkillListPage? BattlePage => battlePage ??= Create(Origin_Battle_Skill_Form);

    public SkillListPage? ProductionPage => productionPage ??= Create(Origin_Production_Skill_Form);

    public SkillListPage? ReinforcementPage => reinforcementPage ??= Create(Origin_Reinforcement_Skill_Form);

    /// <summary>
    /// Opens the tab of the skill the requisite names: the tab of that skill's category, or, for a number the
    /// tables do not know, the block its number falls in (block 3 is Reinforcement).
    /// </summary>
    public void AutoTabSetting(Data_Requisite? requisite)
    {
        if (requisite is null) return;
        int key = requisite.Key_Req;
        int tab = GameDataManager.SkillData.Get_Skill(key) is { } skill ? TabOf(skill.Key_Category) : 0;
        if (tab == 0)
        {
            int block = key / SkillNumberBlock;
            tab = block == 3 ? TabReinforcement : block + 1;
        }
        OpenSkillTab(tab);
    }

    /// <summary>Opens the tab shown last, rebuilt from the current state.</summary>
    public void Set_BackToLastTabSetting() => OpenSkillTab(LastTabNumber);

    /// <summary>The number of the open tab.</summary>
    public int CurrentTab => LastTabNumber;

    /// <summary>Opens a tab from another window, as a tab button does (below 1: the open tab).</summary>
    public void OpenTab(int tab) => OpenSkillTab(tab);

    public static int TabOf(int category) => category switch
    {
        (int)E_CategoryType.Reinforcement => TabReinforcement,
        (int)E_CategoryType.Battle => TabBattle,
        (int)E_CategoryType.Production => TabProduction,
        _ => 0,
    };

    protected override void OnInitForm()
    {
        MainTabControl.TabAction = OpenSkillTab;
        MainTabControl.SetActive(true);
        Btn_Close?.AddClickEvent(_ => OnCloseClick());
        OnEnableEvent = static _ => { };
        OnDisableEvent = static _ => { };
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        battlePage = productionPage = reinforcementPage = null;
        LastTabNumber = TabReinforcement;
    }

    /// <summary>
    /// Shows the window on a tab, clears the tab's tutorial quest when it is in progress, and refills the tab's page
    /// with its category's skills; a number below 1 means the tab shown last, and one past the three leaves every page
    /// hidden. The tab buttons follow a tab opened from code without calling back.
    /// </summary>
    private void OpenSkillTab(int tab)
    {
        SetActive(true);
        HidePages();
        if (tab >= TabReinforcement) LastTabNumber = tab;
        else tab = LastTabNumber;
        // A tab opened from code would otherwise leave another tab's button lit over this tab's page.
        MarkTab(tab);
        SkillListPage? page;
        E_CategoryType category;
        switch (tab)
        {
            case TabProduction:
                ClearTabQuest((int)E_CampaignType.UpperSkillProductionTab_Click);
                (page, category) = (ProductionPage, E_CategoryType.Production);
                break;
            case TabBattle:
                ClearTabQuest((int)E_CampaignType.UpperSkillCannonTab_Click);
                (page, category) = (BattlePage, E_CategoryType.Battle);
                break;
            case TabReinforcement:
                (page, category) = (ReinforcementPage, E_CategoryType.Reinforcement);
                break;
            default:
                return;
        }
        Fill(page, (byte)category);
    }

    private static void ClearTabQuest(int quest)
    {
        if (CampaignProgressManager.IsCreated && CampaignProgressManager.Is_ProgressQuest(quest))
            CampaignProgressManager.Set_ClearQuest(quest, 0, null, true);
    }

    private static void Fill(SkillListPage? page, byte category)
    {
        if (page is null) return;
        SatelliteSounds.Play(SoundNames.ButtonContinue);
        var skills = GameDataManager.SkillData.Get_SkillCategoryList(category);
        var list = skills is null ? new List<Data_Skill>() : new List<Data_Skill>(skills.Values);
        list.Sort(static (a, b) => ((int)a.IDX).CompareTo(b.IDX));
        page.Work(list, false);
        page.SetActive(true);
    }

    private void MarkTab(int tab)
    {
        if (MainTabControl.Btn_TabList is not { } buttons) return;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (EngineObject.IsAlive(buttons[i])) buttons[i]!.ButtonUpdate(buttons[i]!.TabNumber == tab);
        }
    }

    private void HidePages()
    {
        BattlePage?.SceneObject.SetActive(false);
        ProductionPage?.SceneObject.SetActive(false);
        ReinforcementPage?.SceneObject.SetActive(false);
    }

    private SkillListPage? Create(SkillListPage template)
    {
        var page = CloneElement(template, Trans_DummySkillTabPage, null);
        if (page is null) return null;
        page.Node.LocalScale = System.Numerics.Vector3.One;
        page.Node.SetAsLastSibling();
        return page;
    }

    /// <summary>The menu bar would close the window; its own close mark does the same and clears the bar's marks.</summary>
    private void OnCloseClick()
    {
        SatelliteSounds.Play(SoundNames.ButtonBasic);
        if (MenuNavigator.IsLoaded(WindowKind.Interface_Front)) MenuNavigator.Get<IMainMenuBar>(WindowKind.Interface_Front)?.ButtonClean();
        SetActive(false);
        FrontCloseOverlay.Set_WindowClosed();
    }
}
