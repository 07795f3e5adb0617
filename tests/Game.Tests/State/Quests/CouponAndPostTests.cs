/*
 * Checks coupon codes and the post box. A coupon is paid as soon as it is asked for, but its
 * answer waits until the save writer has finished; a failed save takes the payment back and frees
 * the code. Used codes travel with the player data, so they remain used after a new start. Post
 * answers arrive as packed frames, built here by Frame, and change the list of posts or the
 * balances.
 */
using CrystalNebula.Game.Tests.State.Battle;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State;
using CrystalNebula.State.Kernel;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Quests;

[Collection(StateCollection.Name)]
public sealed class CouponAndPostTests
{
    /// <summary>
    /// Four codes around the harness's present time: two that are valid now and pay different
    /// goods, one that starts tomorrow and one that ended two days ago.
    /// </summary>
    private static RuleHarness WithCoupons()
    {
        var h = new RuleHarness();
        DateTime now = h.Now;
        Coupon(h.Manager, "WELCOME", now.AddDays(-1), now.AddDays(1), E_CostType.Cube, 30);
        Coupon(h.Manager, "POINTS", now.AddDays(-1), now.AddDays(1), E_CostType.Point, 7);
        Coupon(h.Manager, "SOON", now.AddDays(1), now.AddDays(2), E_CostType.Cube, 30);
        Coupon(h.Manager, "OLD", now.AddDays(-3), now.AddDays(-2), E_CostType.Cube, 30);
        return h;
    }

    /// <summary>
    /// The number of a coupon is simply the length of its code, so WELCOME has number 7; the save
    /// test relies on that.
    /// </summary>
    private static void Coupon(GameDataManager m, string code, DateTime start, DateTime end, E_CostType type, int value) =>
        m.Coupons.DicCouponData[code] = new Data_Coupon { IDX = code.Length, Code = code, StartTime = start, EndTime = end, CostType = type, Cost_Int = value };

    // The answer comes once the coupon's save has ended, on the save writer.
    private static E_CouponUse Use(RuleHarness h, string? code)
    {
        // Req_CouponUse may return before its callback has run, so n is read only after Settle; -1
        // would mean that no answer came.
        int n = -1;
        h.Manager.Req_CouponUse(code, (_, r) => n = r);
        h.Settle();
        return (E_CouponUse)n;
    }

    /// <summary>
    /// A code whose time has not begun answers the same as an unknown one, while one that is over
    /// has its own answer. Null and empty codes are turned away as None.
    /// </summary>
    [Theory]
    [InlineData(null, E_CouponUse.None)]
    [InlineData("", E_CouponUse.None)]
    [InlineData("NOPE", E_CouponUse.NoExist)]
    [InlineData("SOON", E_CouponUse.NoExist)]
    [InlineData("OLD", E_CouponUse.Expired)]
    public void Codes_that_cannot_be_used_pay_nothing(string? code, E_CouponUse expected)
    {
        using var h = WithCoupons();
        Assert.Equal(expected, Use(h, code));
        Assert.Equal(0, (int)h.Goods.Cube);
        Assert.Empty(h.Manager.Coupons.DicUserCoupon);
    }

    [Fact]
    public void A_code_pays_once_and_then_answers_used()
    {
        using var h = WithCoupons();
        int cubeEvents = 0;
        h.Manager.AddCubeAction = () => cubeEvents++;
        Assert.Equal(E_CouponUse.NoUse, Use(h, "WELCOME"));
        Assert.Equal(E_CouponUse.Used, Use(h, "WELCOME"));
        Assert.Equal(E_CouponUse.NoUse, Use(h, "POINTS"));
        Assert.Equal(30, (int)h.Goods.Cube);
        Assert.Equal(7, (int)h.Goods.Point);
        // Only WELCOME raises the cube event: its second use pays nothing and POINTS pays another
        // kind of goods.
        Assert.Equal(1, cubeEvents);
        // The result object describes the latest successful use, here the 7 points.
        Assert.Equal(7, h.Manager.CouponUseResult!.CostValue_Get);
    }

    /// <summary>Saves locked (as after a refused load) fail the coupon's save at once.</summary>
    [Fact]
    public void A_failed_local_save_rolls_back_the_goods_and_the_coupon_so_it_can_be_used_later()
    {
        using var h = WithCoupons();
        h.Goods.Cube = 4;
        h.Manager.SaveFiles.LockSaves();
        // The balance has to return to the 4 held before, not to zero, and the code must not stay
        // marked as used.
        Assert.Equal(E_CouponUse.None, Use(h, "WELCOME"));
        Assert.Equal(4, (int)h.Goods.Cube);
        Assert.Empty(h.Manager.Coupons.DicUserCoupon);

        h.Manager.SaveFiles.UnlockSaves();
        Assert.Equal(E_CouponUse.NoUse, Use(h, "WELCOME"));
        Assert.Equal(34, (int)h.Goods.Cube);
    }

