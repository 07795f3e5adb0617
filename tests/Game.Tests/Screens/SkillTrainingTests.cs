using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using CrystalNebula.Text;
using DataKit;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.SkillInfo;
using CrystalNebula.Popups.SkillMenu;
using CrystalNebula.Popups.SkillUntrain;
using CrystalNebula.Screens.Skills;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>Training, refusing and untraining skills through the skill window, the requisite nodes and the untrain window.</summary>
[Collection(UiCollection.Name)]
public sealed class SkillTrainingTests : IDisposable
{
    private const WindowKind Info = WindowKind.PopSkillInfo;
    private readonly SatelliteSkillWorld world = new();

    public void Dispose() => world.Dispose();

    private short LevelOf(int skill) => world.Manager.Get_UserSkill(skill)?.SkillLv ?? 0;

    /// <summary>
    /// Train on a learnt cannon skill: the price is the one shown, the level rises, the ship's damage in the battle
    /// calculator follows, the window shows the new level and effect at once, and closing it refreshes the tree.
    /// </summary>
    [Fact]
    public void Training_raises_the_level_pays_the_shown_price_and_reaches_the_calculators()
    {
        var menu = world.OpenMenu(SkillMenuPopup.TabBattle);
        var info = world.PressNode(menu, SkillMenuPopup.TabBattle, 1001);
        Assert.Equal("Heavy Shells", SatelliteSkillWorld.Text(Info, "Frame/Title"));
        Assert.Equal("Lv.5", SatelliteSkillWorld.Text(Info, "Frame/Body/Label_Level"));
        Assert.Equal("Adds cannon damage: +6", SatelliteSkillWorld.Text(Info, "Frame/Body/Label_Desc"));
        // The window prices by the category total (no learned record), shown in the short number format.
        XInt price = world.Manager.Calc_SkillCostXInt(world.Manager.Get_SkillCost(1)!, null);
        Assert.Equal(BuiltInStringTable.Get_ShortNumber(price, 1, 1), SatelliteSkillWorld.Text(Info, "Frame/Body/Price/Label_Cost"));
        XInt gas = world.Goods.Gas;
        short force = world.Manager.GlobalCalc!.Battle.Force;

        world.Click(Info, "Frame/Buttons/Btn_Yes");
        Assert.Equal(6, LevelOf(1001));
        Assert.Equal(gas - price, world.Goods.Gas);
        Assert.Equal(force + 1, world.Manager.GlobalCalc.Battle.Force);
        Assert.Equal("Lv.6", SatelliteSkillWorld.Text(Info, "Frame/Body/Label_Level"));
        Assert.Equal("Adds cannon damage: +7", SatelliteSkillWorld.Text(Info, "Frame/Body/Label_Desc"));
        Assert.True(info.TargetForm!.IsEffectShown);
        world.Seconds(1.1f);
        Assert.False(info.TargetForm.IsEffectShown);

        world.Click(Info, "Frame/Buttons/Btn_No");
        Assert.False(SatelliteSkillWorld.Shown(Info));
        Assert.Equal("Lv.6", SatelliteSkillWorld.NodeOf(menu.BattlePage!, 1001).LevelText);
    }

    /// <summary>A skill not learnt yet is learnt at level 1; its requisite nodes show what it needs.</summary>
    [Fact]
    public void A_skill_not_learnt_is_learnt_at_level_one()
    {
        var menu = world.OpenMenu(SkillMenuPopup.TabBattle);
        var info = world.PressNode(menu, SkillMenuPopup.TabBattle, 1005);
        Assert.Equal("Not learnt", SatelliteSkillWorld.Text(Info, "Frame/Body/Label_Level"));
        world.Manager.Get_UserSkill(1002)!.SkillLv = 5;
        world.Click(Info, "Frame/Buttons/Btn_Yes");
        Assert.Equal(1, LevelOf(1005));
        Assert.Equal("Lv.1", SatelliteSkillWorld.Text(Info, "Frame/Body/Label_Level"));
    }

