using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Popups.PlanetInfo;
using CrystalNebula.Popups.Weapons;
using CrystalNebula.UI.Kit;
using CrystalNebula.Battle.Campaign;

namespace CrystalNebula.Game.Tests.Campaign;

/// <summary>
/// The first run's tutorial from the first entry into the game: a fresh player reads each step's talk, taps what its
/// guide points at (or fights, for the battle steps), and the chain moves on step by step to its end. The
/// neighbours' screens are stand-ins that do for the campaign what their Parts say; the planet window is the real one.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class TutorialChainTests
{
    private static readonly WindowKind[] Windows = [WindowKind.PopPlanetInfo, WindowKind.PopManager, WindowKind.PopSkillMenu, WindowKind.PopStore];

    /// <summary>The tutorial chain's campaigns, in the order a player meets them.</summary>
    private static readonly int[] Chain = [1, 2, 3, 4, 5, 6, 7, 8, 9, 40, 41, 42, 60, 61, 71, 72, 73, 74];

    private static void Clear(int quest)
    {
        if (CampaignProgressManager.Is_ProgressQuest(quest)) CampaignProgressManager.Set_ClearQuest(quest, 0, null, true);
    }

    /// <summary>A menu bar button closes the open window, opens its own and clears its step.</summary>
    private static Action Menu(WindowKind opens, params int[] quests) => () =>
    {
        MenuNavigator.Show(false, Windows);
        if (opens == WindowKind.PopPlanetInfo) MenuNavigator.Get<GalaxyTabMenuWindow>(opens)!.Set_MainOpenMenu(0);
        else if (opens != WindowKind.None) MenuNavigator.Show(true, opens);
        foreach (int q in quests) Clear(q);
    };

    private static IPageBuilder[] StandIns() =>
    [
        new StandInPageBuilder(WindowKind.Galaxy, PageLayer.Field, 0,
            ("Btn_Planet", () =>
            {
                var earth = CrystalNebula.State.GameDataManager.PlanetData.Get_Planet(1)!;
                earth.Unlock = true;
                if (CampaignProgressManager.Is_ProgressQuest(1)) Clear(1);
                else Clear(2);
            }),
            ("Btn_Upgrade", () =>
            {
                var earth = CrystalNebula.State.GameDataManager.PlanetData.Get_Planet(1)!;
                earth.PlanetLevel = Math.Max(earth.PlanetLevel, 50);
                CampaignProgressManager.Set_AddQuestProgress(3, earth.PlanetLevel, false, 0);
            })),
        new StandInPageBuilder(WindowKind.Interface_Front, PageLayer.Front, 2,
            ("UIBtn_Planet", Menu(WindowKind.PopPlanetInfo, 4)),
            ("UIBtn_Manager", Menu(WindowKind.PopManager, 6, 73)),
            ("UIBtn_Skill", Menu(WindowKind.PopSkillMenu, 60)),
            ("UIBtn_Store", Menu(WindowKind.PopStore, 71))),
        new StandInPageBuilder(WindowKind.Interface_Back, PageLayer.Back, 4, (WeaponSelectBar.PathToggle, () => Clear(40))),
        new StandInPageBuilder(WindowKind.Characters, PageLayer.Back, 9, ("IMG_SDManager", () => Clear(9))),
        new StandInPageBuilder(WindowKind.PopManager, PageLayer.Popup, 5,
            ("Btn_Contract", () =>
            {
                CrystalNebula.State.GameDataManager.ManagerData.Get_Manager(1)!.Unlock = true;
                Clear(7);
            }),
            ("Btn_Eye", () => Clear(8)), ("Tab_2", () => Clear(74))),
        new StandInPageBuilder(WindowKind.PopSkillMenu, PageLayer.Popup, 7, ("Tab_Production", () => Clear(61))),
        new StandInPageBuilder(WindowKind.PopStore, PageLayer.Popup, 7, ("Btn_Contract", () => Clear(72))),
    ];

    /// <summary>The battle field's part in the steps that no control stands for: five scouts shot down, then a wreck broken.</summary>
    private static void Fight(int quest)
    {
        if (quest == 41) for (int i = 0; i < 5; i++) CampaignProgressManager.Set_AddQuestProgress(41, 1, true, 0);
        if (quest == 42) Clear(42);
    }

    /// <summary>
    /// Guards the whole first run: every step's talk opens once, every guide of a control points at a control a
    /// player can tap, every tap clears its step once and opens the next, and the chain ends done.
    /// </summary>
    [Fact]
    public void A_fresh_player_follows_the_tutorial_chain_by_tapping_what_each_guide_points_at()
    {
        using var s = new CampaignScreen(fresh: true, language: "en", StandIns());
        foreach (var kind in new[] { WindowKind.Galaxy, WindowKind.Interface_Back, WindowKind.Interface_Front, WindowKind.Characters }) s.Driver.Open(kind);
        var cleared = new List<int>();
        s.Manager.CampaignQuestCleared += cleared.Add;
        var talked = new List<int>();
        var unguided = new List<string>();

        CampaignProgressManager.Open_ChainTalk(1, null);
        for (int step = 0; step < 40 && CampaignScreen.TalkShown; step++)
        {
            talked.Add(s.Talk.CampaignIdx);
            RectNode? target = null;
            while (CampaignScreen.TalkShown)
            {
                Assert.True(s.WaitForNextMark(), "stalled in campaign " + s.Talk.CampaignIdx);
                if (s.Talk.ShownGuide is { } guide)
                {
                    if (guide.Target is { } found) target = found;
                    else if (CampaignGuideTargets.Of(guide.GuideName).HasWidget) unguided.Add(guide.GuideName);
                }
                s.Driver.Click(WindowKind.PopCampaign, "Btn_Page");
                s.Seconds(0.6f);
            }
            var inProgress = CampaignProgressManager.Get_ProgressQuestList();
            if (inProgress.Count == 0) continue;
            int quest = Assert.Single(inProgress).IDX;
            if (target is null) Fight(quest);
            else
            {
                // A player closes the open window to reach the screen under it.
                if (Array.IndexOf(Windows, target.SceneObject.GetParentPage()) < 0) MenuNavigator.Show(false, Windows);
                s.Driver.Click(target);
            }
            s.Seconds(0.2f);
            Assert.False(CampaignProgressManager.Is_ProgressQuest(quest));
        }

        Assert.Equal(Chain, talked);
        Assert.Equal(Chain, cleared);
        Assert.Empty(unguided);
        Assert.True(CampaignProgressManager.Current.Is_ChainCleared(1));
        int after = 0;
        CampaignProgressManager.Open_ChainTalk(1, () => after++);
        Assert.Equal(1, after);
        Assert.False(CampaignScreen.TalkShown);
    }
}

internal static class PageOf
{
    /// <summary>The window kind of the page an object belongs to, or none.</summary>
    public static WindowKind GetParentPage(this Engine.Scene.SceneObject obj)
    {
        for (var node = obj.Node; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetPart<CrystalNebula.Core.UI.UIPage>() is { } page) return page.IsPageName;
        }
        return WindowKind.None;
    }
}
