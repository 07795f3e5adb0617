using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Text;
using Xunit;
using CrystalNebula.Popups.SatelliteInfo;
using CrystalNebula.Popups.SatelliteRank;
using CrystalNebula.Screens.Satellites;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>The satellite window, the rank-up window and the rank stars.</summary>
[Collection(UiCollection.Name)]
public sealed class SatelliteRankTests : IDisposable
{
    private const WindowKind Info = WindowKind.PopSatellite;
    private const WindowKind Rank = WindowKind.PopSatelliteRank;
    private readonly SatelliteSkillWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Opens the satellite window as the list cell does, by a tap on the satellite's picture.</summary>
    private SatelliteInfoPopup OpenInfo(int satellite)
    {
        var cell = world.CellOf(world.OpenSatelliteList(0), satellite);
        world.Driver.Click(UiDriver.FindByName(cell.Node, "Btn_Portrait"));
        world.Driver.Step(UiDriver.SettleFrames);
        return SatelliteSkillWorld.Page<SatelliteInfoPopup>(Info);
    }

    /// <summary>The experience rows: the next level's threshold below the top, the top level's at and one short of the top.</summary>
    [Theory]
    [InlineData(102, "Lv.2", "Top Lv.5", "EXP 160", "Next 300")]
    [InlineData(113, "Lv.2", "Top Lv.10", "EXP 450", "Next 600")]
    [InlineData(111, "Lv.5", "Top Lv.5", "EXP 1000", "Next 1000")]
    public void The_window_shows_level_and_experience_against_the_next_level(int satellite, string level, string max, string exp, string next)
    {
        var info = OpenInfo(satellite);
        Assert.Equal([level, max], [SatelliteSkillWorld.Text(Info, "Frame/Body/Levels/Label_CurrentLevel"), SatelliteSkillWorld.Text(Info, "Frame/Body/Levels/Label_MaxLevel")]);
        Assert.Equal([exp, next], [SatelliteSkillWorld.Text(Info, "Frame/Body/Exps/Label_CurrentExp"), SatelliteSkillWorld.Text(Info, "Frame/Body/Exps/Label_MaxExp")]);
        Assert.Equal(SatelliteView.StarCount(world.Manager.Get_UserSatellite(satellite)!.GradeLv), info.StarCount);
        // The girl's body view stands in for the picture when the satellite package has one.
        Assert.NotEqual(info.BodyView is not null, UiDriver.Find(Info, "Frame/Body/Trans_Body/Img_Body").SceneObject.ActiveSelf);
    }

    /// <summary>A satellite whose tables lack its experience rows, or whose picture name is no plain asset name, still opens: no picture, "-" for the next level.</summary>
    [Fact]
    public void Missing_rows_and_odd_picture_names_leave_gaps_not_failures()
    {
        var info = SatelliteSkillWorld.Page<SatelliteInfoPopup>(Info);
        var row = new Data_Satellite { IDX = 101, GradeLv = 9, Key_Planet = 999, Key_Subject = 304001, Tag_Satellite = "../Sat_101_G1" };
        var user = new User_Satellite { Key_Satellite = 101, GradeLv = 9, LvExp = 50 };
        Assert.True(info.Apply_SatelliteInfo(row, user, 254, 255));
        world.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal("Next -", SatelliteSkillWorld.Text(Info, "Frame/Body/Exps/Label_MaxExp"));
        Assert.Null(UiDriver.Find(Info, "Frame/Body/Trans_Body/Img_Body").SceneObject.GetPart<Image>()!.Sprite);
        Assert.Equal(4, info.StarCount);
    }

    /// <summary>Closing clears the stars and halves the window; opening again brings it back at full size with its stars.</summary>
    [Fact]
    public void Exit_clears_the_window_and_a_new_opening_is_full_size()
    {
        var info = OpenInfo(112);
        world.Click(Info, "Frame/Buttons/Btn_Exit");
        Assert.False(SatelliteSkillWorld.Shown(Info));
        Assert.Equal(0, info.StarCount);
        Assert.Equal(0.5f, info.Node.LocalScale.X);
        OpenInfo(112);
        Assert.Equal(1f, info.Node.LocalScale.X);
        Assert.Equal(3, info.StarCount);
        Assert.False(info.Apply_SatelliteInfo(info.DataSatellite, info.UserSatellite, 0, 5));
        Assert.False(SatelliteSkillWorld.Shown(Info));
    }

