using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Battle.Campaign;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Campaign;

/// <summary>The campaign list and its quest cells over the demo player, through a player's taps.</summary>
[Collection(UiCollection.Name)]
public sealed class CampaignListTests
{
    private const string Cells = "Frame/Body/Panel_01/ListArea/ListBox/Content";

    private static CampaignListPopup List => MenuNavigator.Get<CampaignListPopup>(WindowKind.PopCampaignList)!;

    private static List<CampaignQuestForm> Shown()
    {
        var list = UiDriver.Find(WindowKind.PopCampaignList, "Frame/Body/Panel_01/ListArea/ListBox").SceneObject.GetPart<ScrollListView>()!;
        return list.GetFormList.Cast<CampaignQuestForm>().ToList();
    }

    private static (int Quest, CampaignQuestForm.QuestState State, string Caption) Row(CampaignQuestForm cell) =>
        (cell.Quest!.IDX, cell.State, UiDriver.Text(cell.Node.Find("Btn_Replay/Label")!));

    /// <summary>The main mode opens on the main story; its cleared, ready and locked chapters and the basics tab read as their states say.</summary>
    [Fact]
    public void The_main_mode_shows_cleared_ready_and_locked_chains_per_tab()
    {
        using var s = new CampaignScreen(fresh: false);
        Assert.True(List.Set_OpenCampaignList(CampaignListPopup.ListMode.Main, E_EventType.None, 0, null));
        s.Driver.Step(UiDriver.SettleFrames);
        var story = Shown();
        Assert.Equal(Enumerable.Range(1000, 11), story.Select(c => (int)c.Quest!.IDX));
        Assert.Equal((1000, CampaignQuestForm.QuestState.GetClear, "Claim"), Row(story[0]));
        Assert.Equal((1001, CampaignQuestForm.QuestState.NotOrder, "Locked"), Row(story[1]));

        s.Driver.Click(WindowKind.PopCampaignList, "Frame/Body/TabMenu/Tab_2");
        var basics = Shown().Select(Row).ToList();
        Assert.Equal(2, List.LastTab);
        Assert.Contains((1, CampaignQuestForm.QuestState.Complete, "Replay"), basics);
        Assert.Contains((110, CampaignQuestForm.QuestState.NotOrder, "Locked"), basics);
        Assert.Equal("Raise Earth to level 50 (-/50).", UiDriver.Text(Shown()[2].Node.Find("Label_Desc")!));
    }

    /// <summary>
    /// Over both tabs, each cell's button wears its quest's state: Replay only on a complete quest, the lock look (and
    /// no tap) only on one not open yet, the ready look only on one whose clear can be taken, Replay in the running look
    /// on one under way.
    /// </summary>
    [Fact]
    public void Every_chapter_button_wears_the_look_of_its_quest()
    {
        using var s = new CampaignScreen(fresh: false);
        List.Set_OpenCampaignList(CampaignListPopup.ListMode.Main, E_EventType.None, 0, null);
        s.Driver.Step(UiDriver.SettleFrames);
        var states = CheckShown();
        s.Driver.Click(WindowKind.PopCampaignList, "Frame/Body/TabMenu/Tab_2");
        states.AddRange(CheckShown());
        Assert.Contains(CampaignQuestForm.QuestState.Complete, states);
        Assert.Contains(CampaignQuestForm.QuestState.NotOrder, states);
    }

    // Checks the cells shown now (the list reuses them for the next tab) and names their quests' states.
    private static List<CampaignQuestForm.QuestState> CheckShown()
    {
        var cells = Shown();
        foreach (var cell in cells)
        {
            var (quest, state, caption) = Row(cell);
            var look = cell.Look_Btn;
            string at = quest + " " + state + " " + caption + " " + look.State;
            Assert.True(caption != "Replay" || state is CampaignQuestForm.QuestState.Complete or CampaignQuestForm.QuestState.Progressing, at);
            Assert.True((look.State == ControlState.Locked) == (state == CampaignQuestForm.QuestState.NotOrder), at);
            Assert.True((look.State == ControlState.Ready) == (state == CampaignQuestForm.QuestState.GetClear), at);
            Assert.True(state != CampaignQuestForm.QuestState.Progressing || (caption, look.State) == ("Replay", ControlState.Running), at);
            Assert.True(look.State == ControlState.Locked == cell.Img_Lock.ActiveSelf, at);
            if (look.State == ControlState.Locked) Assert.False(look.Button.Interactable, at);
        }
        return [.. cells.Select(c => c.State)];
    }

