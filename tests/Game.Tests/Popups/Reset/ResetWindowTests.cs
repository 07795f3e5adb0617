using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using DataKit;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.Reset;
using CrystalNebula.Popups.Store;
using CrystalNebula.UI.Driver;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.Popups.Reset;

/// <summary>The reset purchase window, the reset ready window's way to the store, and the two effect pages.</summary>
[Collection(UiCollection.Name)]
public sealed class ResetWindowTests : IDisposable
{
    private const string Title = "Frame/Title";
    private const string Desc = "Frame/Body/Label_Desc";
    private const string Cost = "Frame/Body/Row_Cost/Label_Cost";

    private readonly ResetScreen screen = new();
    private readonly SoundMark sounds = new();

    public void Dispose() => screen.Dispose();

    private ResetPurchasePopup Purchase => MenuNavigator.Get<ResetPurchasePopup>(WindowKind.PopReset)!;

    private static Data_Store ResetRow(int target, int cubes = 0) => new()
    {
        IDX = 1000009, ItemType = E_ItemType.Reset, Key_Target = target, CostType = E_CostType.Cube, CostBase_Int = cubes,
    };

    /// <summary>Each kind of reset item gets its own title, colour and description; another target keeps what the last opening showed; other rows open nothing.</summary>
    [Fact]
    public void The_purchase_window_names_each_reset_kind_and_opens_for_reset_items_only()
    {
        Purchase.Open(new Data_Store { IDX = 900001, ItemType = E_ItemType.ResetPoint, Key_Target = 1 });
        Purchase.Open(null);
        Assert.False(UiDriver.IsShown(WindowKind.PopReset));

        Purchase.Open(ResetRow(2));
        screen.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal("Warp Reset", UiDriver.Text(WindowKind.PopReset, Title));
        Assert.StartsWith("Move the gas you collected", UiDriver.Text(WindowKind.PopReset, Desc));
        Assert.Equal(Purchase.Col_Reset_Negative, TitleColour());

        Purchase.Open(ResetRow(1));
        Assert.Equal("Fresh Start", UiDriver.Text(WindowKind.PopReset, Title));
        Assert.StartsWith("Start the galaxy run over", UiDriver.Text(WindowKind.PopReset, Desc));
        Assert.Equal(Purchase.Col_Reset_Positive, TitleColour());

        Purchase.Open(ResetRow(3));
        Assert.Equal("Fresh Start", UiDriver.Text(WindowKind.PopReset, Title));
        Assert.Equal(3, (int)Purchase.StoreRow!.Key_Target);
    }

    /// <summary>The gathered gas is rewritten four times a second while the window is open, and no longer once it is hidden.</summary>
    [Fact]
    public void The_purchase_window_follows_the_gathered_gas_while_open()
    {
        screen.Goods.GasCollect = 1_000;
        Purchase.Open(ResetRow(2));
        screen.Driver.Step();
        Assert.Equal(BuiltInStringTable.Get_ShortNumber(new XInt(1_000), 1, 1), UiDriver.Text(WindowKind.PopReset, Cost));

        screen.Goods.GasCollect = XInt.Parse("2500000");
        screen.Main.Play(0.3f);
        string shown = BuiltInStringTable.Get_ShortNumber(XInt.Parse("2500000"), 1, 1);
        Assert.Equal(shown, UiDriver.Text(WindowKind.PopReset, Cost));

        screen.Driver.Step(UiDriver.SettleFrames);
        screen.Driver.Click(WindowKind.PopReset, "Frame/Buttons/Btn_No");
        screen.Goods.GasCollect = 7;
        screen.Main.Play(0.5f);
        Assert.Equal(shown, Purchase.Node.Find(Cost)!.SceneObject.GetPart<Engine.UI.Label>()!.Text);
    }

    /// <summary>
    /// Yes buys through the state manager with the window already closed: a purchase that fails (too few cubes)
    /// changes nothing and runs no success; one that succeeds runs the opener's success once.
    /// </summary>
    [Fact]
    public void Yes_buys_and_runs_the_success_only_when_the_purchase_went_through()
    {
        int successes = 0;
        Purchase.BuySuccessEvent = () => successes++;
        screen.Goods.Cube = 5;
        Purchase.Open(ResetRow(1, cubes: 10));
        screen.Driver.Step(UiDriver.SettleFrames);
        screen.Driver.Click(WindowKind.PopReset, "Frame/Buttons/Btn_Yes");
        Assert.False(UiDriver.IsShown(WindowKind.PopReset));
        Assert.Equal(0, successes);
        Assert.Equal(5, (int)screen.Goods.Cube);
        Assert.Equal(0, (int)screen.Manager.UserInfo.UserStore!.ResetCount);

        screen.Goods.Cube = 15;
        Purchase.Open(ResetRow(1, cubes: 10));
        screen.Driver.Step(UiDriver.SettleFrames);
        screen.Driver.Click(WindowKind.PopReset, "Frame/Buttons/Btn_Yes");
        Assert.Equal(1, successes);
        Assert.Equal(5, (int)screen.Goods.Cube);
        Assert.Equal(1, (int)screen.Manager.UserInfo.UserStore!.ResetCount);

        Purchase.Open(ResetRow(2));
        screen.Driver.Step(UiDriver.SettleFrames);
        screen.Driver.Click(WindowKind.PopReset, "Dim");
        Assert.False(UiDriver.IsShown(WindowKind.PopReset));
        Assert.Equal(1, successes);
    }

