using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using Xunit;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>The buff panel of the front: lines that appear with a running boost and count its time down.</summary>
[Collection(UiCollection.Name)]
public sealed class BuffPanelTests : IDisposable
{
    private const string PremiumLine = "BuffSlot/Panel_BuffInfo/Lines/Buff_20001";

    private readonly MainScreen screen = new();

    public void Dispose() => screen.Dispose();

    private static bool Shown(string path) => UiDriver.Find(WindowKind.Interface_Back, path).SceneObject.ActiveInHierarchy;

    private static string Time(string line) => UiDriver.Text(WindowKind.Interface_Back, line + "/Label_Time");

    /// <summary>
    /// Guards the panel's place over the map: while it is open the map under it takes no tap (a planet there is out
    /// of reach), a tap beside the panel closes it, and the planets are reached again.
    /// </summary>
    [Fact]
    public void A_tap_beside_the_open_buff_panel_closes_it_and_frees_the_map()
    {
        StartGift();
        screen.Driver.Open(WindowKind.Galaxy);
        var planet = ((CrystalNebula.Screens.Galaxy.PlanetForm)GameDataManager.Instance!.Get_PlanetForm(1)!).Node.Find("Btn_Planet")!;
        Assert.True(screen.Driver.Reaches(planet));
        screen.Driver.Click(WindowKind.Interface_Back, "Btn_BuffPanel");
        screen.Play(0.3f);
        Assert.True(screen.Front.IsBuffPanelOpen);
        Assert.False(screen.Driver.Reaches(planet));

        screen.Driver.Click(WindowKind.Interface_Back, "Btn_BuffPanelBack");
        screen.Play(0.3f);
        Assert.False(screen.Front.IsBuffPanelOpen);
        Assert.False(Shown("BuffSlot/Panel_BuffInfo"));
        Assert.False(Shown("Btn_BuffPanelBack"));
        Assert.True(screen.Driver.Reaches(planet));
    }

    /// <summary>
    /// Guards the buff panel end to end: a bought boost's line appears in the open panel with its subject and the
    /// time left, which counts down with the game clock; the panel slides shut and open again around it.
    /// </summary>
    [Fact]
    public void A_bought_boost_counts_down_in_the_buff_panel()
    {
        EndTheRush();
        Assert.True(Shown("Btn_BuffPanel"));

        bool? bought = null;
        var premium = GameDataManager.StoreData.Get_Store(GameDataManager.PremiumResourceItem);
        GameDataManager.StoreData.Buy_Item(premium, ok => bought = ok);
        screen.Driver.Step();
        Assert.True(bought);
        // Its first report of the time came while the panel was shut: the time shows from the next one.
        screen.Driver.Click(WindowKind.Interface_Back, "Btn_BuffPanel");
        screen.Play(0.3f);
        Assert.True(screen.Front.IsBuffPanelOpen);
        Assert.True(Shown(PremiumLine));
        Assert.Contains("Crystal Rush", UiDriver.Text(WindowKind.Interface_Back, PremiumLine + "/Label_Subject"));

        screen.Play(3.05f);
        Assert.Equal("3 h 59 min 57 s", Time(PremiumLine));

        screen.Driver.Click(WindowKind.Interface_Back, "Btn_BuffPanel");
        screen.Play(0.3f);
        Assert.False(Shown("BuffSlot/Panel_BuffInfo"));
        screen.Play(2f);
        screen.Driver.Click(WindowKind.Interface_Back, "Btn_BuffPanel");
        screen.Play(1.05f);
        Assert.Equal("3 h 59 min 54 s", Time(PremiumLine));
    }

    // The demo player's rush is marked running but its timer waits for a load; this ends it for good.
    private static void EndTheRush()
    {
        var userStore = GameDataManager.UserData.UserInfo.UserStore!;
        userStore.IsStore_20001 = false;
        userStore.Approval20001_ETSec = 0f;
    }

    // Two minutes of the gift's crystal bonus, as its timer reports them.
    private static void StartGift() => GameDataManager.StoreData.Gift_HighmineralUpdateEvent!(120f);

    /// <summary>
    /// Guards the toggle and the panel against the boosts: the toggle stands with no boost running, and the last
    /// boost ending hides its own line while the open panel stays open.
    /// </summary>
    [Fact]
    public void The_boosts_toggle_stands_and_an_ending_boost_hides_only_its_line()
    {
        const string gift = "BuffSlot/Panel_BuffInfo/Lines/Buff_Gift";
        EndTheRush();
        Assert.True(Shown("Btn_BuffPanel"));

        StartGift();
        screen.Driver.Click(WindowKind.Interface_Back, "Btn_BuffPanel");
        screen.Play(0.3f);
        Assert.True(screen.Front.IsBuffPanelOpen);
        Assert.True(Shown(gift));

        GameDataManager.StoreData.Gift_HighmineralUpdateEvent!(0.5f);
        screen.Play(0.3f);
        Assert.False(Shown(gift));
        Assert.True(screen.Front.IsBuffPanelOpen);
        Assert.True(Shown("BuffSlot/Panel_BuffInfo"));
        Assert.True(Shown("Btn_BuffPanel"));
    }

    /// <summary>
    /// Guards a line's visibility: a report of a second or more shows it, one under a second hides it, and a report
    /// while the panel is closed changes the line but leaves its time for the next report on screen.
    /// </summary>
    [Fact]
    public void A_line_shows_from_one_second_and_writes_its_time_only_on_screen()
    {
        const string gift = "BuffSlot/Panel_BuffInfo/Lines/Buff_Gift";
        var store = GameDataManager.StoreData;
        store.Gift_HighmineralUpdateEvent!(3661f);
        Assert.True(UiDriver.Find(WindowKind.Interface_Back, gift).SceneObject.ActiveSelf);
        Assert.Equal("", Time(gift));

        screen.Driver.Click(WindowKind.Interface_Back, "Btn_BuffPanel");
        screen.Play(0.3f);
        store.Gift_HighmineralUpdateEvent!(3661f);
        Assert.Equal("1 h 01 min 01 s", Time(gift));
        // Three times the production, raised further by the demo player's production skills.
        float percent = GameDataManager.PlanetCalc!.Set_ConvertAddedBuffPercent(3f) * 100f;
        Assert.True(percent > 300f);
        Assert.Equal($"Crystal production is raised to {percent.ToString("0.#", CultureInfo.InvariantCulture)}%.",
            UiDriver.Text(WindowKind.Interface_Back, gift + "/Label_Desc"));
        store.Gift_HighmineralUpdateEvent!(0.5f);
        Assert.False(Shown(gift));
    }
}
