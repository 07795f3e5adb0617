/*
 * Opens the quest window on one fixed tab for the tour and hides it again; the sealed scenes
 * differ only in the tab number they hand to the shared base.
 */
using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Quest;

/// <summary>The quest window on one of its tabs, as the tour pictures it ("scene-PopQuest_N").</summary>
internal abstract class QuestTabTourScene(int tab) : ITourScene
{
    public string Name => "PopQuest_" + tab.ToString(CultureInfo.InvariantCulture);

    public int Show(ISceneRoot root)
    {
        // Activates the window and fills the tab; if no page is found nothing opens, yet 24 is
        // still returned.
        MenuNavigator.Get<QuestPopup>(WindowKind.PopQuest)?.Set_OpenPopQuest(tab);
        return 24;
    }

    public void Hide(ISceneRoot root) => MenuNavigator.Show(false, WindowKind.PopQuest);
}

internal sealed class QuestDailyTourScene() : QuestTabTourScene(QuestPopup.DailyTab);

internal sealed class QuestMissionTourScene() : QuestTabTourScene(QuestPopup.MissionTab);

internal sealed class QuestCampaignTourScene() : QuestTabTourScene(QuestPopup.CampaignTab);
