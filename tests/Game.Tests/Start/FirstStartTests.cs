using CrystalNebula.Game.Tests.State.EndToEnd;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Server.Routing;
using CrystalNebula.UI;
using Xunit;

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
        using var start = new StartUpWorld(server: server.Address, timeout: TimeSpan.FromSeconds(5));
        start.StartAndEnter();
        start.World.Driver.Step(UiDriver.SettleFrames);
        Assert.True(UiDriver.IsShown(WindowKind.PopCampaign));
        Assert.Contains("title: a new game begins", start.World.Engine.Log.Infos);
    }
}
