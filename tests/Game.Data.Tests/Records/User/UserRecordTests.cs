/*
 * Checks what the player records do beyond copying fields: which packets they ignore or refuse, in
 * which order they store values and raise events, and what their resets keep. Most tests load a
 * record through Set_Packet and read it back from its properties or Get_Packet. The goods tests
 * collect events in a list given as InvokeAction and run that list by hand, so that storing a
 * value and raising its event can be told apart. Two static helpers, SumValue and Unspecified, are
 * tested here as well.
 */
using DataKit;
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Records.User;

/// <summary>Guards the player records' packet conversions and their special rules.</summary>
public class UserRecordTests
{
    /// <summary>
    /// Each record first gets a value that differs from its default, so a null packet that reset it
    /// would show. The casts on null choose an overload where Set_Packet has several; a bare null
    /// would not compile there.
    /// </summary>
    [Fact]
    public void Missing_packets_change_nothing()
    {
        var goods = new User_Goods { Crystal = 5 };
        goods.Set_Packet((Packet_User_Goods?)null);
        goods.Set_Packet((Packet_User_AccountData?)null);
        var store = new User_Store { IsStore_20001 = true };
        store.Set_Packet(null);
        var space = new User_SpaceWork { SeasonID = 4 };
        space.Set_Packet(null);
        var skill = new User_Skill { SkillLv = (short)3 };
        skill.Set_Packet(null);
        var info = new User_Info { Key_User = "k" };
        info.Set_Packet((Ack_Login?)null);
        Assert.Equal(((XInt)5, true, 4, (short)3, "k"), (goods.Crystal, (bool)store.IsStore_20001, (int)space.SeasonID, (short)skill.SkillLv, info.Key_User));
    }

    [Fact]
    public void Goods_events_run_from_the_owner_queue_in_order()
    {
        // InvokeAction only collects the callbacks here. The raised list therefore stays empty
        // after Set_Packet and fills when the loop runs the queue, in the order the events were
        // added.
        var queue = new List<Action>();
        var raised = new List<string>();
        var goods = new User_Goods { InvokeAction = queue.Add };
        goods.GasUpdate = () => raised.Add("Gas");
        goods.CubeUpdate = () => raised.Add("Cube");
        goods.PointUpdate = () => raised.Add("Point");

        // An empty amount text is read as zero, not refused, and its Gas event is still queued.
        // The Crystal text has 23 digits, more than a long can hold.
        goods.Set_Packet(new Packet_User_Goods { Crystal = "12345678901234567890123", Gas = "", Cube = 4, Point = 9 });
        Assert.Empty(raised);
        foreach (Action a in queue) a();
        Assert.Equal(new[] { "Gas", "Cube", "Point" }, raised);
        Assert.Equal((XInt.Parse("12345678901234567890123"), XInt.Zero, 4, 9), (goods.Crystal, goods.Gas, (int)goods.Cube, (int)goods.Point));
    }

    [Fact]
    public void Goods_without_a_queue_raise_nothing()
    {
        // The setter passes its event to InvokeAction and does not call GasUpdate itself, so with
        // no InvokeAction the event is dropped while the value is still set.
        bool raised = false;
        var goods = new User_Goods { GasUpdate = () => raised = true };
        goods.Gas = 3;
        Assert.False(raised);
        Assert.Equal((99999, 99999), ((int)goods.MaxCube, (int)goods.MaxPoint));
    }

    /// <summary>A bad amount stops the goods at its field: the amounts before it are taken, the ones after it and the cubes are not, and no event is raised.</summary>
    [Theory]
    [InlineData("-5")]
    [InlineData("12a")]
    [InlineData("+")]
    public void A_bad_amount_fails_the_goods_load_at_its_field(string bad)
    {
        var queue = new List<Action>();
        var goods = new User_Goods { InvokeAction = queue.Add, Crystal = 7, Gas = 8, Cube = 9 };
        // The initializer assigns InvokeAction first, so the Gas and Cube setters after it may
        // already have queued work. Clearing the list makes the last assertion speak of the failed
        // load alone.
        queue.Clear();
        Assert.Throws<FormatException>(() => goods.Set_Packet(new Packet_User_Goods { Crystal = "100", GasMileage = "1", Gas = bad, Cube = 1 }));
        // Crystal and GasMileage are read before Gas, so 100 and 1 are stored, while Gas keeps 8
        // and Cube keeps 9. Nothing is rolled back.
        Assert.Equal(((XInt)100, (XInt)8, (XInt)1, 9), (goods.Crystal, goods.Gas, goods.GasMileage, (int)goods.Cube));
        Assert.Empty(queue);
    }

