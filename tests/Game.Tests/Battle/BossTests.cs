/*
 * Drives the battle ship and the command ship through a BattleFieldWorld, whose time the tests
 * move on with Step, RunFor and RunUntil, and checks the units on the field against the records
 * kept for a save. Those records (BS, CS and Work) come from the static GameDataManager, so a test
 * sets points and flags there before it calls a ship. Tests that listen to StatusEvent wrap the
 * handler already installed and pass the report on, since the field's own bookkeeping hangs on it.
 * A ship leaves the field some time after its departure or destruction is recorded, so the tests
 * wait for its object to become null.
 */
using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.Campaign;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.State.Facets;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>The two boss ships on the fake clock: their calls, set-up, stay, departure, destruction, records and music.</summary>
[Collection(UI.UiCollection.Name)]
public sealed class BossTests : IDisposable
{
    // The reset road's effect windows come later: stand-ins show which one an arrival opened.
    private readonly BattleFieldWorld world = new(builders:
    [
        new StandInPageBuilder(WindowKind.PopResetSaveEffect, PageLayer.Popup, 0),
        new StandInPageBuilder(WindowKind.PopResetEffect, PageLayer.Popup, 0),
    ]);
    /// <summary>
    /// Logs the field's requests to the campaign as strings such as "chain 90", which the tests
    /// compare as text, so a changed log format breaks them.
    /// </summary>
    private readonly RecordingCampaign campaign = new();

    /// <summary>
    /// The destroyed flag must be cleared before any call, because Req_BSAdvent refuses a ship
    /// lying destroyed even at 1000 points and CallBattleShip would then stop at its assertion.
    /// </summary>
    public BossTests()
    {
        world.Field.Campaign = campaign;
        // The demo's battle ship lies destroyed, waiting to be collected; these tests start from a collected one.
        BS.IsDestroy = false;
    }

    public void Dispose() => world.Dispose();

    private BattleSpaceManager Field => world.Field;

    /// <summary>
    /// Looked up again at each use, as are the records below, so a test reads what GameDataManager
    /// holds at that moment and not an object kept from set-up.
    /// </summary>
    private ISpaceObjectData Objects => GameDataManager.SpaceObjectData;

    private User_SpaceObject BS => Objects.BS_Info!;

    private User_SpaceObject CS => Objects.CS_Info!;

    private User_SpaceWork Work => Objects.SWorkInfo!.UserSpaceInfo!;

    /// <summary>
    /// Brings the ship on by the player's road: 1000 points is the least that Req_BSAdvent accepts.
    /// The one step afterwards runs the ship's first frame, at whose end its scene object becomes
    /// active.
    /// </summary>
    private SpaceObjectUnit CallBattleShip()
    {
        Work.NowBSPoint = 1000;
        Assert.True(Field.Req_BSAdvent());
        world.Step();
        return Field.BattleShipObject ?? throw new InvalidOperationException("no battle ship");
    }

