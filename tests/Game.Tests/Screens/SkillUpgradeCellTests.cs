using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using DataKit;
using Space_Data;
using Xunit;
using CrystalNebula.Screens.Skills;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>Upgrade cells on a list page of upgrade cells: the description of the basic cannon skills, buying, refusing.</summary>
[Collection(UiCollection.Name)]
public sealed class SkillUpgradeCellTests : IDisposable
{
    private const WindowKind Host = SatelliteSkillWorld.UpgradeHost;
    private readonly SatelliteSkillWorld world = new();

    public void Dispose() => world.Dispose();

    private SkillUpgradeForm CellOf(int skill)
    {
        world.Driver.Open(Host);
        var page = SatelliteSkillWorld.Page<UpgradeListHost>(Host).List;
        var skills = world.Manager.Get_SkillCategoryList(1)!.Values.ToList();
        page.Work(skills, false);
        world.Driver.Step(2);
        Assert.Equal(skills.Count, page.Cells.Count(c => c.SceneObject.ActiveSelf));
        return page.Cells.Single(c => c.SceneObject.ActiveSelf && c.Skill?.IDX == skill);
    }

    /// <summary>The value the skill gives at a level (base plus level times the step, cut to a whole number) and the rest of the total.</summary>
    [Theory]
    [InlineData(E_AbilityType.Weapon_Basic_Dmg, 2.5f, (short)3, 40, "17 23")]
    [InlineData(E_AbilityType.Weapon_Basic_Dmg, 2.5f, (short)0, 40, "10 30")]
    [InlineData(E_AbilityType.Weapon_Basic_Ammo, 1f, (short)4, 50, "34 16")]
    [InlineData(E_AbilityType.Can_Dmg_PerUp, 1f, (short)4, 50, "")]
    [InlineData(E_AbilityType.Weapon_Basic_Ammo, 400f, (short)100, 30000, "40030 -10030")]
    public void The_description_shows_the_skill_s_share_and_the_rest(E_AbilityType type, float step, short level, int total, string expected)
    {
        var battle = world.Manager.GlobalCalc!.Battle;
        battle.Force = (short)total;
        battle.MaxAmmo = (short)total;
        var skill = new Data_Skill { IDX = 1, AbilityType = type, AbilityInterval = step };
        Assert.Equal(expected, SkillUpgradeForm.FormatAbilityDesc(skill, level, "{0} {1}"));
    }

    /// <summary>Contract asks first; OK buys one level at the shown price and refills the skill menu's open tab.</summary>
    [Fact]
    public void A_confirmed_contract_buys_one_level()
    {
        var cell = CellOf(1002);
        Assert.Equal("Adds ammunition slots: +33", UiDriver.Text(UiDriver.FindByName(cell.Node, "Label_Desc")));
        // The cell prices by the skill's own level, shown in the short number format.
        XInt price = world.Manager.Calc_SkillCostXInt(world.Manager.Get_SkillCost(1)!, world.Manager.Get_UserSkill(1002));
        Assert.Equal(BuiltInStringTable.Get_ShortNumber(price, 1, 1), cell.CostText);
        XInt gas = world.Goods.Gas;
        world.Driver.Click(UiDriver.FindByName(cell.Node, "Btn_Contract"));
        Assert.Equal("Buy Ammo Racks?", SatelliteSkillWorld.Text(WindowKind.PopNotifyDouble, "Frame/Body/Label_Desc"));
        world.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_Cancel");
        Assert.Equal(3, (int)world.Manager.Get_UserSkill(1002)!.SkillLv);
        world.Driver.Click(UiDriver.FindByName(cell.Node, "Btn_Contract"));
        world.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
        Assert.Equal(4, (int)world.Manager.Get_UserSkill(1002)!.SkillLv);
        Assert.Equal(gas - price, world.Goods.Gas);
        Assert.True(cell.IsEffectShown);
        Assert.True(SatelliteSkillWorld.Shown(WindowKind.PopSkillMenu));
        world.Seconds(1.1f);
        Assert.False(cell.IsEffectShown);
    }

    /// <summary>At the top level and short of goods the contract is refused with its message; nothing is bought.</summary>
    [Theory]
    [InlineData(true, WindowKind.PopSkillLevelMax)]
    [InlineData(false, WindowKind.PopNotEnoughGas)]
    public void A_refused_contract_buys_nothing(bool atTop, WindowKind toast)
    {
        var cell = CellOf(1001);
        if (atTop) world.Manager.Get_UserSkill(1001)!.SkillLv = 20;
        else world.Goods.Gas = XInt.Zero;
        short level = world.Manager.Get_UserSkill(1001)!.SkillLv;
        world.Driver.Click(UiDriver.FindByName(cell.Node, "Btn_Contract"));
        world.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
        Assert.Equal([toast], SatelliteSkillWorld.ShownToasts());
        Assert.Equal(level, (short)world.Manager.Get_UserSkill(1001)!.SkillLv);
    }

    /// <summary>
    /// A skill the player never learnt is bought at level 1 (the state manager makes its record); the cell buys as
    /// it is told and leaves requisites (here skill 1002 at level 5) to the skill window.
    /// </summary>
    [Fact]
    public void A_skill_never_learnt_is_bought_at_level_one()
    {
        var cell = CellOf(1005);
        Assert.Null(cell.UserSkill);
        world.Driver.Click(UiDriver.FindByName(cell.Node, "Btn_Contract"));
        world.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
        Assert.Equal(1, (int)world.Manager.Get_UserSkill(1005)!.SkillLv);
    }
}
