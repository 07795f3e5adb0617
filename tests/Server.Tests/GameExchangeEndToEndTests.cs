/*
 * Drives a GameHarness through the game's client calls and checks both the answers and the
 * server's stores. Each test logs in and puts the resulting Req_UserWork into later requests with
 * the Work helpers, which the refusal tests import too. Ok() accepts only S_OK with number 1;
 * where another number is expected, the test reads Code, Number or Answer itself. Steps within a
 * test build on one another: saves precede loads, and the cube total grows from post to coupon.
 */
using System.Globalization;
using CrystalNebula.Net;
using CrystalNebula.Protocol;
using CrystalNebula.Server.Records;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using CrystalNebula.Server.Tests.Fakes;
using Space_Data;

namespace CrystalNebula.Server.Tests;

/// <summary>
/// A player's whole run against the real server through the game's request runner and packet codec, in
/// every answer frame: what each exchange answers and what it leaves stored.
/// </summary>
public sealed class GameExchangeEndToEndTests
{
    /// <summary>
    /// The values 250 and 0 make this block binary: a codec that passed it through as UTF-8 text
    /// would not return the same bytes.
    /// </summary>
    private static readonly byte[] UserData01 = [1, 2, 3, 250, 0, 7];
    private static readonly byte[] UserData02 = [9, 8, 7];

    /// <summary>
    /// Each row is one run of a theory. Both BSON settings appear with and without compression,
    /// though not every compression mode is paired with both.
    /// </summary>
    public static TheoryData<AnswerCompression, bool> Frames => new()
    {
        { AnswerCompression.None, false },
        { AnswerCompression.None, true },
        { AnswerCompression.Normally, false },
        { AnswerCompression.HeightCompression, true },
    };

