using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.Screens;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>
/// The battle ship as the player meets it on the main screen over the galaxy map: called from the front's gauge,
/// it brings its gauge, its debuff badge and its music, and all three go when it leaves.
/// </summary>
[Collection(UI.UiCollection.Name)]
public sealed class BossOnMainScreenTests : IDisposable
{
    private const string BattleShipGauge = "Gauges/Obj_BattleShip_Gauge/Btn_BattleShip_Gauge";
    private const string DebuffBadge = "Kit/Obj_Debuf";

    private readonly MainScreen screen = new();

    public BossOnMainScreenTests()
    {
        screen.Driver.Open(WindowKind.Galaxy);
        screen.Battle.Campaign = new RecordingCampaign();
        // The demo's battle ship lies destroyed, waiting to be collected; start from a collected one.
        GameDataManager.SpaceObjectData.BS_Info!.IsDestroy = false;
        screen.Play(0.5f);
    }

    public void Dispose() => screen.Dispose();

    private static bool Shown(string path) => UiDriver.Find(WindowKind.Interface_Back, path).SceneObject.ActiveInHierarchy;

    private static float ScreenDistance(Engine.Scene.Node a, Engine.Scene.Node b) => System.Numerics.Vector2.Distance(UiDriver.Center(a), UiDriver.Center(b));

    private static string? Music() => SoundManager.GetChannel(SoundNames.ChannelBGM)?.GetSource(0) is { IsPlaying: true } source ? source.Clip?.Name : null;

    [Fact]
    public void The_full_gauge_calls_the_battle_ship_with_its_gauge_badge_and_music_until_it_leaves()
    {
        var work = GameDataManager.SpaceObjectData.SWorkInfo!.UserSpaceInfo!;
        work.NowBSPoint = 999;
        screen.Front.UpdateShipGauge();
        screen.Driver.Click(WindowKind.Interface_Back, BattleShipGauge);
        Assert.Null(screen.Battle.BattleShipObject);

        work.NowBSPoint = 1000;
        screen.Front.UpdateShipGauge();
        screen.Driver.Click(WindowKind.Interface_Back, BattleShipGauge);
        screen.Play(0.5f);
        var boss = screen.Battle.BattleShipObject;
        Assert.NotNull(boss);
        Assert.True(boss.SceneObject.ActiveInHierarchy);
        Assert.Equal(ShipGaugeKind.BattleShipGauge, screen.Front.CurrentGaugeKind);
        Assert.True(Shown(DebuffBadge), "the jammed badge shows while the battle ship is here");
        Assert.True(screen.World.Manager.IsDebuff);
        Assert.Equal(boss.ObjData!.Tag_BGM, Music());
        Assert.NotEqual("00:00", UiDriver.Text(WindowKind.Interface_Back, "Gauges/Obj_BattleShip_Gauge/Label_BattleShip_Time"));

        screen.Battle.Set_BSDepartureTime(0.2f);
        for (int i = 0; i < 6 * 60 && screen.Battle.BattleShipObject is not null; i++) screen.Driver.Step();
        Assert.Null(screen.Battle.BattleShipObject);
        Assert.False(Shown(DebuffBadge));
        Assert.False(screen.World.Manager.IsDebuff);
        Assert.Equal(ShipGaugeKind.ChargeGauge, screen.Front.CurrentGaugeKind);
        Assert.Equal("0", UiDriver.Text(WindowKind.Interface_Back, "Gauges/Obj_BattleShip_Gauge/Label_BattleShip_NowCount"));
        Assert.Equal(SoundNames.MainMusic, Music());
    }

