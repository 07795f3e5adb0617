using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Text;
using Xunit;
using CrystalNebula.Popups.Summon;
using CrystalNebula.Screens.Satellites;
using CrystalNebula.UI.Driver;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>Summons through the window: the draw, its price, the timed reveal, the portraits, once more, and the refusals.</summary>
[Collection(UiCollection.Name)]
public sealed class SatelliteSummonTests : IDisposable
{
    private const WindowKind Kind = WindowKind.PopSatelliteSummon;
    private readonly SatelliteSkillWorld world = new();

    public void Dispose() => world.Dispose();

    private SatelliteSummonPopup Summon(SatelliteSummonPopup.SummonKind kind)
    {
        var page = SatelliteSkillWorld.Page<SatelliteSummonPopup>(Kind);
        page.Open_SummonPage(world.Manager.Get_Store((int)kind));
        world.Driver.Step(2);
        return page;
    }

    private static bool ButtonShown(string name) => UiDriver.Find(Kind, "Buttons/" + name).SceneObject.ActiveSelf;

    private static string Name() => SatelliteSkillWorld.Text(Kind, "Info/Label_TargetName");

    /// <summary>One draw: paid at once, nothing revealed during the summoning effect, then the satellite, then the buttons; it is in the list.</summary>
    [Fact]
    public void A_single_summon_pays_reveals_after_the_effect_and_joins_the_list()
    {
        int cubes = world.Goods.Cube;
        int owned = world.Manager.Get_UserSatelliteList().Count;
        var page = Summon(SatelliteSummonPopup.SummonKind.NormalOne);
        Assert.Equal(cubes - 30, (int)world.Goods.Cube);
        world.Seconds(3.5f);
        Assert.Equal("", Name());
        Assert.True(UiDriver.Find(Kind, "Particle_SummonEffect").SceneObject.ActiveSelf);
        world.Seconds(0.4f);
        var drawn = Assert.Single(page.Results);
        Assert.Equal(world.Manager.Get_Text(drawn.Key_Subject), Name());
        Assert.False(ButtonShown("Btn_ComeHere"));
        world.Seconds(0.6f);
        Assert.True(page.IsFinished);
        Assert.True(ButtonShown("Btn_ComeHere") && ButtonShown("Btn_OnceMore"));
        Assert.Empty(page.PortraitForms);
        Assert.NotNull(world.Manager.Get_UserSatellite(drawn.IDX));
        Assert.True(world.Manager.Get_UserSatelliteList().Count >= owned);
        var list = world.OpenSatelliteList(0);
        Assert.Contains(list.SatelliteGirl_ListBox!.GetFormList.OfType<SatelliteInfoForm>(), c => c.UserSatellite!.Key_Satellite == drawn.IDX);
    }

    /// <summary>
    /// Six draws: six reveals, one a second, each leaving its portrait; among the portraits of one satellite only the
    /// first is marked first and only the last is marked last; the owned badge marks satellites the last summon did not
    /// draw, so no portrait of the summon shows it, not even one of a satellite owned before.
    /// </summary>
    [Fact]
    public void A_six_summon_reveals_six_with_portraits_marks_and_badges()
    {
        var ownedBefore = world.Manager.Get_UserSatelliteList().Keys.ToHashSet();
        int cubes = world.Goods.Cube;
        var page = Summon(SatelliteSummonPopup.SummonKind.NormalTen);
        Assert.Equal(cubes - 160, (int)world.Goods.Cube);
        world.Seconds(10f);
        Assert.True(page.IsFinished);
        Assert.Equal(6, page.Results.Count);
        var portraits = page.PortraitForms;
        Assert.Equal(6, portraits.Count);
        foreach (var group in portraits.GroupBy(p => p.Get_SatelliteIDXNum()))
        {
            var copies = group.OrderBy(p => p.IDX).ToList();
            Assert.Equal(copies.Select((_, i) => i == 0), copies.Select(p => p._IsDuplicateFirst));
            Assert.Equal(copies.Select((_, i) => i == copies.Count - 1), copies.Select(p => p._IsDuplicateLast));
            Assert.All(copies, p => Assert.NotEqual(0, p.StateBadge));
        }
        Assert.Equal(6, world.Manager._DrawSatellites!.Sum(d => d.DrawCount));
        // The seeded draw holds repeats and both kinds, so every mark is checked.
        Assert.Contains(portraits.GroupBy(p => p.Get_SatelliteIDXNum()), g => g.Count() > 1);
        Assert.Contains(portraits, p => ownedBefore.Contains(p.Get_SatelliteIDXNum()));
        Assert.Contains(portraits, p => !ownedBefore.Contains(p.Get_SatelliteIDXNum()));
        var listed = world.OpenSatelliteList(0).SatelliteGirl_ListBox!.GetFormList.OfType<SatelliteInfoForm>().Select(c => (int)c.UserSatellite!.Key_Satellite).ToHashSet();
        Assert.Superset(page.Results.Select(r => (int)r.IDX).ToHashSet(), listed);
    }

