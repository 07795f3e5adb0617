using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.State.Kernel;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Quest;

/// <summary>
/// The quest window: a tall frame with the title and close mark, the three tabs, the daily reset notice, the list
/// panel (daily and campaign cells, and a line for an empty list) and the mission panel with its two capture cells.
/// </summary>
public sealed partial class QuestPopupBuilder : IPageBuilder, IPagePreview
{
    /// <summary>The tabs in their order on screen: tab number and caption.</summary>
    public static readonly IReadOnlyList<(int Tab, int Text)> Tabs =
    [
        (QuestPopup.DailyTab, QuestTexts.TabDaily),
        (QuestPopup.MissionTab, QuestTexts.TabMissions),
        (QuestPopup.CampaignTab, QuestTexts.TabCampaign),
    ];

    /// <summary>The mission cells' keys: a battle-ship object and a command-ship object.</summary>
    public const int BattleShipKey = 1001, CommandShipKey = 2001;

    private const float FrameWidth = 660f;
    private const float FrameHeight = 1040f;
    private const float TabHeight = 72f;
    private const float NoticeHeight = 40f;
    private const float DailyCellHeight = 150f;
    private const float MissionCellHeight = 232f;
    private const float CampaignCellHeight = 128f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopQuest];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.ListPopup(shelf, "PopQuest", QuestTexts.Title, FrameWidth, FrameHeight);
        var body = shell.Body;
        float width = FrameWidth - 2f * t.Margin;
        var tabs = kit.TabStrip(body, "TabMenu", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(width, TabHeight), Tabs);
        var notice = kit.Label(body, "QuestResetInfomation", TextRole.Small, AnchorPreset.StretchTop, new Vector2(0f, TabHeight + 8f),
            new Vector2(0f, NoticeHeight), QuestTexts.ResetNotice, shrink: true);

        var panelInset = new Padding(0f, 0f, TabHeight + NoticeHeight + 18f, 0f);
        var listPanel = kit.Rect(body, "Panel_01", panelInset);
        DailyQuestForm? daily = null;
        var list = kit.List(listPanel, "ListBox", AnchorPreset.Fill, Vector2.Zero, Vector2.Zero, new Vector2(width, DailyCellHeight),
            r => daily = DailyCell(kit, r));
        var campaign = kit.Rect(list.Node as RectNode ?? throw new InvalidOperationException("the list has no rectangle"), "Template_Campaign",
            AnchorPreset.Top, Vector2.Zero, new Vector2(width, CampaignCellHeight));
        campaign.Pivot = new Vector2(0.5f, 1f);
        campaign.SceneObject.SetActive(false);
        var campaignCell = CampaignListPopupBuilder.BuildCell(kit, campaign);

        var missions = kit.Rect(body, "Panel_02", panelInset);
        var battleShip = MissionCell(kit, kit.Rect(missions, "Mission_BattleShip", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, MissionCellHeight)),
            BattleShipKey, QuestTexts.BattleShipSubject, QuestTexts.BattleShipDesc);
        var commandShip = MissionCell(kit, kit.Rect(missions, "Mission_CommandShip", AnchorPreset.StretchTop, new Vector2(0f, MissionCellHeight + t.Spacing),
            new Vector2(0f, MissionCellHeight)), CommandShipKey, QuestTexts.CommandShipSubject, QuestTexts.CommandShipDesc);
        missions.SceneObject.SetActive(false);
        return shell.Root.SceneObject.AddPart(new QuestPopup
        {
            IsPageName = kind,
            Btn_Close = shell.Close!.Trigger(),
            Btn_CloseBack = shell.Dim.Trigger(),
            TabMenu = tabs,
            QuestResetInfomation = notice.SceneObject,
            Label_ResetInfo = notice,
            Panel_01 = listPanel.SceneObject,
            Panel_02 = missions.SceneObject,
            ListBox = list,
            DailyTemplate = daily!,
            CampaignTemplate = campaignCell,
            BattleShipMission = battleShip,
            CommandShipMission = commandShip,
        });
    }

    /// <summary>The window as the main interface's quest button opens it: on the daily tab, the reset time in the server's zone.</summary>
    public void Preview(UIPage page)
    {
        if (page is not QuestPopup quests) return;
        quests.PlayerZone = PlayerTimeOfDay.ServerZone;
        quests.Label_ResetInfo?.Set_Update();
        quests.Set_OpenPopQuest(QuestPopup.DailyTab);
    }
}