    /// <summary>Each refusal is a message of its own, in the order of the checks, and changes nothing.</summary>
    [Theory]
    [InlineData(SkillMenuPopup.TabReinforcement, 3001, false, WindowKind.PopSkillLevelMax)]
    [InlineData(SkillMenuPopup.TabBattle, 1020, false, WindowKind.PopNeedAchieveRequisite)]
    [InlineData(SkillMenuPopup.TabBattle, 1001, true, WindowKind.PopNotEnoughGas)]
    [InlineData(SkillMenuPopup.TabReinforcement, 3002, true, WindowKind.PopNotEnoughGas)]
    public void A_refused_training_says_why_and_changes_nothing(int tab, int skill, bool broke, WindowKind toast)
    {
        var menu = world.OpenMenu(tab);
        var info = world.PressNode(menu, tab, skill);
        if (broke)
        {
            world.Goods.Gas = XInt.Zero;
            world.Goods.Point = 0;
        }
        short level = LevelOf(skill);
        XInt gas = world.Goods.Gas;
        int points = world.Goods.Point;
        world.Click(Info, "Frame/Buttons/Btn_Yes");
        Assert.Equal([toast], SatelliteSkillWorld.ShownToasts());
        Assert.Equal(level, LevelOf(skill));
        Assert.Equal((gas, points), (world.Goods.Gas, (int)world.Goods.Point));
        Assert.True(SatelliteSkillWorld.Shown(Info));
        Assert.Same(info, SatelliteSkillWorld.Page<SkillInfoPopup>(Info));
    }

    /// <summary>Guards the refusal toast: a second refusal while it is up shows the page as it is, so it ends when the first would.</summary>
    [Fact]
    public void A_second_refusal_while_its_toast_is_up_does_not_restart_it()
    {
        world.PressNode(world.OpenMenu(SkillMenuPopup.TabReinforcement), SkillMenuPopup.TabReinforcement, 3001);
        int half = (int)(ToastMessagePopupBuilder.ToastSeconds * 30f);
        world.Click(Info, "Frame/Buttons/Btn_Yes");
        world.Driver.Step(half);
        world.Click(Info, "Frame/Buttons/Btn_Yes");
        Assert.Equal([WindowKind.PopSkillLevelMax], SatelliteSkillWorld.ShownToasts());
        world.Driver.Step(half + 12);
        Assert.Empty(SatelliteSkillWorld.ShownToasts());
    }

    /// <summary>A skill at the top shows the top-level word for its level and its price.</summary>
    [Fact]
    public void A_skill_at_the_top_shows_the_top_word()
    {
        world.PressNode(world.OpenMenu(SkillMenuPopup.TabReinforcement), SkillMenuPopup.TabReinforcement, 3001);
        Assert.Equal(["MAX", "MAX"], [SatelliteSkillWorld.Text(Info, "Frame/Body/Label_Level"), SatelliteSkillWorld.Text(Info, "Frame/Body/Price/Label_Cost")]);
    }

