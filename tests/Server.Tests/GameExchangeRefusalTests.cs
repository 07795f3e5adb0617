/*
 * Sends requests the server must turn down and checks the number each gets, then looks in the
 * stores, or repeats the request as the rightful player, to see that nothing changed. Request
 * builders come from GameExchangeEndToEndTests through the static using. A refusal by an exchange
 * completes S_OK and is told apart by its number: Refused for a bad session, NotFound for data the
 * account lacks, Malformed for requests out of range. Only the oversized body ends in F_ERROR.
 */
using System.Net;
using CrystalNebula.Net;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using CrystalNebula.Server.Tables;
using CrystalNebula.Server.Tests.Fakes;
using Space_Data;
using static CrystalNebula.Server.Tests.GameExchangeEndToEndTests;

namespace CrystalNebula.Server.Tests;

/// <summary>What the exchanges refuse: strangers' sessions, other accounts' data, damaged and oversized bodies.</summary>
public sealed class GameExchangeRefusalTests
{
    public enum Caller
    {
        /// <summary>No session at all.</summary>
        Nobody,

        /// <summary>A real account id with a made-up session value.</summary>
        GuessedSession,

        /// <summary>The player's previous session, replaced by a newer login.</summary>
        OldSession,
    }

    /// <summary>Every exchange on a player's data answers 0 to a session that is not the account's current one, and changes nothing.</summary>
    [Theory]
    [InlineData(Caller.Nobody)]
    [InlineData(Caller.GuessedSession)]
    [InlineData(Caller.OldSession)]
    public async Task A_session_that_is_not_current_is_refused_everywhere(Caller caller)
    {
        await using var h = await GameHarness.StartAsync();
        var me = await h.LoginAsync("device-a");
        var id = h.Stores.Accounts.FindBySession(me.Key_User, me.LoginValue)!.Id;
        (await h.Client.PostAsync<Ack_GameSave>(ExchangePaths.GameSave, Save(me, 1))).Ok();
        var post = h.Stores.PostBox.Send(id, new PostItem(0, 1, 2, CostKind.Cube, 30, null, null, null));
        // For OldSession, stranger takes the current session here, and the login below then
        // replaces me with a newer one; in the other order both would hold the valid session.
        // GuessedSession keeps the real account id, and XOR with a non-zero number always changes
        // the value: 1 becomes 0x5A5B.
        var stranger = caller switch
        {
            Caller.Nobody => new Req_UserWork(),
            Caller.GuessedSession => new Req_UserWork { Key_User = me.Key_User, LoginValue = me.LoginValue ^ 0x5A5A },
            _ => me,
        };
        if (caller == Caller.OldSession)
            me = await h.LoginAsync("device-a");

        await Refused<Ack_UserState>(ExchangePaths.UserState, Work(stranger));
        await Refused<Ack_User_AccountData>(ExchangePaths.AccountData, Work(stranger));
        await Refused<Ack_GameLoad>(ExchangePaths.GameLoad, Load(stranger, 0));
        // The compact body needs its own reader, so this call cannot go through Refused and
        // repeats its checks with the plain 0.
        var slot = await h.Client.PostAsync(ExchangePaths.GameLoadSlot, Load(stranger, 1), CompactBody.Read<Ack_GameLoad>);
        Assert.Equal((NetResultCode.S_OK, 0), (slot.Code, slot.Number));
        Assert.Null(slot.Answer!.LoadData);
        await Refused<Ack_GameSave>(ExchangePaths.GameSave, Save(stranger, 1));
        var times = await Refused<Ack_GameData>(ExchangePaths.SlotTimes, Work(stranger));
        Assert.Equal((null, null, null), (times.Slot01_Time, times.Slot02_Time, times.Slot03_Time));
        Assert.Null((await Refused<Ack_User_PostBox>(ExchangePaths.PostBox, PostList(stranger, 0))).PostBoxList);
        await Refused<Ack_PostBox_RecvInt>(ExchangePaths.PostBoxReceive, Receive(stranger, post));
        await Refused<Ack_CouponUse>(ExchangePaths.CouponUse, Coupon(stranger, FixtureTables.CouponCode));
        // The exception to "changes nothing": a stranger's log message is answered as refused but
        // still stored, without an account, as the last check of the test shows.
        await Refused<Packet_Header_Old>(ExchangePaths.ClientLog, Work(new Req_Log { Message = "m" }, stranger));

        // Nothing the stranger sent reached the player's data: the post and the coupon are still there to take.
        Assert.Equal(0, h.Stores.AccountData.Get(id)!.Cube);
        (await h.Client.PostAsync<Ack_PostBox_RecvInt>(ExchangePaths.PostBoxReceive, Receive(me, post))).Ok();
        (await h.Client.PostAsync<Ack_CouponUse>(ExchangePaths.CouponUse, Coupon(me, FixtureTables.CouponCode))).Ok();
        // Single also proves that no other exchange above wrote a log entry.
        Assert.Null(Assert.Single(h.Stores.ClientLog.Recent(5)).AccountId);

        // Checks that the exchange itself refused, not the transport, and returns the answer so
        // that the caller can test that its data fields are empty.
        async Task<T> Refused<T>(string path, object request) where T : Packet_Header_Old
        {
            var outcome = await h.Client.PostAsync<T>(path, request);
            Assert.Equal((NetResultCode.S_OK, ExchangeResults.Refused), (outcome.Code, outcome.Number));
            return outcome.Answer!;
        }
    }

