/*
 * Checks the platform client against a recording fake, so each test can set what the platform
 * answers and then read what it was asked. Most tests build their client through one helper, which
 * places it in a headless scene; the last two look at how the state manager comes by its client,
 * with and without one in the scene. The client is also reachable through static views, so static
 * state is reset around each test. Callbacks are collected in lists, which shows how often they
 * ran as well as with what value.
 */
using CrystalNebula.App;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Platform;
using CrystalNebula.State;
using Xunit;

namespace CrystalNebula.Game.Tests.Platform;

/// <summary>
/// The platform game service client: the fixed sign-in and account, cloud copies that answer inside the call and
/// keep nothing, achievements and scores passed to the platform, one client in the scene handed to the state manager.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlatformServicesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the host and the fake platform
    /// start fresh every time.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly RecordingSocialPlatform social = new();

    /// <summary>
    /// The reset runs before and after each test because the static views would otherwise still
    /// point at the client of another test.
    /// </summary>
    public PlatformServicesTests() => GameStatics.Reset();

    public void Dispose()
    {
        GameStatics.Reset();
        host.Dispose();
    }

    /// <summary>
    /// The fake is set in the initializer, so the client already has its platform when it joins the
    /// scene.
    /// </summary>
    private PlatformServices Client() => host.World.CreateObject("PlatformServices").AddPart(new PlatformServices { Social = social });

    [Fact]
    public void The_player_is_always_signed_in_with_an_empty_account_and_one_client_answers_every_view()
    {
        var client = Client();
        Assert.Same(client, PlatformServices.Platform);
        Assert.Same(client, PlatformServices.GPGS);
        Assert.Same(client, PlatformServices.GameCenter);
        var answers = new List<bool>();
        client.Initialize();
        client.Login(answers.Add);
        client.Logout();
        client.GPGS_Logout();
        // Still true after both logouts, which therefore do not end the signed-in state.
        Assert.True(client.IsLogined);
        Assert.Equal("", client.Account);
        Assert.Equal("", client.E_Mail);
        // A single true: neither Initialize nor the logouts call back, and Login answers once.
        Assert.Equal([true], answers);
    }

    [Fact]
    public void The_player_s_name_and_picture_come_from_the_platform_and_no_local_user_is_handed_out()
    {
        var client = Client();
        Assert.Null(client.LocalUser);
        Assert.Equal("Pilot", client.GetName());
        Assert.Null(client.GetThumbnail());
        var picture = new Sprite("profile", default, default);
        social.UserPicture = picture;
        // The picture was set after the first read gave null, so the client must ask the platform
        // each time and not keep the earlier answer.
        Assert.Same(picture, client.GetThumbnail());
        Assert.Null(client.LocalUser);
        Assert.Null(new LocalSocialPlatform().UserPicture);
    }

    /// <summary>Guards the sign-in result: one answer, the real one, where the platform's own sequence answered twice and true on a failure.</summary>
    [Fact]
    public void Sign_in_answers_once_with_what_the_platform_said()
    {
        social.SignInSucceeds = false;
        var answers = new List<bool>();
        Client().Login(answers.Add);
        // Comparing the whole list catches a second answer as well as a wrong one.
        Assert.Equal([false], answers);
    }

    [Theory]
    [InlineData(true, new[] { PlatformServices.LocalText_SigningIn, PlatformServices.LocalText_LoadingAchievements })]
    [InlineData(false, new[] { PlatformServices.LocalText_SigningIn })]
    public void Sign_in_reports_its_steps_to_whoever_shows_them(bool succeeds, int[] expected)
    {
        social.SignInSucceeds = succeeds;
        var steps = new List<int>();
        var client = Client();
        // This sign-in runs with no step listener attached and must get through; its steps are not
        // in the expected list, since the listener is only added afterwards.
        client.Login(_ => { });
        client.ShowStepEvent = steps.Add;
        client.Login(_ => { });
        // A refused sign-in stops after the first step, because achievements are loaded only once
        // the player is in.
        Assert.Equal(expected, steps);
    }

    [Fact]
    public void Cloud_copies_answer_inside_the_call_and_keep_nothing()
    {
        var client = Client();
        var saved = new List<bool>();
        client.SaveToCloud("first", [1, 2, 3], saved.Add);
        client.SaveToCloud("empty", [], null);
        // Read straight after the calls with no frame stepped, so the answer must have come inside
        // SaveToCloud. The second save passes a null callback and adds nothing.
        Assert.Equal([true], saved);
        Assert.False(client.IsCloudRequest);
        var loads = new List<(byte[]?, int)>();
        client.LoadToCloud("first", (bytes, code) => loads.Add((bytes, code)));
        client.LoadToCloud("first", null);
        // The name saved above still loads as null bytes with code 1. There is one entry for two
        // loads because the second has no callback.
        Assert.Equal([(null, 1)], loads);
    }

    [Fact]
    public void An_achievement_is_reported_complete_in_percent_and_an_empty_tag_sends_nothing()
    {
        var client = Client();
        var answers = new List<bool>();
        client.ClearAchievement("", answers.Add);
        client.ClearAchievement(null, answers.Add);
        client.ClearAchievement("ach_touch_200", answers.Add);
        client.ProgressAchievement("ach_reset", 42.5, null);
        // The empty and the null tag both answer false, and neither appears in the platform's
        // progress list below.
        Assert.Equal([false, false, true], answers);
        // Clearing is sent as 100 percent, while partial progress goes through unchanged at 42.5.
        Assert.Equal([("ach_touch_200", 100.0), ("ach_reset", 42.5)], social.Progress);
    }

    /// <summary>Guards the achievement list: the later record of a tag wins, and the list handed out is the live one, not a copy.</summary>
    [Fact]
    public void The_achievements_load_keeps_the_later_record_of_a_tag_and_hands_out_the_live_list()
    {
        var client = Client();
        // Taken before any load and never fetched again, so the later checks on it hold only if
        // loading changes this same list.
        var list = client.Get_Achievements();
        Assert.Empty(list);
        social.Records.AddRange([new PlatformAchievement("b", false), null, new PlatformAchievement("a", true), new PlatformAchievement("b", true)]);
        var answers = new List<bool>();
        client.LoadAchievements(answers.Add);
        Assert.Equal([true], answers);
        // From b (false), null, a, b (true) two records remain: the null is dropped and the second
        // b replaces the first.
        Assert.Equal([new PlatformAchievement("a", true), new PlatformAchievement("b", true)], list);
        Assert.Equal(new PlatformAchievement("b", true), client.Get_Achievement("b"));
        Assert.Null(client.Get_Achievement("c"));
        social.Records.Clear();
        social.Records.Add(new PlatformAchievement("c", false));
        client.LoadAchievements(null);
        // The second load replaces the earlier records and does not add to them, so a and b are
        // gone. It also runs without a callback.
        Assert.Equal([new PlatformAchievement("c", false)], list);
    }

    [Fact]
    public void A_score_is_read_from_one_player_centred_row_of_the_public_all_time_board()
    {
        var client = Client();
        var scores = new List<long?>();
        client.Get_LeaderboardScore("board_touch", scores.Add);
        social.OwnScore = 120;
        client.Get_LeaderboardScore("board_touch", scores.Add);
        // With no score of the player's own the answer is null and not 0, so a caller can tell the
        // two apart.
        Assert.Equal([null, 120L], scores);
        Assert.Equal(new LeaderboardRequest("board_touch", PlayerCentred: true, Rows: 1, PublicCollection: true, AllTime: true), social.ScoreRequests[0]);
    }

    /// <summary>Guards the achievements button: it opens the achievements screen, not the leaderboard.</summary>
    [Fact]
    public void Each_show_opens_its_own_platform_screen()
    {
        var client = Client();
        client.ShowAchievement();
        client.ShowLeaderboard();
        // The order matters here: swapped screens would give the same two entries the other way
        // round.
        Assert.Equal([PlatformScreen.Achievements, PlatformScreen.Leaderboards], social.Screens);
        Assert.Equal("Pilot", client.GetName());
    }

    [Fact]
    public void The_start_up_puts_one_client_in_the_scene_and_hands_it_to_the_state_manager()
    {
        var manager = new GameDataManager();
        var parent = host.World.CreateObject("GameMain");
        var client = PlatformStartup.Install(parent, manager);
        // A second install must return the client already in the scene, not add another.
        Assert.Same(client, PlatformStartup.Install(parent, manager));
        Assert.Same(client, manager.PlatformServices);
        Assert.Same(client, PlatformServices.Platform);
        Assert.NotNull(client.ShowStepEvent);
        Assert.True(AdController.BeInstanced);
        Assert.True(PurchaseEventReporter.BeInstanced);
        // A manager that was never passed to Install finds the scene's client too.
        Assert.Same(client, new GameDataManager().PlatformServices);
    }

    [Fact]
    public void Without_a_client_in_the_scene_the_state_manager_has_one_of_its_own_that_answers_the_same()
    {
        var manager = new GameDataManager();
        var own = manager.PlatformServices;
        // The manager's own client is kept after the first read, so two reads give the same
        // object.
        Assert.Same(own, manager.PlatformServices);
        Assert.True(own.IsLogined);
        Assert.Equal("", own.Account);
    }
}
