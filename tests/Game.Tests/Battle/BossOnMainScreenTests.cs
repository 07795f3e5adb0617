using CrystalNebula.Battle;
using CrystalNebula.Game.Tests.Screens;
using CrystalNebula.Screens;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Xunit;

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
        screen.Play(0.5f);
    }

    public void Dispose() => screen.Dispose();

    private static bool Shown(string path) => UiDriver.Find(WindowKind.Interface_Back, path).SceneObject.ActiveInHierarchy;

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
}