    /// <summary>One player's session reaches only that player's posts and slots.</summary>
    [Fact]
    public async Task Another_accounts_post_and_slots_are_out_of_reach()
    {
        await using var h = await GameHarness.StartAsync();
        var alice = await h.LoginAsync("alice");
        var bob = await h.LoginAsync("bob");
        var aliceId = h.Stores.Accounts.FindBySession(alice.Key_User, alice.LoginValue)!.Id;
        var post = h.Stores.PostBox.Send(aliceId, new PostItem(0, 1, 2, CostKind.Point, 9, null, null, null));
        (await h.Client.PostAsync<Ack_GameSave>(ExchangePaths.GameSave, Save(alice, 0))).Ok();

        // Bob's session is valid, so the answer is NotFound rather than Refused: keys and slots
        // are looked up within his own account. Alice takes the same post at the end, which shows
        // that his attempt did not use it up.
        var steal = await h.Client.PostAsync<Ack_PostBox_RecvInt>(ExchangePaths.PostBoxReceive, Receive(bob, post));
        Assert.Equal(ExchangeResults.NotFound, steal.Number);
        var peek = await h.Client.PostAsync<Ack_GameLoad>(ExchangePaths.GameLoad, Load(bob, 0));
        Assert.Equal(ExchangeResults.NotFound, peek.Number);
        Assert.Empty((await h.Client.PostAsync<Ack_User_PostBox>(ExchangePaths.PostBox, PostList(bob, 0))).Ok().PostBoxList!);

        (await h.Client.PostAsync<Ack_PostBox_RecvInt>(ExchangePaths.PostBoxReceive, Receive(alice, post))).Ok();
    }

    /// <summary>Logins without keys, and requests outside what an exchange serves, are refused without a change.</summary>
    [Fact]
    public async Task Requests_outside_an_exchanges_range_are_refused()
    {
        await using var h = await GameHarness.StartAsync();
        var noKeys = await h.Client.PostAsync<Ack_Login>(ExchangePaths.Login, new Req_Login { UserInfo = new Packet_UserData() });
        Assert.Equal(ExchangeResults.Refused, noKeys.Number);
        var me = await h.LoginAsync("device-x");

        // The two load routes divide the slots: the plain one serves slot 0 and turns down 2,
        // while the slot route serves 1 and 2 and turns down 0. Asking the wrong route is
        // Malformed, even for a slot that could be saved.
        Assert.Equal(ExchangeResults.Malformed, (await h.Client.PostAsync<Ack_GameLoad>(ExchangePaths.GameLoad, Load(me, 2))).Number);
        var slot0 = await h.Client.PostAsync(ExchangePaths.GameLoadSlot, Load(me, 0), CompactBody.Read<Ack_GameLoad>);
        Assert.Equal(ExchangeResults.Malformed, slot0.Number);
        Assert.Equal(ExchangeResults.Malformed, (await h.Client.PostAsync<Ack_GameSave>(ExchangePaths.GameSave, Save(me, 4))).Number);
        // The slot is valid here, so the missing blocks alone cause the refusal.
        var empty = Work(new Req_GameSave { SlotNumber = 1, LoadData = [] }, me);
        Assert.Equal(ExchangeResults.Malformed, (await h.Client.PostAsync<Ack_GameSave>(ExchangePaths.GameSave, empty)).Number);
        var tooMany = Save(me, 1);
        // Save already holds two blocks, so the list ends at MaxBlocksPerSlot + 2, past the limit
        // whatever its value.
        for (var i = 0; i < SaveBlockStore.MaxBlocksPerSlot; i++)
            tooMany.LoadData!["Extra" + i] = [1];
        Assert.Equal(ExchangeResults.Malformed, (await h.Client.PostAsync<Ack_GameSave>(ExchangePaths.GameSave, tooMany)).Number);
        using var codec = h.Settings.CreateFileCodec(1);
        // The last part of the path has to be a platform number; a name is turned down, and the
        // failure still arrives through the same deciphering.
        Assert.Equal(ExchangeResults.Malformed,
            (await h.Client.PostAsync<Ack_GameTable>(ExchangePaths.GameTablePrefix + "android", null, codec.Decipher)).Number);

        // Both the empty and the overfull save aimed at slot 1, so a time here would mean that one
        // of them had been stored.
        Assert.Null(h.Stores.SaveBlocks.SlotTimes(h.Stores.Accounts.FindBySession(me.Key_User, me.LoginValue)!.Id).Slot01_Time);
    }