    /// <summary>Below the top level, and at the top of the highest grade, rank-up says why in its own message and opens nothing.</summary>
    [Theory]
    [InlineData(102, 1, WindowKind.PopSatelliteNotEnoughLevel, "Reach the top level of this grade first.")]
    [InlineData(111, 5, WindowKind.PopSatelliteMaxRankResult, "This satellite is already at its highest grade.")]
    [InlineData(102, 5, WindowKind.PopSatelliteNotEnoughLevel, "Reach the top level of this grade first.")]
    public void Rank_up_without_a_next_grade_to_reach_says_why(int satellite, short grade, WindowKind toast, string message)
    {
        var owned = world.Manager.Get_UserSatellite(satellite)!;
        owned.GradeLv = grade;
        if (satellite == 111) owned.LvExp = 150000;
        OpenInfo(satellite);
        world.Click(Info, "Frame/Buttons/Btn_RankUp");
        Assert.Equal([toast], SatelliteSkillWorld.ShownToasts());
        Assert.Equal(message, SatelliteSkillWorld.Text(toast, "Ani_Message/Label_Message"));
        Assert.False(SatelliteSkillWorld.Shown(Rank));
    }

    /// <summary>
    /// At the top of grade 2: Before and After side by side, the price, a confirmation; OK promotes, takes the points,
    /// shows the satellite window at the new grade and, a moment later, changes Close to Done; hiding puts Close back.
    /// </summary>
    [Fact]
    public void Rank_up_promotes_after_the_confirmation_and_refreshes_the_satellite()
    {
        var info = OpenInfo(101);
        world.Click(Info, "Frame/Buttons/Btn_RankUp");
        Assert.True(SatelliteSkillWorld.Shown(Rank));
        Assert.Equal("Lv.10 / 10", SatelliteSkillWorld.Text(Rank, "Frame/Body/Before/Label_Level"));
        Assert.Equal("Lv.8 / 15", SatelliteSkillWorld.Text(Rank, "Frame/Body/After/Label_Level"));
        Assert.Equal("Planet crystal output +36%", SatelliteSkillWorld.Text(Rank, "Frame/Body/After/Label_Desc"));
        Assert.Equal("Rank-up price: 60 Points", SatelliteSkillWorld.Text(Rank, "Frame/Body/Label_CostCubeCount"));
        Assert.Equal([2, 3], [UiDriver.Find(Rank, "Frame/Body/Before/DummyRankGrid").ChildCount, UiDriver.Find(Rank, "Frame/Body/After/DummyRankGrid").ChildCount]);

        int points = world.Goods.Point;
        world.Click(Rank, "Frame/Buttons/Btn_RankUp");
        Assert.Equal("Promote this satellite to the next grade?", SatelliteSkillWorld.Text(WindowKind.PopNotifyDouble, "Frame/Body/Label_Desc"));
        world.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_Cancel");
        Assert.Equal(2, (int)world.Manager.Get_UserSatellite(101)!.GradeLv);

        world.Click(Rank, "Frame/Buttons/Btn_RankUp");
        var sounds = new SoundMark();
        sounds.Set();
        world.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
        Assert.Equal(3, (int)world.Manager.Get_UserSatellite(101)!.GradeLv);
        Assert.Contains(CrystalNebula.Text.SoundNames.SatelliteRank, sounds.Since());
        var effect = UiDriver.Find(Rank, "Frame/Anim_PageEffect");
        Assert.True(effect.SceneObject.ActiveInHierarchy && effect.SceneObject.GetPart<Animator>()!.IsPlaying, "the rank-up effect plays");
        Assert.Equal(points - 60, (int)world.Goods.Point);
        Assert.True(SatelliteSkillWorld.Shown(Rank) && SatelliteSkillWorld.Shown(Info));
        Assert.Equal(3, info.StarCount);
        Assert.Equal(3, (int)info.DataSatellite!.GradeLv);
        Assert.Equal("Lv.8", SatelliteSkillWorld.Text(Info, "Frame/Body/Levels/Label_CurrentLevel"));
        Assert.Equal("Close", SatelliteSkillWorld.Text(Rank, "Frame/Buttons/Btn_Exit"));
        world.Seconds(0.8f);
        Assert.Equal("Done", SatelliteSkillWorld.Text(Rank, "Frame/Buttons/Btn_Exit"));
        Assert.Equal(3, (int)SatelliteInfoForm.Get_LastSelectSatellite()!.UserSatellite!.GradeLv);
        world.Click(Rank, "Frame/Buttons/Btn_Exit");
        MenuNavigator.Show(true, Rank);
        Assert.Equal("Close", SatelliteSkillWorld.Text(Rank, "Frame/Buttons/Btn_Exit"));
    }

