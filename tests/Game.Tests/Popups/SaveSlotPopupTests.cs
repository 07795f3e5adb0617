using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.Screens;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.SaveSlot;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Popups;

/// <summary>The saved-games window through a player's taps, without a server: the slots as drawn, the picked slot's question, the refusals and the silence.</summary>
[Collection(UiCollection.Name)]
public sealed class SaveSlotPopupTests : IDisposable
{
    private const string Slots = "Frame/Body/Slots/";
    private readonly MainScreen screen = new();
    private readonly SaveSlotPopup popup;

    public SaveSlotPopupTests()
    {
        GameDataManager.Instance!.SaveSlotInfo = new User_SaveSlot
        {
            Slot01_Time = null,
            Slot02_Time = new DateTime(1999, 12, 31, 23, 0, 0),
            Slot03_Time = new DateTime(2026, 12, 29, 13, 45, 10),
        };
        popup = MenuNavigator.Get<SaveSlotPopup>(WindowKind.PopCloudLoad)!;
        popup.Session = screen.Session;
        popup.PlayerZone = FixedZone(9);
        OpenFromTheBar();
    }

    private static TimeZoneInfo FixedZone(double hours) =>
        TimeZoneInfo.CreateCustomTimeZone("Test" + hours, TimeSpan.FromHours(hours), "Test", "Test");

    public void Dispose() => screen.Dispose();

    private void OpenFromTheBar()
    {
        screen.Driver.Click(WindowKind.Interface_Front, "Shortcuts/Obj_BtnPanel/Btn_SaveSlot");
        screen.Driver.Step(UiDriver.SettleFrames);
    }

    private static bool Shown(string path) => UiDriver.Find(WindowKind.PopCloudLoad, path).SceneObject.ActiveInHierarchy;

    private static string Text(string path) => UiDriver.Text(WindowKind.PopCloudLoad, path);

    /// <summary>
    /// Guards the drawing: a slot without a time and one from before 2000 look empty (no mark, no time); a saved slot
    /// shows its mark and time.
    /// </summary>
    [Theory]
    [InlineData(1, false, "")]
    [InlineData(2, false, "")]
    [InlineData(3, true, "2026-12-29 13:45")]
    public void A_slot_is_drawn_from_its_time(int slot, bool saved, string time)
    {
        string row = Slots + "Btn_Slot0" + slot + "/";
        Assert.Equal(saved, Shown(row + "Icon_Slot0" + slot));
        Assert.Equal(time, Text(row + "Label_Slot0" + slot));
    }

    /// <summary>
    /// A slot time is held in the server's zone (UTC+9) and shown in the player's: the same save reads 13:45 in
    /// Seoul, 04:45 in London and the evening before in New York.
    /// </summary>
    [Theory]
    [InlineData(9, "2026-12-29 13:45")]
    [InlineData(0, "2026-12-29 04:45")]
    [InlineData(-5, "2026-12-28 23:45")]
    [InlineData(5.5, "2026-12-29 10:15")]
    [InlineData(14, "2026-12-29 18:45")]
    public void A_slot_time_is_shown_in_the_players_zone(double zoneHours, string time)
    {
        popup.PlayerZone = FixedZone(zoneHours);
        popup.SetReActive();
        Assert.Equal(time, Text(Slots + "Btn_Slot03/Label_Slot03"));
    }

    /// <summary>
    /// A slot without a time does nothing when pressed; one with a time asks whether to load it, also when it is
    /// drawn empty (a time before 2000); picking another slot names it, a press on a slot without a time leaves the
    /// question as it was, and showing the window again closes it. There is no save into a slot.
    /// </summary>
    [Fact]
    public void A_slot_with_a_time_asks_for_its_load_and_the_question_names_the_last_pick()
    {
        screen.Driver.Click(WindowKind.PopCloudLoad, Slots + "Btn_Slot01");
        Assert.False(Shown("Frame/Body/Panel_Load"));

        screen.Driver.Click(WindowKind.PopCloudLoad, Slots + "Btn_Slot02");
        Assert.True(Shown("Frame/Body/Panel_Load"));
        Assert.True(Shown("Frame/Body/Panel_Load/Row/Btn_Load"));
        Assert.Null(UiDriver.Find(WindowKind.PopCloudLoad, "Frame/Body/Panel_Load/Row").Find("Btn_Save"));
        Assert.Equal("Load the game saved in Slot 2? It takes the place of the game you are playing.", Text("Frame/Body/Panel_Load/Label_LoadInfo"));

        screen.Driver.Click(WindowKind.PopCloudLoad, Slots + "Btn_Slot03");
        Assert.Equal("Load the game saved in Slot 3? It takes the place of the game you are playing.", Text("Frame/Body/Panel_Load/Label_LoadInfo"));
        screen.Driver.Click(WindowKind.PopCloudLoad, Slots + "Btn_Slot01");
        Assert.True(Shown("Frame/Body/Panel_Load"));
        Assert.Equal(3, popup.SelectedSlot);

        popup.SetReActive();
        Assert.False(Shown("Frame/Body/Panel_Load"));
        Assert.Equal(3, popup.SelectedSlot);
    }