    /// <summary>Requisite nodes: a met condition outlined green, an unmet one red, for both kinds of condition the tables use.</summary>
    [Theory]
    [InlineData(SkillMenuPopup.TabBattle, 1004, "Skill Lv.3", SkillNodeForm.OutlineColor.Green)]
    [InlineData(SkillMenuPopup.TabBattle, 1020, "Skill Lv.8|Manager Lv.2", SkillNodeForm.OutlineColor.Red)]
    [InlineData(SkillMenuPopup.TabProduction, 2004, "Manager Lv.3", SkillNodeForm.OutlineColor.Green)]
    [InlineData(SkillMenuPopup.TabProduction, 2006, "Manager Lv.3", SkillNodeForm.OutlineColor.Red)]
    [InlineData(SkillMenuPopup.TabProduction, 2007, "Manager Lv.1", SkillNodeForm.OutlineColor.Green)]
    [InlineData(SkillMenuPopup.TabReinforcement, 3004, "Manager Lv.4", SkillNodeForm.OutlineColor.Red)]
    [InlineData(SkillMenuPopup.TabBattle, 1040, "Skill Lv.5|Manager Lv.8", SkillNodeForm.OutlineColor.Red)]
    public void Requisite_nodes_show_each_condition_met_or_not(int tab, int skill, string texts, SkillNodeForm.OutlineColor last)
    {
        var info = world.PressNode(world.OpenMenu(tab), tab, skill);
        var shown = info.RequireForms.Where(f => f.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(texts.Split('|'), shown.Select(f => f.LevelText));
        Assert.Equal(last, shown[^1].Outline);
        Assert.All(shown, f => Assert.NotNull(f.Icon));
    }

    /// <summary>A manager condition names a planet manager: a key of a global manager, hired or not, stays unmet.</summary>
    [Fact]
    public void A_manager_condition_reads_planet_managers_only()
    {
        Assert.True(world.Manager.Get_GlobalManager(10000)!.Unlock);
        var info = world.PressNode(world.OpenMenu(SkillMenuPopup.TabProduction), SkillMenuPopup.TabProduction, 2007);
        var node = info.RequireForms.First(f => f.SceneObject.ActiveInHierarchy);
        node.Work(new Data_Requisite { ReqType = E_ReqType.Manager, Key_Req = 10000, ReqValue = 1f });
        Assert.Equal(SkillNodeForm.OutlineColor.Red, node.Outline);
    }

    /// <summary>A skill condition with level 0 counts as met even for a skill never learnt; level 1 does not.</summary>
    [Theory]
    [InlineData(0f, SkillNodeForm.OutlineColor.Green)]
    [InlineData(1f, SkillNodeForm.OutlineColor.Red)]
    public void A_level_zero_skill_condition_is_met_without_the_skill(float level, SkillNodeForm.OutlineColor expected)
    {
        var info = world.PressNode(world.OpenMenu(SkillMenuPopup.TabBattle), SkillMenuPopup.TabBattle, 1001);
        var node = info.RequireForms[0];
        node.Work(new Data_Requisite { ReqType = E_ReqType.Skill, Key_Req = 1041, ReqValue = level });
        Assert.Equal(expected, node.Outline);
    }

    /// <summary>
    /// A node that showed a met condition and is given a planet or satellite condition shows the text for other
    /// kinds and keeps the outline and the picture it had.
    /// </summary>
    [Theory]
    [InlineData(E_ReqType.Planet, 6)]
    [InlineData(E_ReqType.Satellite, 111)]
    public void A_reused_node_keeps_its_look_on_a_condition_of_another_kind(E_ReqType kind, int key)
    {
        var info = world.PressNode(world.OpenMenu(SkillMenuPopup.TabBattle), SkillMenuPopup.TabBattle, 1004);
        var node = info.RequireForms[0];
        Assert.Equal(SkillNodeForm.OutlineColor.Green, node.Outline);
        var before = node.Icon;

        node.Work(new Data_Requisite { ReqType = kind, Key_Req = key, ReqValue = 99f });

        Assert.Equal("Special", node.LevelText);
        Assert.Equal(SkillNodeForm.OutlineColor.Green, node.Outline);
        Assert.Same(before, node.Icon);
    }

    /// <summary>A requisite node's slot asks whether to go to the required skill; OK opens that skill, Cancel only closes.</summary>
    [Fact]
    public void A_requisite_offers_to_open_the_skill_it_names()
    {
        var info = world.PressNode(world.OpenMenu(SkillMenuPopup.TabBattle), SkillMenuPopup.TabBattle, 1020);
        world.Click(Info, "Frame/Body/Requires/Require_0");
        Assert.Equal("You need Heavy Shells first. Take a look?", SatelliteSkillWorld.Text(WindowKind.PopNotifyDouble, "Frame/Body/Label_Desc"));
        world.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_Cancel");
        Assert.Equal(1020, (int)info.CurrentSkill!.IDX);
        world.Click(Info, "Frame/Body/Requires/Require_0");
        world.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
        Assert.True(SatelliteSkillWorld.Shown(Info));
        Assert.Equal(1001, (int)info.CurrentSkill!.IDX);
        Assert.Equal("Heavy Shells", SatelliteSkillWorld.Text(Info, "Frame/Title"));
    }

    /// <summary>When the page clean-up hides the menu and then the skill window, the menu stays hidden.</summary>
    [Fact]
    public void Hiding_both_windows_leaves_the_menu_hidden()
    {
        world.PressNode(world.OpenMenu(SkillMenuPopup.TabBattle), SkillMenuPopup.TabBattle, 1001);
        MenuNavigator.Show(false, [WindowKind.PopSkillMenu, Info]);
        world.Driver.Step(2);
        Assert.False(SatelliteSkillWorld.Shown(WindowKind.PopSkillMenu));
        Assert.False(SatelliteSkillWorld.Shown(Info));
    }

    /// <summary>
    /// Untraining the Battle tree: price and refund shown first, then the cubes go, the gas comes back, every Battle
    /// skill is forgotten, the weapon is back to Normal and the tree shows it; the window closes.
    /// </summary>
    [Fact]
    public void Untraining_a_tree_pays_cubes_refunds_gas_and_forgets_its_skills()
    {
        var menu = world.OpenMenu(SkillMenuPopup.TabBattle);
        world.Click(WindowKind.PopSkillMenu, "Frame/Body/Trans_DummySkillTabPage/Origin_Battle_Skill_Form/Bottom/Btn_UntrainSkill");
        var untrain = SatelliteSkillWorld.Page<SkillUntrainPopup>(WindowKind.PopSkillUntrained);
        Assert.Equal("Pay 65 cubes", SatelliteSkillWorld.Text(WindowKind.PopSkillUntrained, "Frame/Body/Row_Price/Label_ReduceCost"));
        Assert.Equal(65, untrain.CubePrice);
        XInt refund = untrain.Refund;
        Assert.True(refund > XInt.Zero);
        int cubes = world.Goods.Cube;
        XInt gas = world.Goods.Gas;

        var sounds = new SoundMark();
        sounds.Set();
        world.Click(WindowKind.PopSkillUntrained, "Frame/Buttons/Btn_Yes");
        Assert.Equal(MenuNavigator.IsLoaded(WindowKind.Interface_Front) ? 1 : 0, sounds.Since().Count(n => n == SoundNames.GetResources));
        Assert.Equal(cubes - 65, (int)world.Goods.Cube);
        Assert.Equal(gas + refund, world.Goods.Gas);
        Assert.Null(world.Manager.Get_UserSkill_CategoryList(1));
        Assert.Equal(F_WeaponType.Normal, world.Manager.GlobalCalc!.Skill.CurrentSelectWeapon);
        Assert.False(SatelliteSkillWorld.Shown(WindowKind.PopSkillUntrained));
        Assert.Equal("Not learnt", SatelliteSkillWorld.NodeOf(menu.BattlePage!, 1001).LevelText);
        Assert.Equal(10, (int)world.Manager.Get_UserSkill(3001)!.SkillLv);

        world.Click(WindowKind.PopSkillMenu, "Frame/Body/Trans_DummySkillTabPage/Origin_Battle_Skill_Form/Bottom/Btn_UntrainSkill");
        Assert.False(SatelliteSkillWorld.Shown(WindowKind.PopSkillUntrained));
    }

    /// <summary>Short of cubes the untrain window only refuses and stays open; No closes it; nothing changes.</summary>
    [Fact]
    public void Untraining_short_of_cubes_changes_nothing()
    {
        world.OpenMenu(SkillMenuPopup.TabProduction);
        world.Click(WindowKind.PopSkillMenu, "Frame/Body/Trans_DummySkillTabPage/Origin_Production_Skill_Form/Bottom/Btn_UntrainSkill");
        world.Goods.Cube = 10;
        world.Click(WindowKind.PopSkillUntrained, "Frame/Buttons/Btn_Yes");
        Assert.True(SatelliteSkillWorld.Shown(WindowKind.PopSkillUntrained));
        Assert.Equal(4, LevelOf(2001));
        Assert.Equal(10, (int)world.Goods.Cube);
        world.Click(WindowKind.PopSkillUntrained, "Frame/Buttons/Btn_No");
        Assert.False(SatelliteSkillWorld.Shown(WindowKind.PopSkillUntrained));
    }

    /// <summary>A total level of 0 costs nothing, so a tree whose window is opened with nothing learnt can be untrained without cubes.</summary>
    [Fact]
    public void A_tree_with_nothing_learnt_costs_no_cubes()
    {
        world.Manager.Set_SkillClear();
        var untrain = SatelliteSkillWorld.Page<SkillUntrainPopup>(WindowKind.PopSkillUntrained);
        untrain.Open_SkillUntrainedPage(2, world.Manager.Get_SkillCost(2));
        world.Goods.Cube = 0;
        world.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal(0, untrain.CubePrice);
        world.Click(WindowKind.PopSkillUntrained, "Frame/Buttons/Btn_Yes");
        Assert.False(SatelliteSkillWorld.Shown(WindowKind.PopSkillUntrained));
    }
}