    /// <summary>
    /// Guards the map's frames: the galaxy map leaves room around each star way, so a point of a star way is carried
    /// into the bosses' field through the map's places. The wandering battle ship lands on the planet it flew to.
    /// </summary>
    [Fact]
    public void The_wandering_battle_ship_flies_onto_the_planets_of_the_map()
    {
        Assert.True(screen.Battle.Set_TakeOff_BattleShip());
        var boss = screen.Battle.BattleShipObject!;
        boss.Speed = 3000;
        int arrivals = 0;
        var status = boss.StatusEvent!;
        boss.StatusEvent = (s, u) =>
        {
            if (s == UnitStatus.Arrival) arrivals++;
            status(s, u);
        };
        for (int i = 0; i < 600 && arrivals == 0; i++) screen.Driver.Step();
        Assert.Equal(1, arrivals);
        float nearest = float.MaxValue;
        foreach (var form in screen.Battle.DicPlanetForm.Values)
            nearest = Math.Min(nearest, ScreenDistance(boss.Node, form.Node));
        Assert.True(nearest < 2f, "the ship stands " + nearest + " from the nearest planet");
    }

    /// <summary>The same frames for a disruption area: opened on a unit of a galaxy, it is drawn over that unit.</summary>
    [Fact]
    public void A_disruption_area_opened_on_a_unit_of_the_map_is_drawn_over_it()
    {
        var row = GameDataManager.SpaceObjectData.Get_SpaceObject(101)!;
        screen.Battle.CallObject(row, 1);
        screen.Play(1f);
        var unit = screen.Battle.Mover.List_MovingUnits.Find(u => u is { Key_Galaxy: > 0, IsAlive: true })!;
        Assert.NotNull(unit);
        var area = screen.Battle.Spawn_Disruption(unit)!;
        Assert.NotNull(area);
        Assert.True(ScreenDistance(area.Node, unit.Btn_Touch!.Node) < 2f, "the area stands " + ScreenDistance(area.Node, unit.Btn_Touch.Node) + " from the unit");
        Assert.True(area.Get_SpaceObjectInteraction(unit));
    }

    /// <summary>Guards the registry: the galaxy window closed (its map destroyed) and opened again gives the field the new map's landmarks.</summary>
    [Fact]
    public void A_galaxy_map_built_again_is_the_one_the_bosses_come_onto()
    {
        var first = screen.Battle.Map.UniverseWay!;
        MenuNavigator.Close(WindowKind.Galaxy);
        screen.Driver.Open(WindowKind.Galaxy);
        screen.Play(0.2f);
        Assert.NotSame(first, screen.Battle.Map.UniverseWay);
        Assert.All(screen.Battle.Map.DicStarWay.Values, way => Assert.True(Engine.EngineObject.IsAlive(way.SceneObject)));
        Assert.All(screen.Battle.DicPlanetForm.Values, form => Assert.True(Engine.EngineObject.IsAlive(form as Engine.EngineObject)));

        Assert.True(screen.Battle.Set_TakeOff_BattleShip());
        screen.Play(0.2f);
        var boss = screen.Battle.BattleShipObject!;
        Assert.Same(screen.Battle.Map.UniverseWay, boss.Node.Parent);
        Assert.True(boss.SceneObject.ActiveInHierarchy);
    }

    /// <summary>The tour's boss fight shows the ship with its parts in the view and leaves no boss and an untouched record behind.</summary>
    [Fact]
    public void The_boss_scene_shows_the_ship_in_view_and_puts_the_record_back()
    {
        var record = GameDataManager.SpaceObjectData.BS_Info!;
        var before = Values(record);
        var scene = new BossTourScene();
        screen.Driver.Step(scene.Show(screen.World.Root));
        var boss = screen.Battle.BattleShipObject!;
        var centre = UiDriver.Center(boss.Panel_Obj!);
        Assert.InRange(centre.X, 100f, 620f);
        Assert.InRange(centre.Y, 300f, 1000f);
        Assert.All(boss.PartsData, part => Assert.True(part.SceneObject.ActiveInHierarchy));
        Assert.True(boss.PartsData[0].HP < boss.PartsData[0].MaxHP);

        scene.Hide(screen.World.Root);
        screen.Driver.Step();
        Assert.Null(screen.Battle.BossObject);
        Assert.False(screen.World.Manager.IsDebuff);
        Assert.Equal(before, Values(record));
    }

    private static (bool, int, float, float, float, int) Values(Space_Data.User_SpaceObject r) =>
        ((bool)r.IsAdvent, (int)r.HP, (float)r.PosX, (float)r.PosY, (float)r.RemainSec, r.PartsList.Count);
}