    /// <summary>No handler of the window plays a sound: the slots, the question's buttons, a failed load and the close.</summary>
    [Fact]
    public void No_press_in_the_window_plays_a_sound()
    {
        var sounds = new SoundMark();
        sounds.Set();
        screen.Driver.Click(WindowKind.PopCloudLoad, Slots + "Btn_Slot01");
        screen.Driver.Click(WindowKind.PopCloudLoad, Slots + "Btn_Slot03");
        screen.Driver.Click(WindowKind.PopCloudLoad, "Frame/Body/Panel_Load/Row/Btn_Cancel");
        screen.Driver.Click(WindowKind.PopCloudLoad, Slots + "Btn_Slot03");
        screen.Driver.Click(WindowKind.PopCloudLoad, "Frame/Body/Panel_Load/Row/Btn_Load");
        Assert.Equal("Loading failed. Please try again.", Text("Frame/Body/Label_SuccessInfo"));
        screen.Driver.Click(WindowKind.PopCloudLoad, "Frame/Btn_Close");
        Assert.False(UiDriver.IsShown(WindowKind.PopCloudLoad));
        Assert.Empty(sounds.Since());
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1999, true)]
    [InlineData(2000, false)]
    public void A_time_before_2000_counts_as_empty(int? year, bool empty) =>
        Assert.Equal(empty, SaveSlotPopup.IsSlotEmpty(year is { } y ? new DateTime(y, 1, 1) : null));

    /// <summary>A refused sign-in asks nothing: the panel stays open, the game stays in play, a new press is taken.</summary>
    [Fact]
    public void A_refused_sign_in_leaves_the_panel_open_and_asks_nothing()
    {
        screen.Session.SignIn = false;
        screen.Driver.Click(WindowKind.PopCloudLoad, Slots + "Btn_Slot03");
        screen.Driver.Click(WindowKind.PopCloudLoad, "Frame/Body/Panel_Load/Row/Btn_Load");
        Assert.True(Shown("Frame/Body/Panel_Load"));
        Assert.False(popup.IsBusy);
        Assert.True(screen.Main.InGame);
        Assert.Empty(screen.Session.Reloads);
    }

    /// <summary>
    /// A second press while the first request still signs in starts nothing: one sign-in, one request; the close
    /// still closes the window, and the window is free after the answer.
    /// </summary>
    [Fact]
    public void A_second_press_while_a_request_runs_starts_nothing()
    {
        screen.Session.Defer = true;
        screen.Driver.Click(WindowKind.PopCloudLoad, Slots + "Btn_Slot03");
        screen.Driver.Click(WindowKind.PopCloudLoad, "Frame/Body/Panel_Load/Row/Btn_Load");
        Assert.True(popup.IsBusy);
        screen.Driver.Click(WindowKind.PopCloudLoad, "Frame/Body/Panel_Load/Row/Btn_Load");
        screen.Driver.Click(WindowKind.PopCloudLoad, Slots + "Btn_Slot03");
        screen.Driver.Click(WindowKind.PopCloudLoad, "Frame/Btn_Close");
        Assert.Equal(1, screen.Session.SignIns);
        Assert.False(UiDriver.IsShown(WindowKind.PopCloudLoad));
        screen.Session.Release();
        Assert.False(popup.IsBusy);
        popup.SetActive(true);
        Assert.Equal("Loading failed. Please try again.", Text("Frame/Body/Label_SuccessInfo"));
    }

    /// <summary>
    /// Guards the load's failing path: a load that cannot be answered closes the panel with the failure line, gives
    /// the in-game flag its value of before the load (a game not in play stays out of play), lifts the lock, restarts
    /// nothing and leaves the slot times as they were.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_load_without_a_server_fails_and_gives_everything_back(bool inGame)
    {
        screen.Main.InGame = inGame;
        screen.Driver.Click(WindowKind.PopCloudLoad, Slots + "Btn_Slot03");
        screen.Driver.Click(WindowKind.PopCloudLoad, "Frame/Body/Panel_Load/Row/Btn_Load");
        Assert.Equal("Loading failed. Please try again.", Text("Frame/Body/Label_SuccessInfo"));
        Assert.False(Shown("Frame/Body/Panel_Load"));
        Assert.False(popup.IsBusy);
        Assert.Equal(inGame, screen.Main.InGame);
        Assert.False(UiDriver.IsShown(WindowKind.TouchLock));
        Assert.Empty(screen.Session.Reloads);
        Assert.Equal(new DateTime(2026, 12, 29, 13, 45, 10), GameDataManager.UserData.SaveSlotInfo!.Slot03_Time);
        screen.Driver.Click(WindowKind.PopCloudLoad, "Frame/Btn_Close");
        Assert.False(UiDriver.IsShown(WindowKind.PopCloudLoad));
    }
}
