/*
 * Opens the post box window on a test screen and reads its cells back from the scene, comparing
 * them with the posts the game data manager holds. Posts come from the demo player, or from a
 * helper that writes them straight into the manager, and a screen built without the demo player
 * starts with an empty box. Time is moved by setting the device clock by hand and then waiting
 * long enough for the cells to refresh. One test also runs a loopback server, logs in, and leaves
 * a post on the server alone to show that opening the box does not fetch it.
 */
using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Game.Tests.State.EndToEnd;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Net;
using CrystalNebula.Server.Records;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.PostBox;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Popups.Rewards;

/// <summary>
/// The post box as a player sees it: posts newest first, goods posts with their amount and the time left, which
/// counts down and removes a post once it has expired; message posts with neither. The box lists the posts the
/// player holds and asks the server for none; a tap on a post answers with its sound and receives nothing.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class PostBoxWindowTests
{
    private static PostBoxPopup Page => MenuNavigator.Get<PostBoxPopup>(WindowKind.PopPostBox)!;

    /// <summary>
    /// Finds the list and copies its cells anew on each call, so a test that calls it again after a
    /// wait sees cells added or removed meanwhile. A cell kept from an earlier call may no longer
    /// be listed.
    /// </summary>
    private static List<PostBoxItemForm> Cells()
    {
        var list = UiDriver.Find(WindowKind.PopPostBox, PostBoxPopup.ListPath).SceneObject.GetPart<ScrollListView>()!;
        return [.. list.GetFormList.Cast<PostBoxItemForm>()];
    }

    /// <summary>
    /// Single makes this a check too: it throws when the post is not listed or is listed twice.
    /// Every listed cell must hold a post, since CurrentPost is read without a null test.
    /// </summary>
    private static PostBoxItemForm Cell(long post) => Cells().Single(c => c.CurrentPost!.IDX == post);

    private static string Text(PostBoxItemForm cell, string path) => UiDriver.Text(cell.Node.Find(path)!);

    /// <summary>
    /// Puts a goods post into the manager without any request. The end is counted from the synced
    /// time, so a span of zero ends the post at this very moment and null gives it no end. The
    /// date's kind is set to Unspecified, which leaves its clock value unchanged.
    /// </summary>
    private static void Post(GameDataManager manager, long idx, E_CostType cost, int amount, TimeSpan? left) =>
        manager.Set_UserPostBox(new Packet_User_PostBox
        {
            IDX = idx, Key_Subject = 311111, Key_Desc = 311112, CostType = cost, Cost_Int = amount, Cost_XInt = "0",
            InvalidTime = left is { } span ? DateTime.SpecifyKind(GameDataManager.SyncTime + span, DateTimeKind.Unspecified) : null,
        });

    [Fact]
    public void Posts_show_newest_first_with_their_goods_and_time_left_and_notices_with_neither()
    {
        using var screen = new RewardScreen();
        screen.Driver.Open(WindowKind.PopPostBox);
        Assert.Equal([DemoPlayer.DemoCubePost, DemoPlayer.DemoPointPost, DemoPlayer.DemoNoticePost], Cells().Select(c => (long)c.CurrentPost!.IDX));

        var cubes = Cell(DemoPlayer.DemoCubePost);
        Assert.Equal("A gift from the fleet", Text(cubes, "Post_InfoCost/Label_Cost_Subject"));
        Assert.Equal("30 cubes for your hard work. Thank you, Commander!", Text(cubes, "Post_InfoCost/Label_Cost_Desc"));
        Assert.Equal("2 d 5 h", Text(cubes, "Post_InfoCost/Label_Cost_Time"));
        Assert.True(RewardScreen.Shown(cubes.Node, "Img_Item"));
        Assert.Equal("40 min 00 s", Text(Cell(DemoPlayer.DemoPointPost), "Post_InfoCost/Label_Cost_Time"));

        var notice = Cell(DemoPlayer.DemoNoticePost);
        Assert.False(RewardScreen.Shown(notice.Node, "Post_InfoCost"));
        Assert.False(RewardScreen.Shown(notice.Node, "Img_Item"));
        Assert.False(RewardScreen.Shown(notice.Node, "Post_InfoMsg/Label_Msg_Time"));
        Assert.Equal("Maintenance notice", Text(notice, "Post_InfoMsg/Label_Msg_Subject"));
    }

    [Fact]
    public void Under_a_day_the_time_counts_down_twice_a_second_and_from_a_day_on_hourly()
    {
        using var screen = new RewardScreen();
        screen.Driver.Open(WindowKind.PopPostBox);
        // Ten minutes off the 40 the point post starts with leave 30. The wait after it is just
        // over half a second, so one refresh of the twice-a-second countdown falls within it.
        screen.World.Device.UtcNow = screen.World.Device.UtcNow.AddMinutes(10);
        screen.Wait(0.6f);
        Assert.Equal("30 min 00 s", Text(Cell(DemoPlayer.DemoPointPost), "Post_InfoCost/Label_Cost_Time"));
        // A post with more than a day left shows only days and hours, and here the ten minutes
        // leave that text as it was.
        Assert.Equal("2 d 5 h", Text(Cell(DemoPlayer.DemoCubePost), "Post_InfoCost/Label_Cost_Time"));
    }

    /// <summary>Guards expiry: a post at its last second shows no time left, one second later it is gone from the player's posts and the list.</summary>
    [Fact]
    public void A_post_at_its_end_shows_no_time_and_is_removed_a_second_later()
    {
        using var screen = new RewardScreen();
        // Zero time left is the boundary case: the post is still listed and reads 0 min 00 s, so
        // only an end that lies before the present counts as expired.
        Post(screen.Manager, 20, E_CostType.Cube, 5, TimeSpan.Zero);
        screen.Driver.Open(WindowKind.PopPostBox);
        Assert.Equal("0 min 00 s", Text(Cell(20), "Post_InfoCost/Label_Cost_Time"));

        screen.World.Device.UtcNow = screen.World.Device.UtcNow.AddSeconds(1);
        screen.Wait(0.6f);
        // The manager is asked as well as the list, because expiry must drop the post from the
        // player's data and not only hide its cell.
        Assert.Null(screen.Manager.Get_User_PostBox(20));
        Assert.Equal([DemoPlayer.DemoCubePost, DemoPlayer.DemoPointPost, DemoPlayer.DemoNoticePost], Cells().Select(c => (long)c.CurrentPost!.IDX));
    }

    /// <summary>
    /// The description has a place for the amount with a singular and a plural form; 30 picks the
    /// plural and gives "30 cubes". For crystals the place stays in the text unfilled.
    /// </summary>
    [Theory]
    [InlineData(E_CostType.Cube, "30 cubes for your hard work. Thank you, Commander!")]
    [InlineData(E_CostType.Point, "30 cubes for your hard work. Thank you, Commander!")]
    [InlineData(E_CostType.Crystal, "{0:# cube|# cubes} for your hard work. Thank you, Commander!")]
    public void Only_cube_and_point_posts_fill_in_their_amount(E_CostType cost, string desc)
    {
        using var screen = new RewardScreen(demo: false);
        Post(screen.Manager, 4, cost, 30, null);
        screen.Driver.Open(WindowKind.PopPostBox);
        var cell = Cell(4);
        Assert.Equal(desc, Text(cell, "Post_InfoCost/Label_Cost_Desc"));
        // A post without an end hides the caption of the remaining time and leaves the time itself
        // empty.
        Assert.False(RewardScreen.Shown(cell.Node, "Post_InfoCost/Label_Cost_RemainTime"));
        Assert.Equal("", Text(cell, "Post_InfoCost/Label_Cost_Time"));
    }

    [Fact]
    public void A_notice_only_answers_its_tap_and_an_empty_box_lists_nothing()
    {
        // The block disposes the first screen before the second is built, as windows are looked up
        // through static members that take no screen.
        using (var screen = new RewardScreen())
        {
            screen.Driver.Open(WindowKind.PopPostBox);
            screen.Click(Cell(DemoPlayer.DemoNoticePost).Node.Find("Btn_PostInfo")!);
            Assert.Equal([SoundNames.ButtonBasic], screen.Sounds());
            Assert.Equal(3, Cells().Count);
        }
        using var empty = new RewardScreen(demo: false);
        empty.Driver.Open(WindowKind.PopPostBox);
        Assert.Empty(Cells());
        Assert.Null(Page.Node.Find("Frame/Body/Label_Empty"));
    }

    /// <summary>
    /// Guards the list's one source: the posts the player holds. Opening the box sends no request, so a post waiting
    /// on the server is not listed; a tap on a post, as on any post, answers with its sound and nothing else: no
    /// request, no goods, the post stays listed.
    /// </summary>
    [Fact]
    public async Task Opening_the_box_lists_the_posts_held_and_asks_the_server_for_none()
    {
        await using var server = await LoopbackGameServer.StartAsync(new AnswerFrame(AnswerCompression.None, false));
        using var screen = new RewardScreen(demo: false, serverAddress: server.Address);
        var manager = screen.Manager;
        // The login must come first: the account that the server's post is sent to is found from
        // the user key and login values the manager holds afterwards.
        Assert.Equal(NetResultCode.S_OK, await Until(screen, done => manager.Req_LoginOld(done)));
        string account = server.AccountOf(manager.UserInfo.Key_User, manager.UserInfo.LoginValues);
        long waiting = server.Stores.PostBox.Send(account, new PostItem(0, 311111, 311112, CostKind.Cube, 30, null, null, null));
        // This post is held by the player only, and the one above by the server only, so the
        // listed number tells which source the box read.
        Post(manager, 5, E_CostType.Cube, 30, null);
        int cubes = (int)screen.Goods.Cube;

        screen.Driver.Open(WindowKind.PopPostBox);
        // Checked straight after opening, before further frames could let a request finish unseen.
        // The wait below returns at once when nothing is in flight; the settling frames then give
        // the list time to change if it were going to.
        Assert.Equal(0, CrystalNebula.Net.HttpClient.Instance.InFlight);
        await Frames(screen, () => CrystalNebula.Net.HttpClient.Instance.InFlight == 0);
        screen.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal([5L], Cells().Select(c => (long)c.CurrentPost!.IDX));
        Assert.Null(manager.Get_User_PostBox(waiting));
        Assert.Equal("30 cubes for your hard work. Thank you, Commander!", Text(Cell(5), "Post_InfoCost/Label_Cost_Desc"));

        screen.Click(Cell(5).Node.Find("Btn_PostInfo")!);
        Assert.Equal([SoundNames.ButtonBasic], screen.Sounds());
        Assert.Equal(0, CrystalNebula.Net.HttpClient.Instance.InFlight);
        screen.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal(cubes, (int)screen.Goods.Cube);
        Assert.Null(RewardScreen.GoodsLine());
        Assert.NotNull(manager.Get_User_PostBox(5));
        Assert.Single(Cells());
    }

    /// <summary>
    /// Starts a request whose callback records its answer, then runs frames until one has arrived.
    /// Only the result code is returned; the value that comes with it is dropped.
    /// </summary>
    private static async Task<NetResultCode> Until(RewardScreen screen, Action<Action<NetResultCode, int>> request)
    {
        var done = new Completion();
        request(done.Record);
        await Frames(screen, () => done.Count > 0);
        return done.Result.Code;
    }

    /// <summary>Frames a millisecond of wall time apart, so the server's answers arrive, until the condition holds.</summary>
    private static async Task Frames(RewardScreen screen, Func<bool> condition)
    {
        var guard = new HangGuard("the post box's answer");
        // The condition is tested before the first frame, so one that already holds runs none. The
        // guard is checked on every turn because a condition that never comes true would otherwise
        // keep the loop going.
        while (!condition())
        {
            guard.Check();
            screen.Driver.Step();
            await Task.Delay(1);
        }
    }
}
