/*
 * Presses the contract button of the detail form to hire and level managers, then compares
 * records, balances, labels, toast and touch lock with the state before the click. Show opens the
 * window and picks the manager; Detail, Text and Shown depend on it. The state manager normally
 * answers within the click. For a later answer, a test puts a DeferredManagerData into
 * Detail.Managers between Show and the click, and calls Release when the answer should come.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using DataKit;
using Xunit;
using CrystalNebula.Popups.Characters;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.TouchLock;
using CrystalNebula.Screens.Characters;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Characters;

/// <summary>Employing and levelling managers through the contract button: crystals and cubes, answers at once and later, refusals, the lock.</summary>
[Collection(UiCollection.Name)]
public sealed class ManagerContractTests : IDisposable
{
    /// <summary>
    /// Text and Shown put Form in front of their path themselves, while Click needs the whole path,
    /// which is why Contract already contains it.
    /// </summary>
    private const string Form = "Frame/Body/SubManagerList/ManagerForm/";
    private const string Contract = Form + "Buttons/Btn_Contract";

    /// <summary>
    /// The toast and touch lock builders are needed beside the window, because refusals and pending
    /// requests show themselves through those two.
    /// </summary>
    private readonly ScreenWorld world = new(builders: [new CharacterTabsWindowBuilder(), new ToastMessagePopupBuilder(), new TouchLockPageBuilder()], language: "en");

    public void Dispose() => world.Dispose();

    private CharacterTabsWindow window = null!;

    private ManagerInfoForm Detail => window.SubManagerListForm!.ManagerForm!;

    /// <summary>Opens the window on main tab <paramref name="tab"/> (galaxy <paramref name="galaxy"/>) and touches portrait <paramref name="cell"/>.</summary>
    private void Show(string tab, int galaxy, int cell)
    {
        // The order matters: tab, then galaxy, then portrait, since cell is a zero-based index
        // into the list those choices leave on show. Galaxy 2 with cell 3 gives manager 9, and
        // Tab_99 with cell 3 gives global manager 10003. Galaxy 1 needs no action of its own.
        window = CharacterWindowTests.Open(world);
        world.Driver.Click(WindowKind.PopManager, "Frame/Body/MainTabs/" + tab);
        // The galaxy tab cells are the galaxy row's; the window's own action is what a tap on one runs.
        if (galaxy > 1) window.GalaxyTabWorks!(galaxy);
        world.Driver.Click(CharacterWindowTests.Portraits(window)[cell].Node);
    }

    private string Text(string path) => UiDriver.Text(WindowKind.PopManager, Form + path);

    private bool Shown(string path) => UiDriver.Find(WindowKind.PopManager, Form + path).SceneObject.ActiveSelf;

    /// <summary>
    /// Crystals and Cubes read the live balance at each use, so a test must store the value before
    /// the click to have something to compare with.
    /// </summary>
    private XInt Crystals => world.Manager.UserInfo.UserGoods!.Crystal;

    private int Cubes => world.Manager.UserInfo.UserGoods!.Cube;

    [Fact]
    public void Employing_with_crystals_hires_the_manager_at_once()
    {
        Show("Tab_1", 2, 3);
        var manager = world.Manager.Get_Manager(9)!;
        Assert.False(manager.Unlock);
        Assert.Equal("Hire", Text("Buttons/Btn_Contract/Label"));
        Assert.Contains("is waiting to join your fleet", Text("Panel_Desc/Label_Desc"));
        var before = Crystals;
        Assert.True(CharacterWindowTests.Portraits(window)[3].IsLockedLook);

        world.Driver.Click(WindowKind.PopManager, Contract);

        Assert.True(manager.Unlock);
        Assert.Equal(1, manager.ManagerLevel);
        Assert.Equal(before - manager.UnlockCost, Crystals);
        Assert.Equal(("Level Up", "Lv.1"), (Text("Buttons/Btn_Contract/Label"), Text("Header/Label_Lv")));
        Assert.False(CharacterWindowTests.Portraits(window)[3].IsLockedLook);
        // The answer came within the click, so no lock may remain; the unlock effect is still
        // running and must have ended 80 steps later.
        Assert.False(UiDriver.IsShown(WindowKind.TouchLock));
        Assert.True(Detail.UnlockEffect!.ActiveSelf);
        world.Driver.Step(80);
        Assert.False(Detail.UnlockEffect!.ActiveSelf);
    }

    /// <summary>
    /// One manager of each payment kind: the first goes from level 3 to 4 for crystals, the global
    /// one from 4 to 5 for cubes.
    /// </summary>
    [Theory]
    [InlineData("Tab_1", 1, 0, 3)]
    [InlineData("Tab_99", 99, 0, 4)]
    public void Levelling_up_raises_the_level_and_takes_its_price(string tab, int galaxy, int cell, int level)
    {
        Show(tab, galaxy, cell);
        var manager = Detail.ManagerRecord!;
        Assert.Equal(level, manager.ManagerLevel);
        // Price and balances are taken before the click, because the click changes the level and
        // the goods they are measured against.
        var price = manager.LevelUpCost;
        var (crystals, cubes) = (Crystals, Cubes);

        world.Driver.Click(WindowKind.PopManager, Contract);

        Assert.Equal(level + 1, manager.ManagerLevel);
        // Both balances are compared in either branch, so taking the price from the wrong goods,
        // or from both, fails too.
        if (manager.IsGlobal) Assert.Equal((crystals, cubes - (int)price), (Crystals, Cubes));
        else Assert.Equal((crystals - price, cubes), (Crystals, Cubes));
        Assert.Equal("Lv." + (level + 1), Text("Header/Label_Lv"));
    }

    [Fact]
    public void Employing_a_global_manager_pays_cubes()
    {
        Show("Tab_99", 99, 1);
        var manager = world.Manager.Get_GlobalManager(10001)!;
        int before = Cubes;

        world.Driver.Click(WindowKind.PopManager, Contract);

        Assert.True(manager.Unlock);
        Assert.Equal(before - (int)manager.UnlockCost, Cubes);
        Assert.Contains("Now 5%", Text("Panel_Desc/Label_Desc"));
    }

    /// <summary>A cube payment answered later: the touch lock covers the window until the answer, which lifts it and redraws.</summary>
    [Fact]
    public void A_later_answer_keeps_the_lock_until_it_comes()
    {
        Show("Tab_99", 99, 3);
        var deferred = new DeferredManagerData(world.Manager);
        // Set after Show, as the form must exist first, and before the click, so that the request
        // lands in the queue. It wraps the same state manager, so a released request changes the
        // very record checked below.
        Detail.Managers = deferred;
        var manager = world.Manager.Get_GlobalManager(10003)!;

        world.Driver.Click(WindowKind.PopManager, Contract);
        world.Driver.Step(30);

        // One request has been made but is still held: the lock is up and the manager not yet
        // hired.
        Assert.Equal((1, true, false), (deferred.Requests, UiDriver.IsShown(WindowKind.TouchLock), manager.Unlock));
        // With the lock on top, a touch no longer reaches the button, so a second request cannot
        // be started from it.
        Assert.False(world.Driver.Reaches(UiDriver.Find(WindowKind.PopManager, Contract)));
        Assert.Equal("Hire", Text("Buttons/Btn_Contract/Label"));

        // Release runs the real employ and its completion inside this call, so the checks follow
        // without another step.
        deferred.Release();

        Assert.Equal((false, true), (UiDriver.IsShown(WindowKind.TouchLock), manager.Unlock));
        Assert.Equal("Level Up", Text("Buttons/Btn_Contract/Label"));
    }

    /// <summary>The lock holds for as long as the answer takes; coming late, the answer lifts it and redraws the panel.</summary>
    [Fact]
    public void The_lock_holds_until_a_late_answer_which_lifts_it_and_redraws()
    {
        Show("Tab_99", 99, 3);
        var deferred = new DeferredManagerData(world.Manager);
        Detail.Managers = deferred;

        world.Driver.Click(WindowKind.PopManager, Contract);
        // 1200 steps, twenty seconds at 60 steps a second, pass without an answer; a lock that
        // lifted itself within that time would fail here.
        for (int i = 0; i < 20 * 60; i++) world.Step();
        Assert.True(UiDriver.IsShown(WindowKind.TouchLock));

        deferred.Release();

        Assert.False(UiDriver.IsShown(WindowKind.TouchLock));
        Assert.True(world.Manager.Get_GlobalManager(10003)!.Unlock);
        Assert.Equal("Level Up", Text("Buttons/Btn_Contract/Label"));
    }

    /// <summary>
    /// Short of goods: nothing changes, and the no-goods toast names the goods the price is in. A cube balance below
    /// zero, as a save may carry it, is short like any other.
    /// </summary>
    [Theory]
    [InlineData("Tab_1", 1, 0, "Not enough Crystals.", 0)]
    [InlineData("Tab_99", 99, 1, "Not enough Cubes.", 0)]
    [InlineData("Tab_99", 99, 1, "Not enough Cubes.", -5)]
    public void Short_of_goods_is_refused_with_the_goods_named(string tab, int galaxy, int cell, string message, int cubes)
    {
        var goods = world.Manager.UserInfo.UserGoods!;
        goods.Cube = cubes;
        Show(tab, galaxy, cell);
        goods.Crystal = XInt.Zero;
        // Set again after the window has opened, so the balance at the click is exactly the case's
        // value. The -5 case must still read -5 afterwards: a refusal neither pays nor raises it
        // to zero.
        goods.Cube = cubes;
        var manager = Detail.ManagerRecord!;
        var (level, unlock) = (manager.ManagerLevel, manager.Unlock);

        world.Driver.Click(WindowKind.PopManager, Contract);

        Assert.Equal((level, unlock), (manager.ManagerLevel, manager.Unlock));
        Assert.Equal((XInt.Zero, cubes), (goods.Crystal, (int)goods.Cube));
        Assert.True(UiDriver.IsShown(WindowKind.PopNoGoodsResult));
        Assert.Equal(message, UiDriver.Text(WindowKind.PopNoGoodsResult, "Ani_Message/Label_Message"));
        Assert.False(UiDriver.IsShown(WindowKind.TouchLock));
    }

    /// <summary>A global manager presented with a galaxy not open yet: a failed employ shows nothing and plays nothing.</summary>
    [Fact]
    public void A_failed_employ_of_a_global_manager_before_its_galaxy_shows_nothing()
    {
        Show("Tab_99", 99, 1);
        var manager = (Space_Data.Data_GlobalManager)Detail.ManagerRecord!;
        // Changed only after Show, so the manager is already selected in the panel when its galaxy
        // becomes one not yet open.
        manager.Key_OpenGalaxy = 99;
        // Cubes are short as well, yet no toast may appear: the closed galaxy keeps the no-goods
        // message back.
        world.Manager.UserInfo.UserGoods!.Cube = 0;
        var sounds = new SoundMark();
        // Marked after the window has opened, so that only sounds from the click onwards count.
        sounds.Set();

        world.Driver.Click(WindowKind.PopManager, Contract);

        Assert.False(manager.Unlock);
        Assert.False(UiDriver.IsShown(WindowKind.PopNoGoodsResult));
        Assert.False(UiDriver.IsShown(WindowKind.TouchLock));
        Assert.Empty(sounds.Since());
    }

    [Fact]
    public void A_manager_of_a_planet_not_bought_cannot_be_hired()
    {
        Show("Tab_1", 3, 2);
        var manager = Detail.ManagerRecord!;
        Assert.Equal(13, (int)manager.IDX);
        Assert.Contains("Buy Pelagia to meet this manager.", Text("Panel_Desc/Label_Desc"));
        Assert.True(Shown("Buttons/Btn_Contract/Img_Disable"));
        var before = Crystals;

        // The button is clicked although it is drawn disabled; the refusal is judged by the
        // unchanged record and balance.
        world.Driver.Click(WindowKind.PopManager, Contract);

        Assert.False(manager.Unlock);
        Assert.Equal(before, Crystals);
    }

    [Fact]
    public void At_the_top_level_the_button_shows_max_and_refuses()
    {
        var aria = world.Manager.Get_Manager(1)!;
        // The level is raised before Show, so the panel is first drawn at the top level. That
        // level is 20, which the click must not exceed.
        aria.ManagerLevel = aria.MaxLevel;
        Show("Tab_1", 1, 0);
        Assert.Equal(("Max", "MAX", "-"), (Text("Buttons/Btn_Contract/Label"), Text("Header/Label_Lv"), Text("Buttons/Btn_Contract/Cost/Label_BtnCost")));
        Assert.True(Shown("Buttons/Btn_Contract/Img_Disable"));
        var before = Crystals;

        world.Driver.Click(WindowKind.PopManager, Contract);

        Assert.Equal((20, before), (aria.ManagerLevel, Crystals));
    }

    /// <summary>The highlight follows what can be paid, once a second while the panel shows, and asks nothing once it is hidden.</summary>
    [Fact]
    public void The_highlight_follows_the_goods_and_stops_with_the_panel()
    {
        Show("Tab_1", 1, 0);
        // Serves only as a counter here: readiness questions pass straight through and nothing is
        // held. The highlight checked next was already set when the panel opened.
        var deferred = new DeferredManagerData(world.Manager);
        Detail.Managers = deferred;
        Assert.True(Shown("Buttons/Btn_Contract/Ani_LevelUpBtn"));

        world.Manager.UserInfo.UserGoods!.Crystal = XInt.Zero;
        world.Driver.Step(70);
        Assert.False(Shown("Buttons/Btn_Contract/Ani_LevelUpBtn"));
        // 70 steps are a little over one second, so one or two questions fit, depending on where
        // in the second the count began.
        Assert.InRange(deferred.ReadinessQuestions, 1, 2);

        world.Driver.Click(WindowKind.PopManager, "Frame/Btn_Close");
        // Counted after closing; the 300 steps that follow are five seconds, in which a highlight
        // still running would ask about five more times.
        int asked = deferred.ReadinessQuestions;
        world.Driver.Step(300);
        Assert.Equal(asked, deferred.ReadinessQuestions);
    }
}