    /// <summary>Login, account data, saves, slot times, both loads, quests, posts, a coupon and a log, in one frame.</summary>
    [Theory]
    [MemberData(nameof(Frames))]
    public async Task A_player_run_through_every_exchange(AnswerCompression compression, bool bson)
    {
        await using var h = await GameHarness.StartAsync(new AnswerFrame(compression, bson));
        var client = h.Client;

        // Server time: the Date header, parsed up to its marker as the client does.
        DateTime? serverTime = null;
        var time = await client.GetHeaderAsync(ExchangePaths.ServerTime, "Date", text =>
        {
            // Keeps the text up to and including "GMT", as in "Fri, 14 Mar 2025 01:30:00 GMT".
            // Without the marker IndexOf gives -1, the slice is two characters long and the parse
            // throws. The 1 returned below is the number expected back from the call.
            var end = text.IndexOf("GMT", StringComparison.Ordinal) + 3;
            serverTime = DateTime.Parse(text[..end], CultureInfo.InvariantCulture).ToUniversalTime();
            return 1;
        });
        Assert.Equal((NetResultCode.S_OK, 1), time);
        Assert.NotNull(serverTime);

        var me = await h.LoginAsync("device-a");
        Assert.False(string.IsNullOrEmpty(me.Key_User));
        Assert.True(me.LoginValue >= 1);

        var state = (await client.PostAsync<Ack_UserState>(ExchangePaths.UserState, Work(me))).Ok();
        Assert.False(state.IsBlock);
        // Answers carry game-zone time, nine hours ahead of UTC, so 01:30 UTC would read 10:30.
        Assert.Equal(GameHarness.StartTime.UtcDateTime.AddHours(9), state.RecTime);

        var account = (await client.PostAsync<Ack_User_AccountData>(ExchangePaths.AccountData, Work(me))).Ok();
        Assert.Equal(0, account.AccountInfo!.Cube);

        var saved = (await client.PostAsync<Ack_GameSave>(ExchangePaths.GameSave, Save(me, 0))).Ok();
        Assert.Equal(0, saved.SlotNumber);
        Assert.True(saved.IsRegSave);
        // The clock moves between the two saves, so the time expected for slot 2 below can only
        // come from the second one, not from the start time.
        h.Time.Now = h.Time.Now.AddMinutes(5);
        (await client.PostAsync<Ack_GameSave>(ExchangePaths.GameSave, Save(me, 2))).Ok();

        var times = (await client.PostAsync<Ack_GameData>(ExchangePaths.SlotTimes, Work(me))).Ok();
        Assert.Null(times.Slot01_Time);
        Assert.Equal(h.Time.Now.UtcDateTime.AddHours(9), times.Slot02_Time);
        Assert.Null(times.Slot03_Time);

        var load = (await client.PostAsync<Ack_GameLoad>(ExchangePaths.GameLoad, Load(me, 0))).Ok();
        Assert.Equal(UserData01, load.LoadData!["UserData01"]);
        // This route answers with a compact body instead of a frame, so the call needs its own
        // reader; the default parser serves the other exchanges.
        var slot = (await client.PostAsync(ExchangePaths.GameLoadSlot, Load(me, 2), CompactBody.Read<Ack_GameLoad>)).Ok();
        Assert.Equal(["UserData01", "UserData02"], slot.LoadData!.Keys);
        Assert.Equal(UserData02, slot.LoadData["UserData02"]);

        var quests = (await client.PostAsync<Ack_DailyQuest>(ExchangePaths.DailyQuestList, null)).Ok();
        Assert.Equal([11, 12], quests.DailyQuestInfo!.Select(q => q!.IDX));

        // The stores are keyed by account id, which the client never handles here, so it is looked
        // up from the session in order to send a post directly.
        var id = h.Stores.Accounts.FindBySession(me.Key_User, me.LoginValue)!.Id;
        var post = h.Stores.PostBox.Send(id, new PostItem(0, 1, 2, CostKind.Cube, 30, null, null, null));
        var box = (await client.PostAsync<Ack_User_PostBox>(ExchangePaths.PostBox, PostList(me, 0))).Ok();
        Assert.False(box.IsUpdate);
        Assert.Equal(post, Assert.Single(box.PostBoxList!)!.IDX);
        var received = (await client.PostAsync<Ack_PostBox_RecvInt>(ExchangePaths.PostBoxReceive, Receive(me, post))).Ok();
        // CostValue is the balance after the payment and CostValueGet the amount paid. They are
        // equal here because the account started at 0 cubes.
        Assert.Equal((E_CostType.Cube, 30, 30), (received.CostType, received.CostValue, received.CostValueGet));
        // A post pays once. Taking it again still completes S_OK, and only the number tells that
        // there is nothing left to receive.
        var again = await client.PostAsync<Ack_PostBox_RecvInt>(ExchangePaths.PostBoxReceive, Receive(me, post));
        Assert.Equal((NetResultCode.S_OK, ExchangeResults.NotFound), (again.Code, again.Number));

        var coupon = (await client.PostAsync<Ack_CouponUse>(ExchangePaths.CouponUse, Coupon(me, FixtureTables.CouponCode))).Ok();
        // The balance now includes the 30 cubes from the post, while the amount gained is the
        // coupon's alone.
        Assert.Equal((E_CostType.Cube, 30 + FixtureTables.CouponCubes, FixtureTables.CouponCubes),
            (coupon.CostType, coupon.CostValue, coupon.CostValue_Get));
        var reuse = await client.PostAsync<Ack_CouponUse>(ExchangePaths.CouponUse, Coupon(me, FixtureTables.CouponCode));
        Assert.Equal((int)E_CouponUse.Used, reuse.Number);

        account = (await client.PostAsync<Ack_User_AccountData>(ExchangePaths.AccountData, Work(me))).Ok();
        Assert.Equal(30 + FixtureTables.CouponCubes, account.AccountInfo!.Cube);

        var log = Work(new Req_Log { Message = "boom", StackTrace = "at X", LogType = E_LogType.Exception }, me);
        // The token is sent on purpose: the check on the stored entry below shows that it is not
        // kept with the message.
        log.Account = new Packet_UserData { Key_Device = "device-a", Key_Token = "secret-token-123" };
        (await client.PostAsync<Packet_Header_Old>(ExchangePaths.ClientLog, log)).Ok();
        var entry = Assert.Single(h.Stores.ClientLog.Recent(5));
        Assert.Equal((id, "boom", (byte)4), (entry.AccountId, entry.Message, entry.LogType));
        Assert.DoesNotContain("secret-token-123", entry.ToString(), StringComparison.Ordinal);

        using var tableCodec = h.Settings.CreateFileCodec(1);
        // The table body is enciphered on top of the frame, so the codec's Decipher is handed to
        // the call to undo that before the record is parsed.
        var table = (await client.PostAsync<Ack_GameTable>(ExchangePaths.GameTablePrefix + "250", null, tableCodec.Decipher)).Ok();
        Assert.Equal((E_Platform.Off_Test, 7L), (table.Platform, table.ConfigInfo!.GameVersion));
        Assert.Equal(2, table.GalaxyInfo!.Count);
        // The tables the game takes only from its packaged files stay out of the answer; the source still has them.
        Assert.Equal((null, null, null, null), (table.RenderingInfo, table.SatelliteGachaInfo, table.ShipGirlGachaInfo, table.CouponInfo));
        Assert.NotEmpty(h.Tables.Source().Load()!.CouponInfo!);
    }