    /// <summary>
    /// Guards the store button: the store itself comes up on its reset-point menu with the backdrop and the close
    /// overlay, not the backdrop alone, and the reset ready window is closed.
    /// </summary>
    [Fact]
    public void The_ready_window_s_store_button_opens_the_store_on_its_reset_point_menu()
    {
        screen.Driver.Open(WindowKind.PopEmptyReset);
        screen.Driver.Click(WindowKind.PopEmptyReset, "Frame/Body/Btn_BuyReset");
        Assert.False(UiDriver.IsShown(WindowKind.PopEmptyReset));
        Assert.True(UiDriver.IsShown(WindowKind.BG01));
        Assert.True(UiDriver.IsShown(WindowKind.PopClose));
        Assert.True(UiDriver.IsShown(WindowKind.PopStore));
        var store = MenuNavigator.Get<StorePage>(WindowKind.PopStore)!;
        Assert.Equal(ResetReadyPopup.ResetPointMenu, store.LastNumber);
    }

    /// <summary>A window opened while the player holds a point gets no wait step and keeps its time; the wait's end writes the text of no time left; the window shows no gas line.</summary>
    [Fact]
    public void The_ready_window_keeps_its_time_until_a_wait_step_and_shows_no_gas_line()
    {
        const string Time = "Frame/Body/Row_Time/Label_ResetTime";
        screen.Work.ResetPoint = 2;
        screen.Goods.GasCollect = 4_200;
        screen.Driver.Open(WindowKind.PopEmptyReset);
        screen.Main.Play(1f);
        Assert.Equal("0", UiDriver.Text(WindowKind.PopEmptyReset, Time));
        Assert.Null(MenuNavigator.Get<ResetReadyPopup>(WindowKind.PopEmptyReset)!.Node.Find("Frame/Body/Row_Gas"));

        screen.Manager.RPWait_Event!(WaitTimePhase.Done, 8f, 0f);
        Assert.Equal("< 1 s", UiDriver.Text(WindowKind.PopEmptyReset, Time));
    }

    /// <summary>Each effect page closes itself at its animation's end.</summary>
    [Theory]
    [InlineData(WindowKind.PopResetEffect, ResetEffectPageBuilder.EffectSeconds)]
    [InlineData(WindowKind.PopResetSaveEffect, ResetEffectPageBuilder.SaveEffectSeconds)]
    public void An_effect_page_closes_at_its_animation_s_end(WindowKind kind, float seconds)
    {
        MenuNavigator.Show(true, kind);
        screen.Main.Play(seconds - 0.3f);
        Assert.True(UiDriver.IsShown(kind));
        screen.Main.Play(0.5f);
        Assert.False(UiDriver.IsShown(kind));
    }

    /// <summary>Guards the stuck effect: an animation that never reports its end (here switched off) still lets the page close, after its time-out.</summary>
    [Theory]
    [InlineData(WindowKind.PopResetEffect, ResetEffectPageBuilder.EffectSeconds)]
    [InlineData(WindowKind.PopResetSaveEffect, ResetEffectPageBuilder.SaveEffectSeconds)]
    public void An_effect_page_whose_animation_never_ends_closes_after_its_time_out(WindowKind kind, float seconds)
    {
        var page = MenuNavigator.Get(kind)!;
        page.Node.Find("Anime_Effect")!.SceneObject.GetPart<Animator>()!.Enabled = false;
        MenuNavigator.Show(true, kind);
        screen.Main.Play(seconds + 0.5f);
        Assert.True(UiDriver.IsShown(kind));
        screen.Main.Play(ResetEffectPageBuilder.TimeoutMargin);
        Assert.False(UiDriver.IsShown(kind));
    }

    /// <summary>The warp effect shown again while it plays starts over (and its time-out with it); with effect sounds muted it plays silently.</summary>
    [Fact]
    public void The_warp_effect_starts_over_when_shown_again_and_is_silent_when_effects_are_muted()
    {
        sounds.Set();
        MenuNavigator.Show(true, WindowKind.PopResetEffect);
        Assert.Contains(SoundNames.Reset, sounds.Since());
        screen.Main.Play(2f);
        MenuNavigator.Get(WindowKind.PopResetEffect)!.SetReActive();
        screen.Main.Play(ResetEffectPageBuilder.EffectSeconds - 0.5f);
        Assert.True(UiDriver.IsShown(WindowKind.PopResetEffect));
        screen.Main.Play(1f);
        Assert.False(UiDriver.IsShown(WindowKind.PopResetEffect));

        screen.Manager.Mute_SE = true;
        sounds.Set();
        MenuNavigator.Show(true, WindowKind.PopResetEffect);
        Assert.DoesNotContain(SoundNames.Reset, sounds.Since());
        Assert.True(UiDriver.IsShown(WindowKind.PopResetEffect));
    }

    private Engine.Rendering.Color TitleColour() => Purchase.Node.Find(Title)!.SceneObject.GetPart<Engine.UI.Label>()!.Color;
}
