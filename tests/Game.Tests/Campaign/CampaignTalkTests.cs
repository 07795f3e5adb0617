using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Popups.PlanetInfo;
using CrystalNebula.UI.Driver;
using CrystalNebula.Battle.Campaign;

namespace CrystalNebula.Game.Tests.Campaign;

/// <summary>The story talk page through a player's taps: typing, steps, the end and how its quest settles, the staging, the guides and the safety nets.</summary>
[Collection(UiCollection.Name)]
public sealed class CampaignTalkTests
{
    /// <summary>
    /// A story types its lines after the opening; a tap while a line types is ignored, a tap once it has typed out
    /// goes on; after the last line a tap lets the scene end, and its quest is cleared and paid, the callback run once.
    /// </summary>
    [Fact]
    public void A_story_types_its_lines_goes_on_by_taps_and_settles_its_quest_at_the_end()
    {
        using var s = new CampaignScreen();
        int done = 0, cubes = s.Cubes;
        string first = GameDataManager.TextData.Get_Text(3600101), second = GameDataManager.TextData.Get_Text(3600102);
        s.Talk.Open_CampaignPage(4001, () => done++, false);
        Assert.True(CampaignScreen.TalkShown);
        s.Seconds(0.45f);
        Assert.Equal("", s.TalkText);
        s.Seconds(0.3f);
        Assert.Equal("Aria", s.NameText);
        Assert.InRange(s.TalkText.Length, 1, first.Length - 1);
        Assert.Equal(1, CampaignScreen.TypingSounds());
        s.Driver.Click(WindowKind.PopCampaign, "Btn_Page");
        Assert.True(s.WaitForNextMark());
        Assert.Equal(first, s.TalkText);

        Assert.Equal([first, second], s.PlayThrough());
        Assert.False(CampaignScreen.TalkShown);
        Assert.True(s.Manager.Get_UserCampaignQuest(4001));
        Assert.Equal((1, cubes + 15), (done, s.Cubes));
    }

    public enum Settles { InProgress, Cleared, Nothing }

    /// <summary>How the end of a scene settles its quest, and where the callback runs, by the quest's number and count.</summary>
    [Theory]
    [InlineData(1000, 2, false, Settles.InProgress, 1)]
    [InlineData(1000, 0, false, Settles.Cleared, 1)]
    [InlineData(1, 1, false, Settles.Cleared, 0)]
    [InlineData(2, 1, false, Settles.InProgress, 1)]
    [InlineData(4001, 0, true, Settles.Nothing, 0)]
    public void The_end_settles_the_last_scrolls_quest_as_its_number_and_count_say(int campaign, short count, bool clearedBefore,
        Settles settles, int callbacks)
    {
        using var s = new CampaignScreen();
        s.Manager.Get_CampaignQuest(campaign)!.CollectCount = count;
        s.Manager.Get_Planet(1)!.Unlock = true;
        if (clearedBefore) s.Manager.Set_UserCampaign(campaign);
        int done = 0;
        s.Talk.Open_CampaignPage(campaign, () => done++, true);
        s.PlayThrough();
        Assert.Equal(settles == Settles.InProgress, CampaignProgressManager.Is_ProgressQuest(campaign));
        Assert.Equal(settles != Settles.InProgress, s.Manager.Get_UserCampaignQuest(campaign));
        Assert.Equal(callbacks, done);
    }

    /// <summary>A quest already in progress settles nothing more and drops the callback.</summary>
    [Fact]
    public void A_scene_of_a_quest_in_progress_changes_nothing()
    {
        using var s = new CampaignScreen();
        CampaignProgressManager.Set_StartQuest(2);
        int done = 0;
        s.Talk.Open_CampaignPage(2, () => done++, true);
        s.PlayThrough();
        Assert.True(CampaignProgressManager.Is_ProgressQuest(2));
        Assert.False(s.Manager.Get_UserCampaignQuest(2));
        Assert.Equal(0, done);
    }

    /// <summary>A campaign whose first scroll says nothing plays no scene: its quest settles at once and the page stays hidden.</summary>
    [Fact]
    public void A_campaign_without_talk_settles_at_once()
    {
        using var s = new CampaignScreen();
        s.Manager.Campaign.DicCampaignScrollData[400101] = new Data_CampaignScroll { IDX = 400101, Key_CampQuest = 4001 };
        int done = 0;
        s.Talk.Open_CampaignPage(4001, () => done++, false);
        s.Driver.Step();
        Assert.False(CampaignScreen.TalkShown);
        Assert.True(s.Manager.Get_UserCampaignQuest(4001));
        Assert.Equal(1, done);
    }

    /// <summary>Opened while a scene plays, the page ends that scene and plays the new one to its end; the first callback is dropped.</summary>
    [Fact]
    public void Opening_a_scene_over_a_playing_one_starts_afresh()
    {
        using var s = new CampaignScreen();
        int first = 0, second = 0;
        s.Talk.Open_CampaignPage(4001, () => first++, false);
        s.Seconds(0.8f);
        s.Talk.Open_CampaignPage(4002, () => second++, false);
        var lines = s.PlayThrough();
        Assert.Equal([GameDataManager.TextData.Get_Text(3600201), GameDataManager.TextData.Get_Text(3600202)], lines);
        Assert.Equal((0, 1), (first, second));
        Assert.False(s.Manager.Get_UserCampaignQuest(4001));
        Assert.True(s.Manager.Get_UserCampaignQuest(4002));
    }