    /// <summary>Every answer, failures and the compact slot body included, carries the version of the tables served.</summary>
    [Theory]
    [MemberData(nameof(Frames))]
    public async Task Every_answer_carries_the_served_tables_version(AnswerCompression compression, bool bson)
    {
        await using var h = await GameHarness.StartAsync(new AnswerFrame(compression, bson));
        var client = h.Client;
        long version = h.Tables.Source().Load()!.ConfigInfo!.GameVersion;
        // Pins the fixture's version to a value other than zero, so a field left at its numeric
        // default cannot pass the comparison at the end.
        Assert.Equal(7, version);

        var me = await h.LoginAsync("device-v");
        (await client.PostAsync<Ack_GameSave>(ExchangePaths.GameSave, Save(me, 1))).Ok();
        // Two entries are read through Answer because Ok() would fail on them: the user state
        // asked without a session, and the load of slot 3 through the plain load route. They show
        // that failure answers carry the version as well.
        var answers = new List<Packet_Header_Old?>
        {
            (await client.PostAsync<Ack_Login>(ExchangePaths.Login, new Req_Login { UserInfo = new Packet_UserData { Key_Device = "device-w" } })).Ok(),
            (await client.PostAsync<Ack_UserState>(ExchangePaths.UserState, Work(me))).Ok(),
            (await client.PostAsync<Ack_UserState>(ExchangePaths.UserState, Work(new Req_UserWork()))).Answer,
            (await client.PostAsync<Ack_GameData>(ExchangePaths.SlotTimes, Work(me))).Ok(),
            (await client.PostAsync(ExchangePaths.GameLoadSlot, Load(me, 1), CompactBody.Read<Ack_GameLoad>)).Ok(),
            (await client.PostAsync<Ack_GameLoad>(ExchangePaths.GameLoad, Load(me, 3))).Answer,
            (await client.PostAsync<Ack_DailyQuest>(ExchangePaths.DailyQuestList, null)).Ok(),
        };
        using (var tableCodec = h.Settings.CreateFileCodec(1))
            answers.Add((await client.PostAsync<Ack_GameTable>(ExchangePaths.GameTablePrefix + "1", null, tableCodec.Decipher)).Ok());

        // An exchange that yielded no answer record fails here too, since reading GameVersion on
        // null throws.
        Assert.All(answers, answer => Assert.Equal(version, answer!.GameVersion));
    }

    /// <summary>A save survives a restart of the server on the same file: the fresh start loads the same blocks.</summary>
    [Fact]
    public async Task A_saved_slot_loads_the_same_after_a_restart()
    {
        await using var h = await GameHarness.StartAsync();
        var me = await h.LoginAsync("device-r");
        (await h.Client.PostAsync<Ack_GameSave>(ExchangePaths.GameSave, Save(me, 1))).Ok();

        // The session in me dates from before the restart and is used again without a new login,
        // so the load below passes only if the session was stored along with the blocks.
        await h.RestartAsync();
        var load = (await h.Client.PostAsync(ExchangePaths.GameLoadSlot, Load(me, 1), CompactBody.Read<Ack_GameLoad>)).Ok();
        Assert.Equal(UserData01, load.LoadData!["UserData01"]);
        Assert.Equal(UserData02, load.LoadData["UserData02"]);
    }

