using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using Xunit;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>
/// The front's cloud save and load. The layout keeps both buttons hidden; each test shows them as a layout
/// could, then plays the flow through them: the question, the sign-in, the request, the lock and the in-game flag.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class FrontCloudTests : IDisposable
{
    private readonly MainScreen screen = new();

    public FrontCloudTests()
    {
        UiDriver.Find(WindowKind.Interface_Back, "Btn_Save").SceneObject.SetActive(true);
        UiDriver.Find(WindowKind.Interface_Back, "Btn_Load").SceneObject.SetActive(true);
    }

    public void Dispose() => screen.Dispose();

    private void Press(string button, bool confirm)
    {
        screen.Driver.Click(WindowKind.Interface_Back, button);
        screen.Driver.Step(UiDriver.SettleFrames);
        if (confirm) screen.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
    }

    /// <summary>
    /// Guards when the question is asked: not while a boss is on the field, a load not before the account has a
    /// cloud copy, and neither while a cloud request shows its mark.
    /// </summary>
    [Theory]
    [InlineData("Btn_Save", false, false, false, true)]
    [InlineData("Btn_Save", true, false, false, false)]
    [InlineData("Btn_Load", false, true, false, true)]
    [InlineData("Btn_Load", false, false, false, false)]
    [InlineData("Btn_Load", true, true, false, false)]
    [InlineData("Btn_Save", false, true, true, false)]
    public void The_question_is_asked_only_when_a_cloud_request_may_run(string button, bool boss, bool registered, bool running, bool asked)
    {
        if (boss)
        {
            var ship = screen.World.Engine.World.CreateObject("BattleShip").AddPart(new SpaceObjectUnit());
            ship.Set_HP(10);
            screen.Battle.BattleShipObject = ship;
        }
        GameDataManager.UserData.IsRegistered = registered;
        if (running) GameDataManager.Instance!.LoadEvent!(true);
        screen.Driver.Click(WindowKind.Interface_Back, button);
        screen.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal(asked, UiDriver.IsShown(WindowKind.PopNotifyDouble));
    }

    /// <summary>
    /// Guards the load's lock and flag on its failing paths: a refused sign-in takes neither; a load that fails
    /// (here: no server to ask) gives the game back, lifts the lock and restarts nothing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_cloud_load_gives_the_game_back_and_lifts_the_lock(bool signIn)
    {
        GameDataManager.UserData.IsRegistered = true;
        screen.Session.SignIn = signIn;
        Press("Btn_Load", confirm: true);
        Assert.Equal(1, screen.Session.SignIns);
        Assert.True(screen.Main.InGame);
        Assert.False(UiDriver.IsShown(WindowKind.TouchLock));
        Assert.False(screen.Front.IsCloudLoading);
        Assert.Empty(screen.Session.Reloads);
    }

    /// <summary>The lock and the flag are held from the sign-in's answer to the load's completion; a game not in play stays out of play.</summary>
    [Fact]
    public void A_cloud_load_of_a_game_not_in_play_leaves_it_out_of_play()
    {
        GameDataManager.UserData.IsRegistered = true;
        screen.Main.InGame = false;
        Press("Btn_Load", confirm: true);
        Assert.False(screen.Main.InGame);
        Assert.False(UiDriver.IsShown(WindowKind.TouchLock));
    }

    /// <summary>A second confirmation while the first load still signs in starts nothing; the first one completes once.</summary>
    [Fact]
    public void A_second_confirmation_during_a_load_starts_no_second_load()
    {
        GameDataManager.UserData.IsRegistered = true;
        screen.Session.Defer = true;
        Press("Btn_Load", confirm: true);
        Assert.True(screen.Front.IsCloudLoading);
        screen.Driver.Click(WindowKind.Interface_Back, "Btn_Load");
        Assert.False(UiDriver.IsShown(WindowKind.PopNotifyDouble));
        screen.Session.Release();
        Assert.Equal(1, screen.Session.SignIns);
        Assert.False(screen.Front.IsCloudLoading);
        Assert.True(screen.Main.InGame);
        // Without a server the load failed and says so; the player closes the message.
        Assert.True(UiDriver.IsShown(WindowKind.PopMessage));
        screen.Driver.Click(WindowKind.PopMessage, "Panel_BG/Btn_Close");
        screen.Driver.Step(UiDriver.SettleFrames);
        Press("Btn_Load", confirm: true);
        Assert.Equal(2, screen.Session.SignIns);
    }

    /// <summary>A confirmed save signs in and saves to the cloud copy, which registers the account; a refused sign-in saves nothing.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_confirmed_save_runs_only_after_the_sign_in(bool signIn)
    {
        GameDataManager.UserData.IsRegistered = false;
        screen.Session.SignIn = signIn;
        Press("Btn_Save", confirm: true);
        Assert.Equal(signIn, (bool)GameDataManager.UserData.IsRegistered);
        Assert.False(UiDriver.Find(WindowKind.Interface_Back, "Obj_FXSave").SceneObject.ActiveSelf);
    }
}