    /// <summary>
    /// A scene moves on only through its own routines and the taps that count: with its routines stopped it stays as
    /// it is, its next mark hidden, and a tap does nothing; it neither moves on nor settles its quest by itself.
    /// </summary>
    [Fact]
    public void A_scene_whose_routines_are_stopped_waits_and_ignores_taps()
    {
        using var s = new CampaignScreen();
        s.Talk.Open_CampaignPage(4001, null, false);
        s.Seconds(0.8f);
        s.Talk.StopAllTasks();
        s.Seconds(20f);
        Assert.False(s.NextMarkShown);
        Assert.True(CampaignScreen.TalkShown);
        s.Driver.Click(WindowKind.PopCampaign, "Btn_Page");
        s.Seconds(1f);
        Assert.False(s.NextMarkShown);
        Assert.True(CampaignScreen.TalkShown);
        Assert.False(s.Manager.Get_UserCampaignQuest(4001));
    }

    /// <summary>A line cut off while it types leaves no typing sound behind.</summary>
    [Fact]
    public void Hiding_the_page_while_a_line_types_stops_the_typing_sound()
    {
        using var s = new CampaignScreen();
        s.Talk.Open_CampaignPage(4001, null, false);
        s.Seconds(0.8f);
        Assert.Equal(1, CampaignScreen.TypingSounds());
        s.Talk.SetActive(false);
        Assert.Equal(0, CampaignScreen.TypingSounds());
    }

    /// <summary>
    /// The stage: a side's character is made once per tag and shown first; a scroll naming another swaps it in, one
    /// naming none slides the side out; a scroll with its left side blinded puts the right in front.
    /// </summary>
    [Fact]
    public void Sides_swap_their_characters_slide_out_and_change_places()
    {
        using var s = new CampaignScreen();
        var m = s.Manager;
        m.Campaign.DicCampaignData[4001] = new Data_Campaign { IDX = 4001, Key_Campaign = 9901 };
        m.Campaign.DicCampaignScrollData[9901] = Scroll(9901, 9902, "Mgr_001", "Mgr_003", leftBlind: false);
        m.Campaign.DicCampaignScrollData[9902] = Scroll(9902, 9903, "Mgr_002", "Mgr_003", leftBlind: true);
        m.Campaign.DicCampaignScrollData[9903] = Scroll(9903, 0, "", "Mgr_003", leftBlind: true);
        var talk = s.Talk;
        talk.Open_CampaignPage(4001, null, false);
        var left = (Engine.UI.RectNode)UiDriver.Find(WindowKind.PopCampaign, "Trans_LeftBodyParent/Trans_LeftSummonPoint");
        var leftParent = UiDriver.Find(WindowKind.PopCampaign, "Trans_LeftBodyParent");
        var rightParent = UiDriver.Find(WindowKind.PopCampaign, "Trans_RightBodyParent");
        Assert.True(s.WaitForNextMark());
        Assert.True(talk.BodyOf("Mgr_001")!.IsActive);
        Assert.False(talk.BodyOf("Mgr_002")!.IsActive);
        Assert.Equal(0f, left.LocalPosition.X);
        Assert.True(leftParent.GetSiblingIndex() > rightParent.GetSiblingIndex());

        s.Driver.Click(WindowKind.PopCampaign, "Btn_Page");
        Assert.True(s.WaitForNextMark());
        Assert.False(talk.BodyOf("Mgr_001")!.IsActive);
        Assert.True(talk.BodyOf("Mgr_002")!.IsActive);
        Assert.Same(left.SceneObject, talk.BodyOf("Mgr_002")!.Node.Parent!.SceneObject);
        Assert.True(rightParent.GetSiblingIndex() > leftParent.GetSiblingIndex());
        Assert.Equal(0.8f, left.LocalScale.X, 3);

        s.Driver.Click(WindowKind.PopCampaign, "Btn_Page");
        Assert.True(s.WaitForNextMark());
        Assert.Equal(-700f, left.LocalPosition.X);
    }

    /// <summary>The guide of a step stands over the control its quest asks for, on the page that holds it.</summary>
    [Fact]
    public void A_guide_stands_over_the_control_its_quest_asks_for()
    {
        using var s = new CampaignScreen(fresh: false);
        MenuNavigator.Get<GalaxyTabMenuWindow>(WindowKind.PopPlanetInfo)!.Set_MainOpenMenu(1);
        s.Driver.Step(UiDriver.SettleFrames);
        s.Talk.Open_CampaignPage(5, null, true);
        Assert.True(s.WaitForNextMark());
        var guide = s.Talk.ShownGuide!;
        var target = guide.Target!;
        Assert.Equal("Btn_Quest", target.SceneObject.Name);
        Assert.IsType<PlanetQuestForm>(target.Parent!.SceneObject.GetPart<PlanetQuestForm>());
        Assert.Equal(1, (int)target.Parent!.SceneObject.GetPart<PlanetQuestForm>()!.Planet!.IDX);
        Assert.Equal(UiDriver.Center(target), UiDriver.Center(guide.Node), new Vector2Comparer(1f));
    }

    private static Data_CampaignScroll Scroll(int idx, int next, string left, string right, bool leftBlind) => new()
    {
        IDX = idx, Key_NextCamp = next, Tag_Left = left, Tag_Right = right, OnLeftBlind = leftBlind, OnRightBlind = !leftBlind,
        OnMsgBox = true, Key_Subject = 302001, Key_Desc = 3600101, Key_CampQuest = 4001,
    };

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<System.Numerics.Vector2>
    {
        public bool Equals(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(System.Numerics.Vector2 v) => 0;
    }
}