    /// <summary>
    /// A body view that cannot be made ends the draw's results at its position: the satellite there keeps its result,
    /// the positions after it get none, so a six-draw whose bodies are all missing reveals one satellite.
    /// </summary>
    [Fact]
    public void A_body_that_cannot_be_made_ends_the_results_there()
    {
        var renamed = new List<(Space_Data.Data_Satellite Row, string? Tag)>();
        // Every satellite's picture renamed to one that has no body view.
        for (int key = 1; key < 1000; key++)
        {
            if (world.Manager.Get_SatelliteLowValue(key) is not { } row) continue;
            renamed.Add((row, row.Tag_Satellite));
            row.Tag_Satellite = "Sat_NoBody";
        }
        Assert.NotEmpty(renamed);
        try
        {
            var page = Summon(SatelliteSummonPopup.SummonKind.NormalTen);
            Assert.Single(page.Results);
            Assert.Equal(0, page.BodyCount);
            world.Seconds(10f);
            Assert.True(page.IsFinished);
            Assert.Single(page.PortraitForms);
        }
        finally
        {
            foreach (var (row, tag) in renamed) row.Tag_Satellite = tag;
        }
    }

    /// <summary>After a six-draw a tapped portrait shows its satellite again; tapping the same one twice shows it once.</summary>
    [Fact]
    public void A_portrait_tap_shows_its_satellite_and_a_second_tap_does_nothing()
    {
        var page = Summon(SatelliteSummonPopup.SummonKind.NormalTen);
        world.Seconds(10f);
        var first = page.PortraitForms[0];
        world.Driver.Click(UiDriver.FindByName(first.Node, "Btn_Portrait"));
        Assert.Equal(world.Manager.Get_Text(first.SatelliteInfo!.Key_Subject), Name());
        Assert.True(first.IsSelected);
        Assert.All(page.PortraitForms.Skip(1), p => Assert.False(p.IsSelected));
        UiDriver.Find(Kind, "Info/Label_TargetName").SceneObject.GetPart<UILabelText>()!.SetPlain("x");
        world.Driver.Click(UiDriver.FindByName(first.Node, "Btn_Portrait"));
        Assert.Equal("x", Name());
    }

    /// <summary>Once more: short of goods the no-goods message and the result stays; with goods a confirmation whose Cancel changes nothing and whose OK summons again.</summary>
    [Fact]
    public void Once_more_is_confirmed_or_refused_by_the_goods()
    {
        var page = Summon(SatelliteSummonPopup.SummonKind.NormalOne);
        world.Seconds(4.5f);
        string shown = Name();
        int cubes = world.Goods.Cube;
        world.Goods.Cube = 10;
        var sounds = new SoundMark();
        sounds.Set();
        world.Click(Kind, "Buttons/Btn_OnceMore");
        Assert.Equal([SoundNames.ButtonBasic, SoundNames.ButtonFail], sounds.Since());
        Assert.Equal([WindowKind.PopNoGoodsResult], SatelliteSkillWorld.ShownToasts());
        Assert.Contains("Cubes", SatelliteSkillWorld.Text(WindowKind.PopNoGoodsResult, "Ani_Message/Label_Message"));
        Assert.Equal(shown, Name());
        Assert.False(SatelliteSkillWorld.Shown(WindowKind.PopNotifyDouble));

        world.Goods.Cube = cubes;
        world.Click(Kind, "Buttons/Btn_OnceMore");
        Assert.Equal("Summon one more?", SatelliteSkillWorld.Text(WindowKind.PopNotifyDouble, "Frame/Body/Label_Desc"));
        Assert.False(UiDriver.Find(Kind, "Particle_EndSummonEffect").SceneObject.ActiveSelf);
        world.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_Cancel");
        Assert.True(UiDriver.Find(Kind, "Particle_EndSummonEffect").SceneObject.ActiveSelf);
        Assert.Equal(cubes, (int)world.Goods.Cube);

        world.Click(Kind, "Buttons/Btn_OnceMore");
        world.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
        Assert.Equal(cubes - 30, (int)world.Goods.Cube);
        Assert.False(page.IsFinished);
        world.Seconds(4.5f);
        Assert.True(page.IsFinished);
    }

