/*
 * Drives modal dialogs inside a small test world and checks what the player would see and which
 * bound actions run. The first class builds an English world for each test. Its tests mostly go
 * through one helper that fetches a page from the navigator, resets it, shows it and lets the
 * frames settle. They then bind actions or set values on the page, click by path, and read the
 * result back by window kind. The language test builds its own Korean world, because it needs a
 * different starting language.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Popups;

/// <summary>The one- and two-button dialogs through a player's clicks: reports, hiding, captions, the backdrop and fitting the text.</summary>
[Collection(UiCollection.Name)]
public sealed class MessageDialogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so bindings and captions do
    /// not carry over between them. A window kind can only be shown here if one of these builders
    /// makes its page.
    /// </summary>
    private readonly ScreenWorld world = new(demo: false, builders: [new OneButtonDialogBuilder(), new TwoButtonDialogBuilder()], language: "en");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Resets before showing, so a second call within a test also checks what a reset clears.
    /// Callers go on using the page reference from an earlier call, which relies on the navigator
    /// returning the same page for a kind.
    /// </summary>
    private T Show<T>(WindowKind kind) where T : CrystalNebula.Core.UI.UIPage
    {
        var page = MenuNavigator.Get<T>(kind)!;
        page.SetReset();
        page.SetActive(true);
        world.Driver.Step(UiDriver.SettleFrames);
        return page;
    }

    [Theory]
    [InlineData("Frame/Buttons/Btn_Click")]
    [InlineData("Dim")]
    public void A_one_button_click_reports_while_shown_then_hides(string control)
    {
        var dialog = Show<OneButtonDialog>(WindowKind.PopNotifySingle);
        dialog.UpdateValue(OneButtonDialog.Option.Label_Desc, 170119);
        // Set from inside the action, so it records whether the dialog was still up at that
        // moment. Together with the last check it fixes the order: report first, hide second.
        bool shownDuringAction = false;
        dialog.BindReport(OneButtonDialog.Report.Click, () => shownDuringAction = UiDriver.IsShown(WindowKind.PopNotifySingle));
        Assert.Contains("Could not reach the server", UiDriver.Text(WindowKind.PopNotifySingle, "Frame/Body/Label_Desc"));
        Assert.Equal("OK", UiDriver.Text(WindowKind.PopNotifySingle, "Frame/Buttons/Btn_Click"));
        world.Driver.Click(WindowKind.PopNotifySingle, control);
        Assert.True(shownDuringAction);
        Assert.False(UiDriver.IsShown(WindowKind.PopNotifySingle));
    }

    [Fact]
    public void An_action_that_reopens_the_dialog_sees_it_hidden_right_after()
    {
        var dialog = Show<OneButtonDialog>(WindowKind.PopNotifySingle);
        // The dialog is still shown when this runs, so the hide that follows the action wins and
        // the dialog ends up closed.
        dialog.BindReport(OneButtonDialog.Report.Click, () => dialog.SetActive(true));
        world.Driver.Click(WindowKind.PopNotifySingle, "Frame/Buttons/Btn_Click");
        Assert.False(UiDriver.IsShown(WindowKind.PopNotifySingle));
    }

    [Fact]
    public void A_reset_after_local_captions_shows_the_default_captions_from_the_tables()
    {
        var dialog = Show<TwoButtonDialog>(WindowKind.FailFirstLogin);
        // With this flag on, number 40 gives the caption "Quit". The second showing must clear
        // both the flag and the number for "OK" to return.
        dialog.UpdateValue(TwoButtonDialog.Option.Label_OK_LocalText, true);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_OK, 40);
        Assert.Equal("Quit", UiDriver.Text(WindowKind.FailFirstLogin, "Frame/Buttons/Btn_OK"));
        Show<TwoButtonDialog>(WindowKind.FailFirstLogin);
        Assert.Equal("OK", UiDriver.Text(WindowKind.FailFirstLogin, "Frame/Buttons/Btn_OK"));
        Assert.Equal("Cancel", UiDriver.Text(WindowKind.FailFirstLogin, "Frame/Buttons/Btn_Cancel"));
    }

    /// <summary>
    /// With the switch off, a backdrop click runs the cancel action and hides the dialog. With it
    /// on, nothing runs and the dialog stays, so the expected visibility equals the flag. The back
    /// panel action runs in neither row.
    /// </summary>
    [Theory]
    [InlineData(false, "cancel")]
    [InlineData(true, "")]
    public void The_backdrop_acts_as_cancel_unless_switched_off(bool off, string expected)
    {
        var dialog = Show<TwoButtonDialog>(WindowKind.PopNotifyDouble);
        var calls = "";
        dialog.BindReport(TwoButtonDialog.Report.Click_Cancel, () => calls += "cancel");
        dialog.BindReport(TwoButtonDialog.Report.Click_BackPanel, () => calls += "back");
        dialog.UpdateValue(TwoButtonDialog.Option.No_BlackPanelClick, off);
        world.Driver.Click(WindowKind.PopNotifyDouble, "Dim");
        Assert.Equal(expected, calls);
        Assert.Equal(off, UiDriver.IsShown(WindowKind.PopNotifyDouble));
    }

    [Fact]
    public void After_a_reset_cancel_only_closes_and_ok_runs_its_own_action()
    {
        var dialog = Show<TwoButtonDialog>(WindowKind.PopNotifyDouble);
        int earlier = 0, ok = 0;
        dialog.BindReport(TwoButtonDialog.Report.Click_Cancel, () => earlier++);
        // This reset drops the cancel action bound above, so the later cancel click leaves the
        // count at 0.
        Show<TwoButtonDialog>(WindowKind.PopNotifyDouble);
        dialog.BindReport(TwoButtonDialog.Report.Click_OK, () => ok++);
        world.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_Cancel");
        Assert.Equal(0, earlier);
        // The OK action was bound before this reset and must survive it: the click below still
        // brings its count to 1.
        Show<TwoButtonDialog>(WindowKind.PopNotifyDouble);
        world.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
        Assert.Equal(1, ok);
    }

    /// <summary>The frame fits its text from its built size every time: a short text gives the narrowest frame, a long one grows it, a short one after that shrinks it back.</summary>
    [Fact]
    public void The_frame_fits_each_description_from_its_built_size()
    {
        var dialog = Show<OneButtonDialog>(WindowKind.PopNotifySingle);
        var frame = (RectNode)UiDriver.Find(WindowKind.PopNotifySingle, "Frame");
        var built = frame.SizeDelta;
        // The function ignores both arguments, so the measured text does not depend on the tables.
        // It is set before the number in each round.
        dialog.UpdateValue(OneButtonDialog.Option.Label_Desc_Custom, (Func<int, string, string>)((_, _) => "OK."));
        dialog.UpdateValue(OneButtonDialog.Option.Label_Desc, 251091);
        Assert.Equal(DialogPanelSizer.WidthBound + DialogPanelSizer.WidthMargin, frame.SizeDelta.X);
        Assert.Equal(built.Y, frame.SizeDelta.Y);

        var desc = UiDriver.Find(WindowKind.PopNotifySingle, "Frame/Body/Label_Desc").SceneObject.GetPart<Label>()!;
        string lines = string.Join("\n", Enumerable.Repeat("A line of the message that wraps", 8));
        dialog.UpdateValue(OneButtonDialog.Option.Label_Desc_Custom, (Func<int, string, string>)((_, _) => lines));
        dialog.UpdateValue(OneButtonDialog.Option.Label_Desc, 251092);
        float excess = MathF.Floor(desc.PreferredHeight) - DialogPanelSizer.HeightThreshold;
        // Makes sure the long text really passes the threshold; otherwise the height check below
        // would prove nothing about growth.
        Assert.True(excess > 0);
        // The frame grows by the text's height over the threshold plus 30. With an excess of 50,
        // for example, it would be 80 taller than built.
        Assert.Equal(built.Y + excess + 30f, frame.SizeDelta.Y, 1);
        Assert.True(desc.LaidOutWidth <= desc.Rect!.Width + 0.5f);

        dialog.UpdateValue(OneButtonDialog.Option.Label_Desc_Custom, (Func<int, string, string>)((_, _) => "OK."));
        dialog.UpdateValue(OneButtonDialog.Option.Label_Desc, 251091);
        // Compares width and height together. Growth that started from the last size instead of
        // the built one would show up here.
        Assert.Equal(built, frame.SizeDelta);
    }
}

/// <summary>A dialog on screen follows a change of language at once.</summary>
[Collection(UiCollection.Name)]
public sealed class DialogLanguageTests
{
    [Fact]
    public void Switching_the_language_redraws_a_shown_dialog()
    {
        using var world = new ScreenWorld(demo: false, builders: [new TwoButtonDialogBuilder()], language: "ko");
        var dialog = MenuNavigator.Get<TwoButtonDialog>(WindowKind.PopNotifyDouble)!;
        dialog.SetReset();
        dialog.SetActive(true);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Desc, 251099);
        world.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal(["저장된 게임을 불러올까요? 현재 진행 상황이 덮어씌워집니다.", "취소", "확인"], UiDriver.Texts(dialog.Node));
        // No frame is stepped between this assignment and the check, so the redraw has to happen
        // within the assignment itself. The description, set by number, must follow the language
        // as well as the captions.
        world.Manager.CountryCode = Space_Data.CountryCode.International;
        Assert.Equal(["Load the saved game? Your current progress will be replaced.", "Cancel", "OK"], UiDriver.Texts(dialog.Node));
        world.Manager.CountryCode = Space_Data.CountryCode.KOR;
        Assert.Equal("확인", UiDriver.Text(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK"));
    }
}