    /// <summary>A post box refresh with Key_Last lists only newer posts and says it is an update.</summary>
    [Fact]
    public async Task The_post_list_after_Key_Last_is_an_update_of_newer_posts()
    {
        await using var h = await GameHarness.StartAsync();
        var me = await h.LoginAsync("device-p");
        var id = h.Stores.Accounts.FindBySession(me.Key_User, me.LoginValue)!.Id;
        var first = h.Stores.PostBox.Send(id, new PostItem(0, 1, 2, CostKind.Point, 3, null, null, null));
        var second = h.Stores.PostBox.Send(id, new PostItem(0, 1, 2, CostKind.Point, 4, null, null, null));

        // The first post's own key goes in as Key_Last, and that post is not listed again: the
        // bound is exclusive. With 0, as in the full run, the list is complete and IsUpdate is
        // false.
        var box = (await h.Client.PostAsync<Ack_User_PostBox>(ExchangePaths.PostBox, PostList(me, first))).Ok();
        Assert.True(box.IsUpdate);
        Assert.Equal(second, Assert.Single(box.PostBoxList!)!.IDX);
    }

    /// <summary>Coupon answers carry the coupon-use numbers: expired, unknown, empty.</summary>
    [Theory]
    [InlineData(FixtureTables.ExpiredCode, E_CouponUse.Expired)]
    [InlineData("NOSUCHCODE", E_CouponUse.NoExist)]
    [InlineData("", E_CouponUse.None)]
    public async Task Refused_coupons_answer_their_reason_and_pay_nothing(string code, E_CouponUse expected)
    {
        await using var h = await GameHarness.StartAsync();
        var me = await h.LoginAsync("device-c");
        var use = await h.Client.PostAsync<Ack_CouponUse>(ExchangePaths.CouponUse, Coupon(me, code));
        // A refused coupon is not a failed request: the code stays S_OK and the number is the
        // E_CouponUse value.
        Assert.Equal((NetResultCode.S_OK, (int)expected), (use.Code, use.Number));
        Assert.Equal(0, use.Answer!.CostValue_Get);
    }

    /// <summary>
    /// Copies the caller's session into the request and returns it as T, so a request can be built
    /// and posted in one expression.
    /// </summary>
    internal static T Work<T>(T request, Req_UserWork me) where T : Req_UserWork => request.Set_UserWork(me, false);

    /// <summary>
    /// Fills a fresh request, for exchanges that need nothing beyond the session.
    /// </summary>
    internal static Req_UserWork Work(Req_UserWork me) => Work(new Req_UserWork(), me);

    internal static Req_GameLoad Load(Req_UserWork me, byte slot) => Work(new Req_GameLoad { SlotNumber = slot }, me);

    /// <summary>
    /// Each call makes a new list, so a test may add or replace entries. The two arrays are shared
    /// by all tests, however, so replace an entry rather than write into its bytes. The ordinal
    /// order matches the key order the full run expects.
    /// </summary>
    internal static Req_GameSave Save(Req_UserWork me, byte slot) => Work(new Req_GameSave
    {
        SlotNumber = slot,
        LoadData = new SortedList<string, byte[]>(StringComparer.Ordinal) { ["UserData01"] = UserData01, ["UserData02"] = UserData02 },
    }, me);

    /// <summary>
    /// Pass 0 as last for the whole list, or a post's key for the newer ones.
    /// </summary>
    internal static Req_User_PostBox PostList(Req_UserWork me, long last) => Work(new Req_User_PostBox { Key_Last = last }, me);

    internal static Req_PostBox_Receive Receive(Req_UserWork me, long post) => Work(new Req_PostBox_Receive { Key_PostBox = post }, me);

    internal static Req_CouponUse Coupon(Req_UserWork me, string code) => Work(new Req_CouponUse { Code = code }, me);
}