    /// <summary>
    /// A summon priced in crystals the player does not hold (they never go below zero) draws nothing, takes nothing,
    /// says why and closes; it is not tried again.
    /// </summary>
    [Fact]
    public void A_summon_that_cannot_be_paid_changes_nothing()
    {
        var row = world.Manager.Get_Store((int)SatelliteSummonPopup.SummonKind.NormalOne)!;
        row.CostType = E_CostType.Crystal;
        row.CostBase_XInt = world.Goods.Crystal + 1;
        var crystals = world.Goods.Crystal;
        int cubes = world.Goods.Cube;
        int owned = world.Manager.Get_UserSatelliteList().Count;
        var page = Summon(SatelliteSummonPopup.SummonKind.NormalOne);
        world.Seconds(0.5f);
        Assert.Equal([WindowKind.PopNoGoodsResult], SatelliteSkillWorld.ShownToasts());
        world.Seconds(5.5f);
        Assert.Equal(crystals, world.Goods.Crystal);
        Assert.Equal(cubes, (int)world.Goods.Cube);
        Assert.Equal(owned, world.Manager.Get_UserSatelliteList().Count);
        Assert.Empty(page.Results);
        Assert.False(SatelliteSkillWorld.Shown(Kind));
    }

    /// <summary>A failed draw shows the failure message over an empty reveal; its button closes the window and nothing is drawn again.</summary>
    [Fact]
    public void A_failed_draw_is_reported_once_and_never_sent_again()
    {
        var page = SatelliteSkillWorld.Page<SatelliteSummonPopup>(Kind);
        int cubes = world.Goods.Cube;
        page.Open_SummonPage(new Data_Store { IDX = 800009 });
        world.Seconds(6f);
        Assert.True(SatelliteSkillWorld.Shown(WindowKind.PopNotifySingle));
        Assert.Equal("The request could not be completed. Please try again.", SatelliteSkillWorld.Text(WindowKind.PopNotifySingle, "Frame/Body/Label_Desc"));
        Assert.Empty(page.Results);
        world.Click(WindowKind.PopNotifySingle, "Frame/Buttons/Btn_Click");
        Assert.False(SatelliteSkillWorld.Shown(Kind));
        world.Seconds(6f);
        Assert.Equal(cubes, (int)world.Goods.Cube);
        Assert.False(SatelliteSkillWorld.Shown(Kind));
    }

    /// <summary>The draw a capture granted is revealed without a draw of the window's own and offers no repeat.</summary>
    [Fact]
    public void A_granted_draw_is_only_revealed()
    {
        Assert.Equal(1, world.Manager.Summons.Set_SatelliteGacha(800005));
        var granted = world.Manager._DrawSatellites![0].Key_Satellite;
        int cubes = world.Goods.Cube;
        var page = SatelliteSkillWorld.Page<SatelliteSummonPopup>(Kind);
        page.Open_SummonPage();
        world.Seconds(4.5f);
        Assert.Equal(granted, (int)Assert.Single(page.Results).IDX);
        Assert.Equal(cubes, (int)world.Goods.Cube);
        Assert.True(ButtonShown("Btn_ComeHere"));
        Assert.False(ButtonShown("Btn_OnceMore"));
    }

    /// <summary>OK closes the window and removes its page (and the confirmation's), so the next summon starts on a new one.</summary>
    [Fact]
    public void Ok_removes_the_window()
    {
        Summon(SatelliteSummonPopup.SummonKind.NormalOne);
        world.Seconds(4.5f);
        world.Click(Kind, "Buttons/Btn_ComeHere");
        Assert.False(MenuNavigator.IsLoaded(Kind));
        Assert.False(MenuNavigator.IsLoaded(WindowKind.PopNotifyDouble));
    }
}
