/*
 * Drives one Vega blueprint slot through part counts, a compose click and the repair countdown,
 * then reads the outcome back from the slot's scene nodes. The constructor builds a demo world and
 * an active slot for each test case. A slot test first writes held counts with Hold, then calls
 * slot.Work to fill labels and gauges, so that order matters. Clicks and frame steps go through
 * world.Driver, and the countdown advances as frames are stepped.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Screens.Blueprint;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>The Vega blueprint slot over the demo player: shares of the parts, the notice, the compose button and the repair countdown.</summary>
[Collection(UiCollection.Name)]
public sealed class BlueprintSlotTests : IDisposable
{
    private readonly ScreenWorld world = new(demo: true, builders: [new OneButtonDialogBuilder(), new ToastMessagePopupBuilder(), new BlackPanelPopupBuilder()], language: "en");
    private readonly BlueprintSlotForm slot;

    public BlueprintSlotTests()
    {
        // The slot is built for one ship class and then switched on; xUnit makes a new instance
        // per test case, so each case gets its own world and slot.
        slot = BlueprintSlotForm.BuildTemplate(world.Root.Kit, world.Root.Layer(PageLayer.Popup).SceneObject, E_ShipClass.Vega);
        slot.SetActive(true);
    }

    public void Dispose() => world.Dispose();

    private Data_Blueprint Vega => world.Manager.Get_Blueprint(E_ShipClass.Vega)!;

    /// <summary>Held counts of Vega's five parts (the blueprint needs 3, 3, 2, 2 and 1); a negative count is no record.</summary>
    private void Hold(params int[] counts)
    {
        for (int k = 1; k <= counts.Length; k++)
        {
            // Skipping writes nothing, so a part that has no record keeps none and its share must
            // read 0%.
            if (counts[k - 1] < 0) continue;
            // Part keys are the class number times 100 plus the part's place from 1; Vega's first
            // part is 101, the key the tests read back.
            int key = 100 * (int)E_ShipClass.Vega + k;
            // An existing record is changed in place; a missing one is created from a packet whose
            // count is a byte, so a new record's count must lie within 0 to 255.
            if (world.Manager.Get_UserShipPart(key) is { } part) part.Count = (short)counts[k - 1];
            else world.Manager.Set_UserShipPart(new Packet_User_ShipParts { IDX = key, Count = (byte)counts[k - 1] });
        }
    }

    private string Percent(int part) => UiDriver.Text(slot.Node.Find("Part_" + part + "/Label_Per")!);

    private float Fill(int part) => slot.Node.Find("Part_" + part + "/Gauge/Fill")!.SceneObject.GetPart<Engine.UI.Image>()!.FillAmount;

    private bool Shown(string path) => slot.Node.Find(path)!.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// 0.125 is exact in binary, so its hundredfold is a true tie at 12.5 and goes to the even 12.
    /// Shares above one are not capped in the text.
    /// </summary>
    [Theory]
    [InlineData(0.75f, "75%")]
    [InlineData(2f / 3f, "67%")]
    [InlineData(0.125f, "12%")]
    [InlineData(1.5f, "150%")]
    public void Shares_show_as_whole_percentages_with_halves_to_the_even_neighbour(float share, string text) =>
        Assert.Equal(text, BlueprintSlotForm.PercentText(share));

    [Fact]
    public void An_incomplete_blueprint_shows_its_shares_and_refuses_to_compose()
    {
        // Against needs of 3, 3, 2, 2 and 1 this gives 3/3, 2/3, 1/2, no record and 2/1. The last
        // label reads 200% while its gauge stops at a fill of 1.
        Hold(3, 2, 1, -1, 2);
        slot.Work(Vega);
        Assert.Equal(["100%", "67%", "50%", "0%", "200%"], [Percent(1), Percent(2), Percent(3), Percent(4), Percent(5)]);
        Assert.Equal(0.5f, Fill(3));
        Assert.Equal(1f, Fill(5));
        Assert.True(Shown("Compose/Obj_Disable"));
        Assert.False(Shown("Compose/Obj_EnableBtn"));
        world.Driver.Click(slot.Node.Find("Compose/Btn_Compose")!);
        Assert.Contains(SoundNames.ButtonFail, GalaxyWorld.Playing());
        Assert.False(slot.IsRepairing);
        Assert.Equal((short)3, (short)world.Manager.Get_UserShipPart(101)!.Count);
    }

    [Fact]
    public void A_part_the_blueprint_needs_none_of_is_full()
    {
        // Parts two to five are neither held nor needed, so the share would be zero over zero; it
        // must count as full or the compose button would stay disabled.
        Hold(1, 0, 0, 0, 0);
        var blueprint = new Data_Blueprint { ShipClass = E_ShipClass.Vega, PartsCount01 = 1 };
        slot.Work(blueprint);
        Assert.Equal(["100%", "100%", "100%", "100%", "100%"], [Percent(1), Percent(2), Percent(3), Percent(4), Percent(5)]);
        Assert.True(Shown("Compose/Obj_EnableBtn"));
    }

    [Fact]
    public void Composing_turns_the_parts_into_a_ship_girl_and_the_gauges_count_down_for_three_and_a_half_seconds()
    {
        Hold(3, 3, 2, 2, 1);
        slot.Work(Vega);
        Assert.True(Shown("Compose/Obj_EnableBtn"));
        world.Driver.Click(slot.Node.Find("Compose/Btn_Compose")!);
        // The window that asked for the compose blocks the screen meanwhile.
        MenuNavigator.Show(true, WindowKind.BlackPanel);
        Assert.True(slot.IsRepairing);
        Assert.True(Shown("Obj_RepairEffect"));
        Assert.Contains(SoundNames.BattleShipRepair, GalaxyWorld.Playing());
        Assert.NotNull(world.Manager.ResultRepairGirl);
        Assert.Equal((short)0, (short)world.Manager.Get_UserShipPart(101)!.Count);
        // The first check lands about halfway through the countdown, where the fill is near 0.5;
        // the further 120 frames bring the total to 225 and carry it past the end.
        world.Driver.Step(105);
        Assert.InRange(Fill(1), 0.4f, 0.6f);
        Assert.EndsWith("%", Percent(1));
        world.Driver.Step(120);
        Assert.False(slot.IsRepairing);
        Assert.Equal(BlueprintSlotForm.CountdownEndText, Percent(4));
        Assert.Equal(0f, Fill(2));
        Assert.False(Shown("Obj_RepairEffect"));
        Assert.False(UiDriver.IsShown(WindowKind.BlackPanel));
    }

    [Fact]
    public void A_countdown_cut_by_hiding_the_slot_stops_and_still_takes_the_effect_and_the_black_panel_away()
    {
        Hold(3, 3, 2, 2, 1);
        slot.Work(Vega);
        world.Driver.Click(slot.Node.Find("Compose/Btn_Compose")!);
        // The window that asked for the compose blocks the screen meanwhile.
        MenuNavigator.Show(true, WindowKind.BlackPanel);
        world.Driver.Step(30);
        string cut = Percent(1);
        slot.SetActive(false);
        Assert.False(UiDriver.IsShown(WindowKind.BlackPanel));
        // ActiveSelf is read here because the hidden slot already makes everything beneath it
        // inactive in the hierarchy, so Shown would be false even with the effect left on.
        Assert.False(slot.Node.Find("Obj_RepairEffect")!.SceneObject.ActiveSelf);
        world.Driver.Step(60);
        Assert.Equal(cut, Percent(1));
    }

    [Fact]
    public void The_parts_the_last_battle_ship_of_the_class_delivered_are_marked_once()
    {
        Hold(1, 1, 1, 1, 0);
        world.Manager.LastDestroyBattleShipType = E_ShipClass.Vega;
        // These are zero-based places, so 0 and 2 mark Part_1 and Part_3; the first Work shows the
        // marks and the next one takes them off.
        world.Manager.LastUpdateParts = [0, 2];
        slot.Work(Vega);
        Assert.True(Shown("Part_1/FX_Notice"));
        Assert.False(Shown("Part_2/FX_Notice"));
        Assert.True(Shown("Part_3/FX_Notice"));
        slot.Work(Vega);
        Assert.False(Shown("Part_1/FX_Notice"));
    }
}