    /// <summary>Without readable tables the full-table answer is -2 and the server still answers everything else.</summary>
    [Fact]
    public async Task Unreadable_tables_answer_minus_two()
    {
        await using var h = await GameHarness.StartAsync(tables: new NoTables());
        using var codec = h.Settings.CreateFileCodec(1);
        var table = await h.Client.PostAsync<Ack_GameTable>(ExchangePaths.GameTablePrefix + "1", null, codec.Decipher);
        // Missing tables are reported by number in a normal answer; the login that follows shows
        // that the server keeps serving.
        Assert.Equal((NetResultCode.S_OK, ExchangeResults.NotFound), (table.Code, table.Number));
        await h.LoginAsync("device-t");
    }

    private sealed class NoTables : IGameTableSource
    {
        /// <summary>
        /// Null is how a source says that it has no readable tables.
        /// </summary>
        public Ack_GameTable? Load() => null;
    }

    /// <summary>Bodies that are not a request frame of the exchange get the failure answer (-1) in a readable frame.</summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 0x80, 0, 0xFF, 0xFF, 0xFF, 0x7F, 0, 0, 0, 0, 0, 0, 0, 0, 1, 2 })]
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, (byte)'[', (byte)'1', (byte)']' })]
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, (byte)'{', (byte)'"' })]
    // A BSON body whose one string declares 1 GiB: refused by its length, never allocated.
    [InlineData(new byte[] { 0x40, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0x14, 0, 0, 0, 2, (byte)'R', (byte)'e', (byte)'s', (byte)'u', (byte)'l', (byte)'t', 0, 0, 0, 0, 0x40, (byte)'x', 0, 0 })]
    public async Task Malformed_bodies_answer_minus_one(byte[] body)
    {
        // The rows fail at different depths. Three bytes are too short for a header, and ten zero
        // bytes leave no body behind it. In the JSON rows, [1] is well formed but not an object,
        // and the other breaks off inside a property name.
        await using var h = await GameHarness.StartAsync();
        // A plain HTTP client is used because the game's runner would pack a proper frame. The
        // request header therefore has to be added by hand.
        using var http = new System.Net.Http.HttpClient { BaseAddress = h.Server.BaseAddress };
        using var request = new HttpRequestMessage(HttpMethod.Post, ExchangePaths.UserState) { Content = new ByteArrayContent(body) };
        request.Headers.Add(h.Options.RequestHeaderName, h.Options.RequestHeaderValue);
        using var response = await http.SendAsync(request);

        // The failure travels in the body, not in the HTTP status, and the real codec must be able
        // to unpack it.
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.True(PacketCodec.Unpack(out Ack_UserState? answer, await response.Content.ReadAsByteArrayAsync()));
        Assert.Equal(ExchangeResults.Malformed, answer!.Result);
        Assert.NotNull(answer.RecTime);
    }

    /// <summary>A body over the limit is refused before it is read; the client sees a failed exchange, not a crash.</summary>
    [Fact]
    public async Task An_oversized_save_fails_the_exchange()
    {
        await using var h = await GameHarness.StartAsync();
        var me = await h.LoginAsync("device-big");
        var big = Save(me, 1);
        // This one block is as large as the whole limit, so the second block and the framing come
        // on top of it. The entry is replaced, which leaves the shared array untouched.
        big.LoadData!["UserData01"] = new byte[(int)h.Options.MaxRequestBodyBytes];

        var outcome = await h.Client.PostAsync<Ack_GameSave>(ExchangePaths.GameSave, big);
        // F_ERROR sets this apart from the Malformed answers above, which complete S_OK with their
        // number.
        Assert.Equal((NetResultCode.F_ERROR, -1), (outcome.Code, outcome.Number));
        Assert.Null(h.Stores.SaveBlocks.ReadSlot(h.Stores.Accounts.FindBySession(me.Key_User, me.LoginValue)!.Id, 1));
    }
}