    /// <summary>
    /// Guards the coupon's answer against a save that ends later (the files are written on the save writer): nothing
    /// is answered until the save has ended. A failed save takes back exactly what the coupon paid, so what was gained
    /// or spent meanwhile stays, raises the balance update again, frees the code and answers None; a save that landed
    /// locally (uploaded or not) answers NoUse. At the top of the balance's range only what was paid is taken back.
    /// </summary>
    [Theory]
    [InlineData("WELCOME", 4, 100, true, E_CouponUse.None)]
    [InlineData("POINTS", 9, 100, true, E_CouponUse.None)]
    [InlineData("WELCOME", int.MaxValue - 5, -50, true, E_CouponUse.None)]
    [InlineData("WELCOME", 4, 100, false, E_CouponUse.NoUse)]
    [InlineData("POINTS", 9, -3, false, E_CouponUse.NoUse)]
    public void A_coupon_is_answered_once_its_save_has_ended(string code, int start, int meanwhile, bool failed, E_CouponUse expected)
    {
        using var h = WithCoupons();
        bool cube = code == "WELCOME";
        int reward = cube ? 30 : 7;
        if (cube) h.Goods.Cube = start;
        else h.Goods.Point = start;
        int Balance() => cube ? (int)h.Goods.Cube : (int)h.Goods.Point;
        int updates = 0;
        // The expected event counts 1 and the other one 100, so an update raised for the wrong
        // goods cannot be mistaken for a right one.
        h.Manager.AddCubeAction = () => updates += cube ? 1 : 100;
        h.Manager.AddPointAction = () => updates += cube ? 100 : 1;
        // The file's write goes through a temporary file, which a folder of that name refuses on the writer.
        if (failed) Directory.CreateDirectory(Path.Combine(h.Folder, SaveTexts.UserData01File + ".tmp"));
        var answers = new List<(NetResultCode, int)>();

        h.Manager.Req_CouponUse(code, (c, n) => answers.Add((c, n)));
        // Nothing may be answered yet although the payment is already visible in the balance; the
        // answer belongs to the end of the save.
        Assert.Empty(answers);
        long paid = Math.Min(reward, (long)int.MaxValue - start);
        Assert.Equal(start + paid, Balance());
        Assert.Equal(1, updates);
        // Changes the balance between the payment and the end of the save, so a rollback that
        // restored the old balance would lose this change and fail below.
        if (cube) h.Goods.Cube = Balance() + meanwhile;
        else h.Goods.Point = Balance() + meanwhile;
        h.Settle();

        Assert.Equal([(NetResultCode.S_OK, (int)expected)], answers);
        Assert.Equal(start + meanwhile + (failed ? 0 : paid), Balance());
        // One update comes from the payment and, if the save fails, a second from taking it back.
        Assert.Equal(failed ? 2 : 1, updates);
        Assert.Equal(!failed, h.Manager.Coupons.DicUserCoupon.ContainsKey(code));
        Assert.Equal(0, cube ? (int)h.Goods.Point : (int)h.Goods.Cube);
    }

    [Fact]
    public void A_used_code_is_saved_with_the_player_data_and_stays_used_after_a_new_start()
    {
        User_GameData saved;
        using (var h = WithCoupons())
        {
            Assert.Null(h.Manager.Get_UserGameData().CouponList);
            Assert.Equal(E_CouponUse.NoUse, Use(h, "WELCOME"));
            // Goes through JSON as a real save would, so the second harness sees only what can be
            // written and read back.
            saved = JsonCodec.FromJsonBytes<User_GameData>(JsonCodec.ToJsonBytes(h.Manager.Get_UserGameData()))!;
        }
        Packet_User_Coupon kept = Assert.Single(saved.CouponList!)!;
        Assert.Equal(("WELCOME", 7), (kept.Code, kept.IDX));
        Assert.NotNull(kept.UseTime);

        using var next = WithCoupons();
        next.Manager.Set_UserGameData(saved);
        // The saved player data may bring its own balance; starting from zero makes any payment
        // for the used code visible.
        next.Goods.Cube = 0;
        Assert.Equal(E_CouponUse.Used, Use(next, "WELCOME"));
        Assert.Equal(0, (int)next.Goods.Cube);
        // The other code shows that loading marks only the codes that were used.
        Assert.Equal(E_CouponUse.NoUse, Use(next, "POINTS"));
    }

    /// <summary>
    /// A post without an end time does not expire; its reward is 5 cubes.
    /// </summary>
    private static Packet_User_PostBox Post(long idx, DateTime? until) =>
        new() { IDX = idx, CostType = E_CostType.Cube, Cost_Int = 5, Cost_XInt = "0", InvalidTime = until };

