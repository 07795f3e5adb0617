/*
 * Destroys units on the battle field and checks what the field pays for it: battle-ship points,
 * goods with their label, and calls to the campaign. Destroy does the work for most cases, putting
 * a numbered object on the field and dealing it all its hit points in one blow, after which the
 * effects can be read without running a frame.
 */
using CrystalNebula.Battle;
using CrystalNebula.State;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>Catching destroyed space objects: battle-ship points, the goods label, and the scout and wreck campaign quests.</summary>
[Collection(UI.UiCollection.Name)]
public sealed class CatchTests : IDisposable
{
    private readonly BattleFieldWorld world = new();

    public void Dispose() => world.Dispose();

    private User_SpaceWork Work => GameDataManager.SpaceObjectData.SWorkInfo!.UserSpaceInfo!;

    /// <summary>
    /// Objects 105, 106 and 107 are called for galaxy 0 and the others for galaxy 1. The new unit
    /// is taken from the end of the moving list, so nothing else may be called in between.
    /// </summary>
    private SpaceObjectUnit Destroy(int number)
    {
        world.Field.CallObject(world.Row(number), number is 105 or 106 or 107 ? 0 : 1);
        var unit = world.Field.Mover.List_MovingUnits[^1]!;
        unit.Set_Damage(F_WeaponType.Normal, unit.HP, false);
        return unit;
    }

    /// <summary>
    /// With two galaxies open, 600 stays 600; with three, object 101 adds 10. From 995 the sum is
    /// cut off at 1000.
    /// </summary>
    [Theory]
    [InlineData(2, 600, 101, 600)]
    [InlineData(3, 600, 101, 610)]
    [InlineData(3, 995, 108, 1000)]
    public void Points_count_from_three_open_galaxies_and_stop_at_a_thousand(int open, short before, int number, int after)
    {
        world.Screen.Manager.Galaxies.Set_OpenGalaxy(open);
        Work.NowBSPoint = before;
        Destroy(number);
        Assert.Equal(after, (int)Work.NowBSPoint);
    }

    /// <summary>
    /// The boss is spawned and assigned directly, without a call, so the points set above are
    /// touched by the catch alone.
    /// </summary>
    [Fact]
    public void No_points_while_a_boss_is_on_the_field()
    {
        Work.NowBSPoint = 100;
        world.Field.BossObject = world.Field.Spawn_SpaceObject(1, world.Row(101));
        Destroy(102);
        Assert.Equal(100, (int)Work.NowBSPoint);
    }

    /// <summary>
    /// The label must show the gain, so the balance is read before the catch and subtracted
    /// afterwards.
    /// </summary>
    [Fact]
    public void The_caught_objects_goods_are_granted_and_shown_with_their_icon_over_it()
    {
        var goods = world.Screen.Manager.UserInfo.UserGoods!;
        var cubes = goods.Cube;
        var unit = Destroy(104); // a frigate gives cubes
        Assert.True(goods.Cube > cubes);
        Assert.True(unit.Obj_Label!.SceneObject.ActiveSelf);
        Assert.Equal((goods.Cube - cubes).ToString(), unit.Label_Text!.Text);
        Assert.Equal(world.Screen.Root.Theme.Sprite(CrystalNebula.Core.Resources.GameSprites.Icon, "Icon_Cube"), unit.Img_Icon!.Sprite);
    }

    /// <summary>
    /// Covers a hit that does not kill and a departure, the two other ways a unit reports a status
    /// here.
    /// </summary>
    [Fact]
    public void Other_statuses_than_destruction_pay_nothing()
    {
        Work.NowBSPoint = 100;
        world.Field.CallObject(world.Row(101), 1);
        var unit = world.Field.Mover.List_MovingUnits[^1]!;
        unit.Set_Damage(F_WeaponType.Normal, 1, false);
        unit.Departure();
        world.RunFor(1.2f);
        Assert.Equal(100, (int)Work.NowBSPoint);
        Assert.False(unit.Obj_Label!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The quest must be in progress for its own object to count: 101 reports only with 41 open,
    /// 107 only with 42, and 102 matches neither. Joining the calls makes an unexpected extra one
    /// fail the comparison too.
    /// </summary>
    [Theory]
    [InlineData(101, new[] { 41, 42 }, "add 41 1 True 0")]
    [InlineData(107, new[] { 41, 42 }, "clear 42 0 True True")]
    [InlineData(101, new[] { 42 }, "")]
    [InlineData(107, new[] { 41 }, "")]
    [InlineData(102, new[] { 41, 42 }, "")]
    public void A_scout_counts_for_quest_41_and_a_wreck_clears_quest_42_while_they_are_in_progress(int number, int[] inProgress, string expected)
    {
        var campaign = new RecordingCampaign(inProgress);
        world.Field.Campaign = campaign;
        Destroy(number);
        Assert.Equal(expected, string.Join(" | ", campaign.Calls));
    }
}