    [Fact]
    public void A_bad_post_box_amount_stops_the_item_at_its_field()
    {
        var item = new User_PostBox { IDX = 3L, Cost_Int = 5 };
        // IDX and Cost_Int are stored before Cost_XInt is parsed and RecordTime after it. The
        // exception leaves the item half loaded: 9 and 6 are new, RecordTime is still null.
        Assert.Throws<FormatException>(() => item.Set_Packet(new Packet_User_PostBox { IDX = 9, Cost_Int = 6, Cost_XInt = "x1", RecordTime = new DateTime(2024, 1, 1) }));
        Assert.Equal((9L, 6, (DateTime?)null), ((long)item.IDX, (int)item.Cost_Int, item.RecordTime));
    }

    /// <summary>The post's cost text is kept between saves, and a changed cost is written as it is now.</summary>
    [Fact]
    public void A_post_box_packet_carries_the_cost_it_has_now()
    {
        var item = new User_PostBox();
        item.Set_Packet(new Packet_User_PostBox { IDX = 4, Cost_XInt = "0012345678901234567890123456789012345678901" });
        // The two leading zeros are gone: the packet carries the number's own text, not the text
        // that was read.
        Assert.Equal("12345678901234567890123456789012345678901", item.Get_Packet().Cost_XInt);
        // The same string instance comes back each time, so the text is reused between calls. A
        // new Cost_XInt must make it stale, which the 77 and zero cases below check.
        Assert.Same(item.Get_Packet().Cost_XInt, item.Get_Packet().Cost_XInt);
        item.Cost_XInt = XInt.FromTruncated(77);
        Assert.Equal("77", item.Get_Packet().Cost_XInt);
        item.Cost_XInt = XInt.Zero;
        Assert.Equal("0", item.Get_Packet().Cost_XInt);
    }

    /// <summary>
    /// The order differs between the two overloads: Packet_User_Goods raises Cube before Point,
    /// Packet_User_AccountData raises Point before Cube.
    /// </summary>
    [Fact]
    public void Account_data_sets_points_then_cubes()
    {
        var queue = new List<Action>();
        var raised = new List<string>();
        var goods = new User_Goods { InvokeAction = queue.Add, CubeUpdate = () => raised.Add("Cube"), PointUpdate = () => raised.Add("Point") };
        goods.Set_Packet(new Packet_User_AccountData { Point = 3, Cube = 4 });
        foreach (Action a in queue) a();
        Assert.Equal(new[] { "Point", "Cube" }, raised);
    }

    [Fact]
    public void Store_reset_keeps_the_long_items_and_counters_and_clear_removes_them()
    {
        var store = new User_Store
        {
            IsGiftPR = true, GiftPR_ETSec = 5f, GiftPR_MaxSec = 60f, IsGift_ReloadBoost = true, ReloadBoost_ETSec = 2f, ReloadBoost_MaxSec = 30f,
            IsStore_20001 = true, Approval20001_ETSec = 7f, IsStore_40002 = true, IsStore_50001 = true, IsStore_60003 = true, IsStore_70002 = true,
            ResetCount = (short)4, Stack_Reset = (short)2, Stack_1100001 = (short)3, Stack_1100002 = (short)5, IsStore_1100003 = true, Approval1100003_ETSec = 8f,
        };

        // Set_Reset ends the gifts with their times, the 50001, 60003 and 70002 items and both
        // numbered stacks. The 20001, 40002 and 1100003 items, their approval times, ResetCount
        // and Stack_Reset outlive it.
        store.Set_Reset();
        Packet_User_Store r = store.Get_Packet();
        Assert.False(r.IsGiftPR || r.IsGift_ReloadBoost || r.IsStore_50001 || r.IsStore_60003 || r.IsStore_70002);
        Assert.Equal((0f, 0f, 0f, 0f, 0, 0), (r.GiftPR_ETSec, r.GiftPR_MaxSec, r.ReloadBoost_ETSec, r.ReloadBoost_MaxSec, (int)r.Stack_1100001, (int)r.Stack_1100002));
        Assert.True(r.IsStore_20001 && r.IsStore_40002 && r.IsStore_1100003);
        Assert.Equal((4, 2, 7f, 8f), ((int)r.ResetCount, (int)r.Stack_Reset, r.Approval20001_ETSec, r.Approval1100003_ETSec));

        store.Set_StackClear();
        Assert.Equal(0, (short)store.Stack_Reset);
        // Set_StackClear has just zeroed the counter, so it is set again; otherwise the check
        // after Set_Clear would pass without Set_Clear touching it.
        store.Stack_Reset = (short)2;

        store.Set_Clear();
        Packet_User_Store c = store.Get_Packet();
        Assert.False(c.IsStore_20001 || c.IsStore_40002 || c.IsStore_1100003);
        Assert.Equal((0, 0, 0f, 0f), ((int)c.ResetCount, (int)c.Stack_Reset, c.Approval20001_ETSec, c.Approval1100003_ETSec));
    }