    /// <summary>
    /// Packs an answer uncompressed and without a cipher, which is the form the two Apply methods
    /// read here.
    /// </summary>
    private static byte[] Frame(object answer)
    {
        Assert.True(PacketCodec.PackRecord(PacketCompression.None, out byte[]? frame, answer));
        return frame!;
    }

    [Fact]
    public void Expired_posts_are_never_kept_and_an_update_drops_those_that_expired_since()
    {
        using var h = new RuleHarness();
        GameDataManager m = h.Manager;
        DateTime now = h.Now;
        // This post ended a minute ago, so it is refused on the way in and only posts 2 and 3 are
        // listed.
        m.Set_UserPostBox(Post(1, now.AddMinutes(-1)));
        m.Set_UserPostBox(Post(2, now.AddHours(1)));
        m.Set_UserPostBox(Post(3, null));
        Assert.Equal([2L, 3L], m.Get_UserPostBoxList().Select(p => (long)p.IDX));

        h.Advance(TimeSpan.FromHours(2));
        var ready = new List<bool>();
        m.PostReady = ready.Add;
        // An update merges into the box. Two hours have passed, so post 2 is dropped, post 3 stays
        // because it has no end, and post 4 joins.
        int result = m.Apply_PostBoxList(Frame(new Ack_User_PostBox { Result = 1, IsUpdate = true, PostBoxList = [Post(4, h.Now.AddDays(1))] }));
        Assert.Equal(1, result);
        Assert.Equal([3L, 4L], m.Get_UserPostBoxList().Select(p => (long)p.IDX));
        h.Pump.Drain();
        Assert.Equal([true], ready);

        // An answer that is not an update replaces the box, so its empty list removes the
        // remaining posts.
        Assert.Equal(1, m.Apply_PostBoxList(Frame(new Ack_User_PostBox { Result = 1, IsUpdate = false, PostBoxList = [] })));
        Assert.Empty(m.Get_UserPostBoxList());
        // Bytes that cannot be read as a frame answer -1.
        Assert.Equal(-1, m.Apply_PostBoxList([0x00]));
    }

    /// <summary>
    /// The received amount is added to what the device holds: cubes and points granted on the device (coupons,
    /// rewards) are unknown to the server, so its total would throw them away.
    /// </summary>
    [Fact]
    public void A_received_post_adds_the_amount_received_and_leaves_the_box()
    {
        using var h = new RuleHarness();
        GameDataManager m = h.Manager;
        h.Goods.Point = 500;
        m.Set_UserPostBox(Post(8, null));
        var ready = new List<bool>();
        m.PostReady = ready.Add;
        // The total of 120 and the received 20 differ on purpose: 500 + 20 gives 520, while taking
        // over the total would leave 120.
        int result = m.Apply_PostReceive(Frame(new Ack_PostBox_RecvInt { Result = 1, Key_PostBox = 8, CostType = E_CostType.Point, CostValue = 120, CostValueGet = 20 }));
        Assert.Equal(1, result);
        Assert.Equal(520, (int)h.Goods.Point);
        Assert.Null(m.Get_User_PostBox(8));
        h.Pump.Drain();
        // Receiving a post raises the event with false, whereas a new list raises it with true.
        Assert.Equal([false], ready);

        Assert.Equal(0, m.Apply_PostReceive(Frame(new Ack_PostBox_RecvInt { Result = 0, Key_PostBox = 9, CostType = E_CostType.Point, CostValue = 1 })));
        Assert.Equal(520, (int)h.Goods.Point);

        // With room for only 5 more cubes, a post of 30 stops at the largest int instead of
        // wrapping round to a negative balance.
        h.Goods.Cube = int.MaxValue - 5;
        m.Set_UserPostBox(Post(10, null));
        Assert.Equal(1, m.Apply_PostReceive(Frame(new Ack_PostBox_RecvInt { Result = 1, Key_PostBox = 10, CostType = E_CostType.Cube, CostValue = 30, CostValueGet = 30 })));
        Assert.Equal(int.MaxValue, (int)h.Goods.Cube);
    }

    [Fact]
    public void Viewing_notices_clears_the_flag()
    {
        using var h = new RuleHarness();
        h.Manager.IsNewNotice = true;
        var answers = new List<(NetResultCode, int)>();
        h.Manager.Req_Notify((c, n) => answers.Add((c, n)));
        // Both requests answer 1, and after the two calls the flag set above is cleared.
        h.Manager.Req_NotifyView((c, n) => answers.Add((c, n)));
        Assert.False(h.Manager.IsNewNotice);
        Assert.Equal([(NetResultCode.S_OK, 1), (NetResultCode.S_OK, 1)], answers);
    }
}
