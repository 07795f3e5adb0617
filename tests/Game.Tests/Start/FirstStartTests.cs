using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.State.EndToEnd;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Server.Routing;
using Xunit;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Start;

/// <summary>A first start against the game server, as a new player meets it.</summary>
[Collection(UiCollection.Name)]
public sealed class FirstStartTests
{
    /// <summary>
    /// The new game is made when the title is tapped, and its campaign is rebuilt a step later: the tutorial's
    /// first talk still opens over the game.
    /// </summary>
    [Fact]
    public async Task A_new_game_begun_at_the_title_opens_the_tutorials_first_talk()
    {
        await using var server = await LoopbackGameServer.StartAsync(AnswerFrame.LiteJson);
        using var start = new StartUpWorld(server: server.Address);
        start.StartAndEnter();
        start.World.Driver.Step(UiDriver.SettleFrames);
        Assert.True(UiDriver.IsShown(WindowKind.PopCampaign));
        Assert.Contains("title: a new game begins", start.World.Engine.Log.Infos);
    }

    /// <summary>
    /// Guards the server session against sign-ins that overlap (the saved-games window asks for the slot times as
    /// it opens, and its save button signs in too): every waiting check goes on, and the game holds the session
    /// the server kept, so the next request on it is taken. A session lost after the first sign-in (as at every
    /// later start) is opened again, not passed over by the short check.
    /// </summary>
    [Fact]
    public async Task Sign_ins_that_overlap_leave_the_game_with_the_session_the_server_kept()
    {
        await using var server = await LoopbackGameServer.StartAsync(AnswerFrame.LiteJson);
        using var start = new StartUpWorld(server: server.Address);
        start.StartAndEnter();
        var info = start.World.Manager.UserInfo;
        for (int round = 0; round < 6; round++)
        {
            // A session gone stale: the next check signs in again.
            info.LoginValues = 0;
            var answers = new List<bool>();
            for (int i = 0; i < 3; i++) start.Main.PlatformLogin(answers.Add);
            start.PlayUntil(() => answers.Count == 3, "the three sign-in answers");
            Assert.Equal([true, true, true], answers);
            Assert.NotNull(server.Stores.Accounts.FindBySession(info.Key_User, info.LoginValues));
        }
    }
}