    [Fact]
    public void Login_and_identity()
    {
        // A user key alone is not a login: with LoginValues at 0 IsLogined is false, and it turns
        // true once Ack_Login brings 5.
        var info = new User_Info { Key_User = "abc", LoginValues = 0L };
        Assert.False(info.IsLogined);
        info.Set_Packet(new Ack_Login { Key_User = "key", LoginValue = 5, UserCode = "U1", IsBlock = true });
        Assert.True(info.IsLogined);
        info.Set_Packet(new Ack_UserState { IsBlock = false });
        Assert.False(info.IsBlock);
        // With neither Account nor UserWork set there is no request to give, so the result is
        // null. Once both are set, the request comes back with key, login value and account taken
        // from the record and its own ClientVersion kept.
        Assert.Null(info.Get_UserWork());

        info.Account = new Packet_UserData { Key_Account = "acc" };
        info.UserWork = new Req_UserWork { ClientVersion = "1.0" };
        Req_UserWork work = info.Get_UserWork()!;
        Assert.Equal(("key", 5L, "acc", "1.0"), (work.Key_User, work.LoginValue, work.Account!.Key_Account, work.ClientVersion));
    }

    /// <summary>
    /// A negative counter is not added to but becomes zero: -3 with 5 gives 0, not 2. From zero
    /// upwards it is a plain sum, 7 + 5 = 12.
    /// </summary>
    [Theory]
    [InlineData(-3, 5, 0)]
    [InlineData(7, 5, 12)]
    [InlineData(0, 1, 1)]
    public void Touch_counters(int counter, int add, int expected)
    {
        var character = new User_Character { Touch_Body = counter, Touch_Head = counter, Touch_Face = counter, Touch_Breast = counter };
        character.Set_AddBodyCount(add);
        character.Set_AddHeadCount(add);
        character.Set_AddFaceCount(add);
        character.Set_AddBreastCount(add);
        Packet_User_Character p = character.Get_Packet();
        Assert.Equal((expected, expected, expected, expected), (p.Touch_Body, p.Touch_Head, p.Touch_Face, p.Touch_Breast));
    }

    [Fact]
    public void Space_object_keeps_its_advent_flag_when_read_destroyed_and_its_level()
    {
        var obj = new User_SpaceObject { IsAdvent = false, Lv = (short)6 };
        // A destroyed object is still loaded, as IDX and HP show, but does not set IsAdvent. The
        // packet's level 99 is ignored and the record keeps 6.
        obj.Set_Packet(new Packet_User_SpaceObject { IDX = 4, Lv = 99, HP = 10, IsDestroy = true });
        Assert.Equal((false, 6, 4, 10), ((bool)obj.IsAdvent, (int)obj.Lv, (int)obj.IDX, (int)obj.HP));
        // This packet is not marked destroyed, so reading it turns IsAdvent on.
        obj.Set_Packet(new Packet_User_SpaceObject { IDX = 4, HP = 9 });
        Assert.True(obj.IsAdvent);
        Assert.Equal(6, obj.Get_Packet().Lv);
        Assert.Equal(1, (short)new User_SpaceObject().Lv);
    }

    [Fact]
    public void Parts_are_added_once_and_keep_their_first_hit_points()
    {
        var obj = new User_SpaceObject();
        // Parts are kept by Key_Serial and null entries are skipped. The second list repeats
        // serial 1 with 5 hit points, but the part already there keeps its 50 and only serial 3 is
        // added. A packet without a list, or no packet, removes nothing.
        obj.Set_PartsList(new Packet_User_PartsObjectList { PartsList = [new() { Key_Serial = 1, HP = 50 }, null, new() { Key_Serial = 2, HP = 70 }] });
        obj.Set_PartsList(new Packet_User_PartsObjectList { PartsList = [new() { Key_Serial = 1, HP = 5 }, new() { Key_Serial = 3, HP = 9 }] });
        obj.Set_PartsList(new Packet_User_PartsObjectList());
        obj.Set_PartsList(null);
        Assert.Equal(new[] { (1, 50), (2, 70), (3, 9) }, obj.PartsList.Values.Select(p => ((int)p.Key_Serial, (int)p.Parts_HP)));
        Assert.Equal(70, obj.PartsList[2].Get_Packet().HP);
    }

