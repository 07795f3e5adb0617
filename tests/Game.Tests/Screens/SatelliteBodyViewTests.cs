using CrystalNebula.App;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Assets;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Popups.SatelliteInfo;
using CrystalNebula.Popups.Summon;
using CrystalNebula.Popups.TouchView;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>Satellite body views from the satellite package: made per satellite, shown in the windows, owned and removed by them.</summary>
[Collection(UiCollection.Name)]
public sealed class SatelliteBodyViewTests : IDisposable
{
    private readonly SatelliteSkillWorld world = new();

    public SatelliteBodyViewTests()
    {
        SatelliteTouchViews.Install(world.World.Root);
        Assert.NotNull(world.World.Root.Main.SatellitePackage);
    }

    public void Dispose() => world.Dispose();

    private SatelliteInfoPopup OpenInfo(int satellite)
    {
        var cell = world.CellOf(world.OpenSatelliteList(0), satellite);
        world.Driver.Click(UiDriver.FindByName(cell.Node, "Btn_Portrait"));
        world.Driver.Step(UiDriver.SettleFrames);
        return SatelliteSkillWorld.Page<SatelliteInfoPopup>(WindowKind.PopSatellite);
    }

    /// <summary>The window shows a copy of the body view registered under its kind, in place of the picture; closing removes the copy.</summary>
    [Fact]
    public void The_satellite_window_shows_and_removes_its_body_copy()
    {
        var info = OpenInfo(101);
        var body = info.BodyView!;
        Assert.Same(body, MenuNavigator.Get(WindowKind.SatelliteBody));
        Assert.True(body.SceneObject.ActiveSelf);
        Assert.False(UiDriver.Find(WindowKind.PopSatellite, "Frame/Body/Trans_Body/Img_Body").SceneObject.ActiveSelf);
        world.Click(WindowKind.PopSatellite, "Frame/Buttons/Btn_Exit");
        Assert.Null(info.BodyView);
        Assert.False(MenuNavigator.IsLoaded(WindowKind.SatelliteBody));
        Assert.False(EngineObject.IsAlive(body));
    }

    /// <summary>When another window's page holds the body kind, the window removes only its own copy and leaves that page alone.</summary>
    [Fact]
    public void The_window_never_removes_another_window_s_body_page()
    {
        var other = SatelliteSkillWorld.Page<SatelliteSummonPopup>(WindowKind.PopSatelliteSummon);
        var foreign = SatelliteTouchViews.Build(world.World.Root.Kit, world.World.Root.Layer(PageLayer.Popup).SceneObject, "Sat_101_G1");
        MenuNavigator.Register(foreign);
        var info = OpenInfo(101);
        var mine = info.BodyView!;
        Assert.NotSame(foreign, mine);
        world.Click(WindowKind.PopSatellite, "Frame/Buttons/Btn_Exit");
        world.Driver.Step();
        Assert.False(EngineObject.IsAlive(mine));
        Assert.True(EngineObject.IsAlive(foreign));
        Assert.Same(foreign, MenuNavigator.Get(WindowKind.SatelliteBody));
        Assert.NotNull(other);
    }

    /// <summary>A six-draw makes one body copy per satellite drawn, however often each was drawn, shows the last one, and destroys them when the window hides.</summary>
    [Fact]
    public void A_six_summon_makes_one_body_per_satellite()
    {
        var page = SatelliteSkillWorld.Page<SatelliteSummonPopup>(WindowKind.PopSatelliteSummon);
        page.Open_SummonPage(world.Manager.Get_Store((int)SatelliteSummonPopup.SummonKind.NormalTen));
        world.Seconds(10f);
        int distinct = page.Results.Select(r => (int)r.IDX).Distinct().Count();
        Assert.True(distinct < 6);
        Assert.Equal(distinct, page.BodyCount);
        var place = UiDriver.Find(WindowKind.PopSatelliteSummon, "Trans_DummyBody");
        Assert.Equal(1, Enumerable.Range(0, place.ChildCount).Count(i => place.GetChild(i)!.SceneObject.ActiveSelf));
        page.SetActive(false);
        Assert.Equal(0, page.BodyCount);
    }
}