    /// <summary>Without the points the promotion is refused with the no-goods message naming them, and nothing changes.</summary>
    [Fact]
    public void Rank_up_short_of_points_changes_nothing()
    {
        OpenInfo(101);
        world.Goods.Point = 10;
        world.Click(Info, "Frame/Buttons/Btn_RankUp");
        world.Click(Rank, "Frame/Buttons/Btn_RankUp");
        var sounds = new SoundMark();
        sounds.Set();
        world.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
        Assert.DoesNotContain(SoundNames.NotMoney, sounds.Since());
        Assert.Contains(SoundNames.ButtonFail, sounds.Since());
        Assert.Equal(2, (int)world.Manager.Get_UserSatellite(101)!.GradeLv);
        Assert.Equal(10, (int)world.Goods.Point);
        Assert.Equal([WindowKind.PopNoGoodsResult], SatelliteSkillWorld.ShownToasts());
        Assert.Contains("Points", SatelliteSkillWorld.Text(WindowKind.PopNoGoodsResult, "Ani_Message/Label_Message"));
    }

    /// <summary>A grade whose next rows the tables lack shows "–" for After and asks nothing; showing twice never doubles the stars.</summary>
    [Fact]
    public void A_missing_next_grade_shows_a_dash_and_cannot_be_asked()
    {
        var owned = world.Manager.Get_UserSatellite(111)!;
        owned.GradeLv = 5;
        owned.LvExp = 150000;
        var rank = SatelliteSkillWorld.Page<SatelliteRankUpPopup>(Rank);
        Assert.True(rank.Set_UpgradeSatelliteTarget(world.Manager.Get_Satellite(111, 5), owned, 25, 25));
        MenuNavigator.Show(true, Rank);
        MenuNavigator.Show(false, Rank);
        MenuNavigator.Show(true, Rank);
        world.Driver.Step(UiDriver.SettleFrames);
        Assert.False(rank.CanRankUp);
        Assert.Equal("–", SatelliteSkillWorld.Text(Rank, "Frame/Body/After/Label_Level"));
        Assert.Equal("–", SatelliteSkillWorld.Text(Rank, "Frame/Body/After/Label_Desc"));
        Assert.Equal(5, UiDriver.Find(Rank, "Frame/Body/Before/DummyRankGrid").ChildCount);
        Assert.Equal(0, UiDriver.Find(Rank, "Frame/Body/After/DummyRankGrid").ChildCount);
        world.Click(Rank, "Frame/Buttons/Btn_RankUp");
        Assert.False(SatelliteSkillWorld.Shown(WindowKind.PopNotifyDouble));
        Assert.False(rank.Set_UpgradeSatelliteTarget(null, owned, 1, 1));
    }

    /// <summary>A row of six stars becomes a grade's display: the first stars beyond the grade go, the rest take the grade's star.</summary>
    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(5, 1, false)]
    [InlineData(6, 5, true)]
    [InlineData(10, 1, true)]
    [InlineData(11, 0, true)]
    public void Set_GridLv_keeps_the_last_stars_of_the_row(int grade, int destroyed, bool special)
    {
        var root = world.World.Root;
        var row = SatelliteWidgets.StarRow(root.Kit, root.Layer(PageLayer.Back), "Row", AnchorPreset.Center, default, RankStarForm.RowLength, 30f);
        var stars = Enumerable.Range(0, RankStarForm.RowLength).Select(i => row.GetChild(i)!.SceneObject.GetPart<RankStarForm>()!).ToList();
        RankStarForm.Set_GridLv(stars, grade);
        world.Driver.Step();
        Assert.All(stars.Take(destroyed), s => Assert.False(EngineObject.IsAlive(s)));
        var expected = root.Theme.Sprite(GameSprites.Ui, special ? GameSprites.KitStarSpecial : GameSprites.KitStarOrigin);
        Assert.All(stars.Skip(destroyed), s => Assert.Same(expected, s.SceneObject.GetPart<Image>()!.Sprite));
        Assert.Equal(RankStarForm.RowLength, stars.Count);
    }
}