    /// <summary>
    /// The sum is held between 0 and max: 900 + 200 is cut to 1000, and 5 - 9 is raised to 0. The
    /// last row adds up to 65534, which wraps to -2 in a short, so the sum must be formed in a
    /// wider type before it is limited.
    /// </summary>
    [Theory]
    [InlineData(900, 200, 1000, 1000)]
    [InlineData(5, -9, 1000, 0)]
    [InlineData(5, 9, 1000, 14)]
    [InlineData(32767, 32767, 32767, 32767)]
    public void SumValue(short now, short add, short max, short expected) =>
        Assert.Equal(expected, G_ConstValue.SumValue(now, add, max));

    [Fact]
    public void Unspecified_moves_universal_and_local_times_into_the_zone()
    {
        var utc = new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        DateTime moved = PacketExtention.Unspecified(utc, 9)!.Value;
        // Kind is compared separately because DateTime equality looks at the ticks and ignores
        // Kind.
        Assert.Equal((new DateTime(2026, 3, 1, 9, 0, 0), DateTimeKind.Unspecified), (moved, moved.Kind));

        // An unspecified time counts as already being in the zone and comes back unshifted; adding
        // the 9 hours again would give 14:00.
        var plain = new DateTime(2026, 3, 1, 5, 0, 0, DateTimeKind.Unspecified);
        Assert.Equal(plain, PacketExtention.Unspecified(plain, 9));
        Assert.Null(PacketExtention.Unspecified(null, 9));

        // This is the same instant in the machine's own zone, so the result must be 09:00 wherever
        // the test runs.
        DateTime local = utc.ToLocalTime();
        Assert.Equal(new DateTime(2026, 3, 1, 9, 0, 0), PacketExtention.Unspecified(local, 9));
    }

    [Fact]
    public void Advertisement_times()
    {
        // The two overloads treat a missing view time differently: Packet_User_AD stores
        // DateTime.MinValue, Packet_User_AccountData stores null. The count of 200 would turn
        // negative if it passed through a signed byte.
        var ad = new User_AD();
        ad.Set_Packet(new Packet_User_AD { AdViewCount = 200, LastViewTime = null });
        Assert.Equal((DateTime?)DateTime.MinValue, ad.LastViewTime);
        Assert.Equal(200, (short)ad.AdViewCount);
        ad.Set_Packet(new Packet_User_AccountData { AdViewCount = 3, LastViewTime = null, IsAdReceipt = true });
        Assert.Null(ad.LastViewTime);
        Assert.Equal((byte)3, ad.Get_Packet().AdViewCount);
    }

    [Fact]
    public void Coupon_needs_its_packet_and_gets_the_largest_time_when_unused()
    {
        // Unlike the records that ignore a null packet, the coupon throws. A null UseTime is
        // stored as DateTime.MaxValue, so code that reads UseTime must not take that for a real
        // use.
        var coupon = new User_Coupon();
        Assert.Throws<ArgumentNullException>(() => coupon.Set_Packet(null!));
        coupon.Set_Packet(new Packet_User_Coupon { Code = "ABC", IDX = 2 });
        Assert.Equal(("ABC", 2, (DateTime?)DateTime.MaxValue), (coupon.Code, coupon.IDX, coupon.UseTime));
    }

    [Fact]
    public void Ship_girl_from_a_summon()
    {
        var girl = new User_ShipGirl();
        // The summon answer names the girl by Key_ShipGirl, and the record gives that number back
        // as IDX.
        girl.Set_Packet(new Ack_ShipGirl_Gacha { Key_ShipGirl = 12, Lv = 250 });
        Assert.Equal((12, (byte)250), (girl.Get_Packet().IDX, girl.Get_Packet().Lv));
    }

    [Fact]
    public void Options_defaults()
    {
        // Nothing is loaded here, so these are the values a new object starts with. Both volumes
        // need an explicit 1, as a float left alone would be 0.
        var options = new User_Options();
        Assert.Equal((1f, 1f, false, 0), (options.BGM_Volume, options.SE_Volume, options.IsBGM_Mute, (int)options.CountryCode));
    }
}