    /// <summary>
    /// The listeners are attached before the call because the alert and the gate report are raised
    /// during it; attached later, both lists would stay empty.
    /// </summary>
    [Fact]
    public void A_thousand_battle_ship_points_call_the_battle_ship_onto_the_field_with_its_parts()
    {
        var alerts = new List<(int, int)>();
        Field.AlertEvent = (kind, level) => alerts.Add((kind, level));
        var gate = new List<bool>();
        Field.QuasarGateEvent += closed => gate.Add(closed);

        var boss = CallBattleShip();

        Assert.Contains("chain 90", campaign.Calls);
        Assert.Same(boss, Field.BossObject);
        Assert.True(Field.Is_BSAppeared);
        Assert.False(Field.IsCSReady);
        // IsCSReady was just shown to be false, so this equality proves that the battle ship is
        // not ready either: one boss on the field blocks both calls.
        Assert.Equal(Field.IsCSReady, Field.IsBSReady);
        Assert.True(boss.SceneObject.ActiveSelf, "the wander brings it on at the end of its first frame");
        Assert.Equal(E_SpaceObjectType.BattleShip, boss.ObjData!.ObjectType);
        Assert.Equal(-1, boss.Key_Galaxy);
        Assert.Equal(3, boss.PartsData.Length);
        Assert.All(boss.PartsData, p => Assert.True(p.HP == p.MaxHP && p.MaxHP > 1 && p.PartsData is not null));
        // With no part damaged yet, the parts' summed hit points must equal their maximum.
        Assert.Equal(boss.MaxHPParts, boss.HPParts);
        Assert.Equal(BattleSpaceManager.BattleShipRecord, (int)BS.IDX);
        Assert.Equal(boss.MaxHP, (int)BS.HP);
        Assert.Equal(boss.ObjData.AvailableSec, BS.RemainSec, 1);
        Assert.Equal([(BattleSpaceManager.BattleShipAlert, (int)BS.Lv)], alerts);
        Assert.Equal([false], gate);
        Assert.Contains(BattleSpaceManager.BattleShipDebuff, Field._DebuffList);
        Assert.True(world.Screen.Manager.IsDebuff && world.Screen.Manager.IsDebuff02);
        Assert.False(string.IsNullOrEmpty(Field.CurrentBossBGM));
        Assert.True(boss.PartsData[0].SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The rows are one point short, a departed ship, a destroyed ship, and both flags at once. In
    /// the last row the departure wins: IsDestroy is set to destroyed &amp;&amp; !departed, which
    /// is false, so the ship comes just as in the second row.
    /// </summary>
    [Theory]
    [InlineData(999, false, false, false, true)]
    [InlineData(1000, true, false, false, true)]
    [InlineData(1000, false, true, true, false)]
    [InlineData(1000, true, true, false, true)]
    public void The_call_acts_only_with_full_points_and_a_ship_that_is_not_lying_destroyed(
        int points, bool departed, bool destroyed, bool refused, bool comes)
    {
        Work.NowBSPoint = (short)points;
        BS.IsAdvent = departed;
        BS.IsDeparture = departed;
        BS.IsDestroy = destroyed && !departed;
        bool acted = Field.Req_BSAdvent();
        Assert.Equal(points >= 1000 && !refused, acted);
        // The 999 row carries comes = true but still expects no ship, because the points are part
        // of the condition here.
        Assert.Equal(comes && points >= 1000, Field.BattleShipObject is not null);
        // A ship that left comes back at once, without the chain talk.
        Assert.Equal(points >= 1000 && !refused && !departed, campaign.Calls.Contains("chain 90"));
    }

    /// <summary>
    /// The stay is cut to 3 seconds. Five samples half a second apart cover 2.5 of them, leaving
    /// about 0.5 in the record, and the departure must follow within the next second.
    /// </summary>
    [Fact]
    public void The_battle_ship_leaves_when_its_stay_runs_out_and_its_departure_clears_the_points_and_the_debuff()
    {
        var boss = CallBattleShip();
        Field.Set_BSDepartureTime(3f);
        var statuses = new List<UnitStatus>();
        // The earlier handler is kept and called from the new one; replacing it outright would cut
        // the field off from the statuses by which it clears the points and the debuff.
        var bossStatus = boss.StatusEvent!;
        boss.StatusEvent = (s, u) =>
        {
            statuses.Add(s);
            bossStatus(s, u);
        };
        var stored = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            world.RunFor(0.5f);
            stored.Add(BS.RemainSec);
        }
        // Neighbouring samples must differ by about the half second that was run, which shows that
        // the record counts down steadily during the stay and is not written just at its end.
        Assert.True(stored.Zip(stored.Skip(1)).All(p => p.First - p.Second is > 0.4f and < 0.6f), string.Join(", ", stored));
        Assert.True(stored[^1] < 0.6f, string.Join(", ", stored));
        Assert.True(world.RunUntil(() => boss.IsDeparture, 1f));
        Assert.Contains(UnitStatus.Departure, statuses);
        Assert.True(world.RunUntil(() => Field.BattleShipObject is null, 3f));
        Assert.Contains(UnitStatus.Area_Out, statuses);
        Assert.Equal(0, (int)Work.NowBSPoint);
        Assert.True(BS.IsDeparture && !BS.IsDestroy);
        Assert.DoesNotContain(BattleSpaceManager.BattleShipDebuff, Field._DebuffList);
        Assert.False(world.Screen.Manager.IsDebuff);
        Assert.Null(Field.BossObject);
        // The boss music stays the last boss's; the main music asks for it only while a boss is on the field.
        Assert.False(string.IsNullOrEmpty(boss.ObjData!.Tag_BGM));
        Assert.Equal(boss.ObjData.Tag_BGM, Field.CurrentBossBGM);
        // The unit that left is kept for reuse, filed in the pool under its scene object's name.
        Assert.Contains(boss, Field.Units.DicUnitPool[boss.SceneObject.Name]);
    }

    /// <summary>
    /// The parts have to fall before the body: the ordinary attack on the body is refused while
    /// they stand. Set_Damage with the target's remaining hit points then brings each down exactly
    /// to zero.
    /// </summary>
    [Fact]
    public void Destroying_the_parts_then_the_body_catches_the_battle_ship_once()
    {
        var boss = CallBattleShip();
        var goods = world.Screen.Manager.UserInfo.UserGoods!;
        // Giving the parts one kind of goods lets the last assertion watch a single balance, the
        // cubes, to see that they paid.
        foreach (var part in boss.PartsData) part.PartsData!.GoodsType = E_GoodsType.Cube;
        long before = (long)goods.Cube;
        int destroyedBefore = Work.BSDestroyCount;
        Assert.False(boss.Attack_Action(F_WeaponType.Normal, false, 0), "the parts armour the body");
        foreach (var part in boss.PartsData) part.Set_Damage(F_WeaponType.Normal, part.HP, false);
        Assert.Equal(0, boss.HPParts);
        Assert.Equal(3, BS.PartsList.Count);
        Assert.All(BS.PartsList.Values, p => Assert.Equal(0, (int)p.Parts_HP));

        boss.Set_Damage(F_WeaponType.Normal, boss.HP, false);
        Assert.True(BS.IsDestroy && !BS.IsDeparture);
        Assert.Equal(0, (int)Work.NowBSPoint);
        Assert.Equal(destroyedBefore + 1, (int)Work.BSDestroyCount);
        Assert.Contains($"event {E_EventType.BattleShip} 0 {E_RequireType.Level} {(int)BS.Lv} True", campaign.Calls);
        Assert.DoesNotContain(BattleSpaceManager.BattleShipDebuff, Field._DebuffList);

        // A second report of the same destruction pays nothing more.
        boss.StatusEvent!(UnitStatus.Destroy, boss);
        Assert.Equal(destroyedBefore + 1, (int)Work.BSDestroyCount);
        Assert.Single(campaign.Calls, c => c.StartsWith("event", StringComparison.Ordinal));

        Assert.True(world.RunUntil(() => Field.BattleShipObject is null, 3f));
        // Two different refusals follow. The catch has set the points to zero, so the first call
        // fails for want of points; with 1000 points restored, the second fails on the destroyed
        // flag alone.
        Assert.False(Field.Req_BSAdvent(), "no points after the catch");
        Work.NowBSPoint = 1000;
        Assert.False(Field.Req_BSAdvent(), "a destroyed ship waits to be collected");
        Assert.Null(Field.BattleShipObject);
        Assert.True((long)goods.Cube > before, "the parts paid their goods");
    }

    /// <summary>
    /// BossUpdateTime marks the last send, so an unchanged value means the report was held back. A
    /// light hit at 5 seconds is held, a lost part at the same moment is sent, and a light hit 16
    /// seconds after that is sent again because the interval has passed.
    /// </summary>
    [Fact]
    public void Two_damage_reports_within_fifteen_seconds_send_one_record_but_every_loss_of_a_part_is_sent()
    {
        var boss = CallBattleShip();
        var sent = Field.BossUpdateTime;
        world.Screen.Device.UtcNow = world.Screen.Device.UtcNow.AddSeconds(5);
        boss.PartsData[0].Set_Damage(F_WeaponType.Normal, 1, false);
        // PartsList is keyed from 1 while PartsData is indexed from 0, so PartsData[0] is read
        // back from PartsList[1].
        Assert.Equal(sent, Field.BossUpdateTime);
        // Not sent, but kept: a save now holds the hit.
        Assert.Equal(boss.PartsData[0].MaxHP - 1, (int)BS.PartsList[1].Parts_HP);

        boss.PartsData[1].Set_Damage(F_WeaponType.Normal, boss.PartsData[1].HP, false);
        Assert.NotEqual(sent, Field.BossUpdateTime);
        Assert.Equal(0, (int)BS.PartsList[2].Parts_HP);
        sent = Field.BossUpdateTime;

        world.Screen.Device.UtcNow = world.Screen.Device.UtcNow.AddSeconds(16);
        boss.PartsData[2].Set_Damage(F_WeaponType.Normal, 1, false);
        Assert.NotEqual(sent, Field.BossUpdateTime);
    }

    /// <summary>
    /// Plays one world up to a save, disposes it, and loads the files into a second world. The
    /// expected values are copied into locals first, because GameDataManager serves the second
    /// world afterwards and the first ship can no longer be asked.
    /// </summary>
    [Fact]
    public void A_boss_reloaded_from_a_save_resumes_its_parts_hit_points_and_its_stay()
    {
        // A fresh GUID in the folder name keeps runs from reading one another's save files.
        string saved = Path.Combine(Path.GetTempPath(), "cn-boss-save-" + Guid.NewGuid().ToString("N"));
        int[] partHP;
        int bodyHP;
        float remain;
        Vector2 at;
        using (var first = new BattleFieldWorld())
        {
            first.Field.Campaign = new RecordingCampaign();
            var work = GameDataManager.SpaceObjectData.SWorkInfo!.UserSpaceInfo!;
            work.NowBSPoint = 1000;
            GameDataManager.SpaceObjectData.BS_Info!.IsDestroy = false;
            Assert.True(first.Field.Req_BSAdvent());
            first.RunFor(2f);
            var boss = first.Field.BattleShipObject!;
            // One part is destroyed and another merely hurt, so the reload is checked for both a
            // zero and a partial value, with the third part left whole.
            boss.PartsData[0].Set_Damage(F_WeaponType.Normal, boss.PartsData[0].HP, false);
            boss.PartsData[1].Set_Damage(F_WeaponType.Normal, 50, false);
            first.RunFor(1f);
            partHP = [.. boss.PartsData.Select(p => p.HP)];
            bodyHP = boss.HP;
            var bs = GameDataManager.SpaceObjectData.BS_Info!;
            remain = bs.RemainSec;
            at = new Vector2(bs.PosX, bs.PosY);
            Assert.True(first.Screen.Manager.Save_UserData());
            first.CopySaveFilesTo(saved);
        }

        using var again = new BattleFieldWorld();
        again.Field.Campaign = new RecordingCampaign();
        again.LoadSaveFilesFrom(saved);
        var record = GameDataManager.SpaceObjectData.BS_Info!;
        Assert.True(record.IsAdvent && !record.IsDeparture);
        again.Field.StartTakeOff(loadBoss: true);
        again.Step();
        var reloaded = again.Field.BattleShipObject!;
        Assert.NotNull(reloaded);
        Assert.Equal(partHP, reloaded.PartsData.Select(p => p.HP));
        Assert.True(reloaded.PartsData[0].IsBeOvered && !reloaded.PartsData[0].SceneObject.ActiveSelf, "a part saved destroyed stays gone");
        Assert.Equal(bodyHP, reloaded.HP);
        Assert.Equal(partHP.Sum(), reloaded.HPParts);
        // Precision 0 compares rounded whole numbers, which leaves room for the frame that has run
        // since the load.
        Assert.Equal(remain, record.RemainSec, 0);
        Assert.Equal(at.X, reloaded.OwnTransform.LocalPosition.X, 0);
        Assert.Equal(at.Y, reloaded.OwnTransform.LocalPosition.Y, 0);
        // The stay counts on from where it was: it leaves after the time it had left, not after a fresh stay.
        Assert.False(again.RunUntil(() => reloaded.IsDeparture, remain - 1f));
        // Together with the line above, this pins the departure to between one second before and
        // one second after the saved remaining time.
        Assert.True(again.RunUntil(() => reloaded.IsDeparture, 2f));
        Directory.Delete(saved, recursive: true);
    }

    /// <summary>
    /// Starting with two points leaves one after the arrival, which tells a spent point from a
    /// cleared counter. The speed is raised once the ship exists so that the descent ends within
    /// the 5 seconds allowed.
    /// </summary>
    [Fact]
    public void The_command_ship_descends_to_the_floor_and_its_arrival_spends_a_reset_point()
    {
        Work.ResetPoint = 2;
        Field.Req_CSAdvent(now: false);
        Assert.Contains("chain 110", campaign.Calls);
        var ship = Field.CommandShipObject!;
        Assert.NotNull(ship);
        Assert.True(Field.IsCSReady == false && Field.Is_CSAppeared);
        Assert.True(CS.PosY >= BattleSpaceManager.CommandShipLowestStart);
        ship.Speed = 4000;
        var arrivals = new List<UnitStatus>();
        var shipStatus = ship.StatusEvent!;
        ship.StatusEvent = (s, u) =>
        {
            arrivals.Add(s);
            shipStatus(s, u);
        };
        Assert.True(world.RunUntil(() => arrivals.Contains(UnitStatus.Arrival), 5f));
        Assert.Equal(BattleSpaceManager.CommandShipFloor.Y, ship.OwnTransform.LocalPosition.Y, 1);
        Assert.Equal(1, (int)Work.ResetPoint);
        Assert.True(MenuNavigator.IsActive(WindowKind.PopResetSaveEffect), "the spent point is shown");
        Assert.False(MenuNavigator.IsActive(WindowKind.PopResetEffect));
        // An arrival counts as a departure and not as a destruction; the ship itself goes a little
        // later, and the command ship is ready to be called again after that.
        Assert.True(CS.IsDeparture && !CS.IsAdvent && !CS.IsDestroy);
        Assert.True(world.RunUntil(() => Field.CommandShipObject is null, 3f));
        Assert.True(Field.IsCSReady);
    }

    /// <summary>
    /// The reset road an arrival starts: the campaign's own arrival clears its quest and keeps the points; without
    /// points the game itself is reset (galaxies, goods and the field start over, the reset effect shows).
    /// </summary>
    [Theory]
    [InlineData(true, 0, WindowKind.PopResetSaveEffect, false)]
    [InlineData(false, 0, WindowKind.PopResetEffect, true)]
    public void Without_reset_points_the_arrival_resets_the_game_and_the_quest_arrival_clears_its_quest(
        bool questInProgress, int points, WindowKind shown, bool reset)
    {
        // A campaign built with the command ship's quest number reports that quest as in progress,
        // which decides between the two roads since both rows have zero points.
        var questCampaign = questInProgress ? new RecordingCampaign(BattleSpaceManager.CommandShipQuest) : new RecordingCampaign();
        Field.Campaign = questCampaign;
        Work.ResetPoint = (short)points;
        var goods = world.Screen.Manager.UserInfo.UserGoods!;
        // There must be goods and more than one open galaxy beforehand, or the later checks for a
        // reset could pass without one.
        Assert.True(goods.Crystal > DataKit.XInt.Zero && world.Screen.Manager.OpenGalaxy > 1);
        Assert.True(Field.Set_TakeOff_CommandShip());
        var ship = Field.CommandShipObject!;
        ship.Speed = 4000;
        Assert.True(world.RunUntil(() => CS.IsDeparture, 5f));
        Assert.True(!CS.IsAdvent && !CS.IsDestroy);
        Assert.Equal(points, (int)Work.ResetPoint);
        Assert.Equal(questInProgress, questCampaign.Calls.Contains("clear 110 115 True True"));
        Assert.True(MenuNavigator.IsActive(shown), shown + " shows");
        Assert.Equal(reset, goods.Crystal == DataKit.XInt.Zero);
        Assert.Equal(reset, world.Screen.Manager.OpenGalaxy == 1);
        // The reset empties the field at once, while in the quest row the ship is still leaving;
        // the two seconds run below let it go before the last check.
        if (reset) Assert.True(Field.IsCSReady && Field.BossObject is null, "the reset cleared the field");
        world.RunFor(2f);
        Assert.Null(Field.CommandShipObject);
    }

    /// <summary>A command ship back from a save is the ship that was saved: its row is not drawn anew, so the next save holds it under the same number.</summary>
    [Theory]
    [InlineData(2001)]
    [InlineData(2002)]
    [InlineData(2003)]
    public void A_saved_command_ship_comes_back_as_the_same_ship(int row)
    {
        // The record is filled by hand as a save would leave it, with the ship on its way and some
        // hit points left. Trying three row numbers shows that the match is no lucky draw.
        CS.IDX = row;
        CS.IsAdvent = true;
        CS.HP = 500;
        CS.PosX = 0f;
        CS.PosY = 2000f;
        Field.Set_Load_Ship();
        Assert.NotNull(Field.CommandShipObject);
        Assert.Equal(row, (int)CS.IDX);
    }

    /// <summary>
    /// The saved height of 900 lies under the lowest start, so loading lifts it to that limit and
    /// writes it back to the record, while the 500 hit points stay as saved.
    /// </summary>
    [Fact]
    public void A_saved_command_ship_below_the_first_screen_comes_back_at_its_top()
    {
        CS.IsAdvent = true;
        CS.HP = 500;
        CS.PosX = 0f;
        CS.PosY = 900f;
        Field.Set_Load_Ship();
        Assert.NotNull(Field.CommandShipObject);
        Assert.Equal(BattleSpaceManager.CommandShipLowestStart, CS.PosY, 0);
        Assert.Equal(500, Field.CommandShipObject!.HP);
    }

    /// <summary>
    /// The rows fit a view centre at viewY + 640. A boss at 640 is then at distance 0 and has full
    /// volume, 1920 and -640 are both 1280 away and have half, and 3400 seen from 100 is 2660 away
    /// and silent. The far row shows that the volume stops at zero and does not go negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 640f, 1f)]
    [InlineData(0f, 1920f, 0.5f)]
    [InlineData(0f, -640f, 0.5f)]
    [InlineData(100f, 3400f, 0f)]
    [InlineData(0f, 9000f, 0f)]
    public void The_boss_sound_falls_off_with_the_distance_from_the_view_centre(float viewY, float bossY, float volume) =>
        Assert.Equal(volume, BattleSpaceManager.Get_BossVolume(viewY, bossY), 3);

    /// <summary>
    /// A speed of zero gives 0 seconds, not an endless time from a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1280f, 10, 106.7f)]
    [InlineData(218f, 6, 0.5f)]
    [InlineData(1280f, 0, 0f)]
    public void The_command_ship_shows_its_time_to_the_floor(float y, int speed, float seconds) =>
        Assert.Equal(seconds, BattleSpaceManager.Get_CSRemainSeconds(y, speed), 1);

    /// <summary>
    /// The wander is stopped first, since it would steer the same ship. After 6 seconds the turn is
    /// still running, so the ship has not left 600, although the move callback has already been
    /// called once. At 7.3 seconds it is about halfway down, and at 8.8 it has reached 400.
    /// </summary>
    [Fact]
    public void A_leg_turns_the_boss_at_its_turn_rate_then_flies_it_at_its_speed()
    {
        var boss = CallBattleShip();
        Field.Stop_BossTasks();
        boss.Speed = 100;
        boss.Panel_Obj!.LocalRotation = Quaternion.Identity;
        boss.Pos_Start = new Vector3(0f, 600f, 0f);
        boss.Pos_End = new Vector3(0f, 400f, 0f);
        int turns = 0, moves = 0;
        TickScheduler_Restart(boss, _ => turns++, _ => moves++);
        // A half turn of 180 degrees takes 180 / (100 × 0.2856) ≈ 6.3 s, then 200 units take 2 s.
        world.RunFor(6f);
        Assert.Equal(600f, boss.OwnTransform.LocalPosition.Y, 1);
        Assert.True(turns > 300 && moves == 1);
        world.RunFor(1.3f);
        Assert.InRange(boss.OwnTransform.LocalPosition.Y, 401f, 599f);
        world.RunFor(1.5f);
        Assert.Equal(400f, boss.OwnTransform.LocalPosition.Y, 1);
        // YDirection is the end height minus the start height, 400 - 600 = -200, so flying down
        // gives a negative value.
        Assert.Equal(-200f, boss.YDirection);

        // A leg of no length keeps the turn, ends its turn at the next step and its flight at the one after.
        var turn = boss.Panel_Obj.LocalRotation;
        boss.Pos_Start = boss.Pos_End;
        turns = moves = 0;
        TickScheduler_Restart(boss, _ => turns++, _ => moves++);
        world.Step();
        Assert.Equal(1, turns);
        world.Step();
        Assert.Equal(2, moves);
        Assert.Equal(turn, boss.Panel_Obj.LocalRotation);
    }

    /// <summary>
    /// Starts a leg through the field's own IEnum_Boss slot, passed by reference, so that it takes
    /// the place of the leg held there and does not run beside it.
    /// </summary>
    private void TickScheduler_Restart(SpaceObjectUnit boss, Action<SpaceObjectUnit> turn, Action<SpaceObjectUnit> move) =>
        CrystalNebula.Core.Base.TickScheduler.RestartTask(ref Field.Flight.IEnum_Boss, Field.Run_BossLeg(boss, turn, move));

    /// <summary>
    /// The high speed fits two arrivals into the 10 seconds. Their numbers start at 1, and at the
    /// second arrival the record must already hold the ship's position.
    /// </summary>
    [Fact]
    public void The_wander_reports_its_arrivals_by_their_count()
    {
        var boss = CallBattleShip();
        boss.Speed = 20000;
        var arrivals = new List<int>();
        var bossStatus = boss.StatusEvent!;
        boss.StatusEvent = (s, u) =>
        {
            if (s == UnitStatus.Arrival) arrivals.Add(u.LastArrivalIndex);
            bossStatus(s, u);
        };
        Assert.True(world.RunUntil(() => arrivals.Count >= 2, 10f));
        Assert.Equal([1, 2], arrivals.Take(2));
        Assert.Equal(boss.OwnTransform.LocalPosition.X, BS.PosX, 1);
    }
}