    /// <summary>A basic quest under way offers its talk again: the replay caption on a button that takes the tap.</summary>
    [Fact]
    public void A_quest_under_way_offers_its_talk_again()
    {
        using var s = new CampaignScreen(fresh: false);
        Assert.True(CampaignProgressManager.Set_StartQuest(110));
        List.Set_OpenCampaignList(CampaignListPopup.ListMode.Main, E_EventType.None, 0, null);
        s.Driver.Step(UiDriver.SettleFrames);
        s.Driver.Click(WindowKind.PopCampaignList, "Frame/Body/TabMenu/Tab_2");
        var cell = Shown().Single(c => c.Quest!.IDX == 110);
        Assert.Equal((110, CampaignQuestForm.QuestState.Progressing, "Replay"), Row(cell));
        Assert.Equal(ControlState.Running, cell.Look_Btn.State);
        Assert.True(cell.Look_Btn.Button.Interactable);
        Assert.False(cell.Node.Find("Btn_Replay/Obj_LockPanel")!.SceneObject.ActiveSelf);
    }

    /// <summary>Claiming a ready chapter plays its talk, clears and pays it once and refreshes the list; replaying it later pays nothing.</summary>
    [Fact]
    public void Claiming_a_chapter_plays_its_talk_pays_once_and_refreshes_the_list()
    {
        using var s = new CampaignScreen(fresh: false);
        List.Set_OpenCampaignList(CampaignListPopup.ListMode.Main, E_EventType.None, 0, null);
        s.Driver.Step(UiDriver.SettleFrames);
        int cubes = s.Cubes;
        s.Driver.Click(Shown()[0].Node.Find("Btn_Replay")!);
        Assert.True(CampaignScreen.TalkShown);
        s.PlayThrough();
        Assert.Equal(cubes + 15, s.Cubes);
        Assert.Equal((1000, CampaignQuestForm.QuestState.Complete, "Replay"), Row(Shown()[0]));

        s.Driver.Click(Shown()[0].Node.Find("Btn_Replay")!);
        s.PlayThrough();
        Assert.Equal(cubes + 15, s.Cubes);
    }

    /// <summary>A locked chapter's cover takes the tap and refuses it: no talk opens.</summary>
    [Fact]
    public void A_locked_chapter_refuses_its_tap()
    {
        using var s = new CampaignScreen(fresh: false);
        List.Set_OpenCampaignList(CampaignListPopup.ListMode.Main, E_EventType.None, 0, null);
        s.Driver.Step(UiDriver.SettleFrames);
        s.Driver.Click(Shown()[1].Node.Find("Btn_Replay")!);
        Assert.False(CampaignScreen.TalkShown);
    }

    /// <summary>
    /// The personal mode lists one character's stories; for a character without any it answers false, stays hidden
    /// and runs its close action once. A refresh lists the character again and drops the close action.
    /// </summary>
    [Fact]
    public void The_personal_mode_lists_a_characters_stories_or_refuses()
    {
        using var s = new CampaignScreen(fresh: false);
        int closed = 0;
        Assert.False(List.Set_OpenCampaignList(CampaignListPopup.ListMode.Personal, E_EventType.Manager, 2, () => closed++));
        Assert.False(UiDriver.IsShown(WindowKind.PopCampaignList));
        Assert.Equal(1, closed);

        Assert.True(List.Set_OpenCampaignList(CampaignListPopup.ListMode.Personal, E_EventType.ShipGirl, 1001, () => closed++));
        s.Driver.Step(UiDriver.SettleFrames);
        Assert.False(UiDriver.Find(WindowKind.PopCampaignList, "Frame/Body/TabMenu").SceneObject.ActiveSelf);
        Assert.Equal([4101], Shown().Select(c => (int)c.Quest!.IDX));
        List.UIUpdate(CampaignListPopup.UpdateKind.Refresh);
        Assert.Equal([4101], Shown().Select(c => (int)c.Quest!.IDX));
        s.Driver.Click(WindowKind.PopCampaignList, "Frame/Btn_Close");
        Assert.False(UiDriver.IsShown(WindowKind.PopCampaignList));
        Assert.Equal(1, closed);
    }
}
