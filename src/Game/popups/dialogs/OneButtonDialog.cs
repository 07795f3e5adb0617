using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Dialogs;

/// <summary>
/// The game's message box with one button, shared by every screen that tells the player something and waits for an
/// acknowledgement. A caller resets it, shows it, sends its texts through <see cref="Option"/> values and binds its
/// action to <see cref="Report.Click"/>; a click on the button or on the backdrop reports and then hides the dialog,
/// so the action runs while the dialog is still shown.
/// </summary>
public sealed class OneButtonDialog : UIPage
{
    /// <summary>The keys of the values a caller sends.</summary>
    public enum Option
    {
        Init_Default = 0,
        Img_Icon = 1,
        Label_OK = 2,
        Label_OK_LocalText = 3,
        Label_Subject = 4,
        Label_Subject_Custom = 5,
        Label_Desc = 6,
        Label_Desc_LocalText = 7,
        Label_Desc_Custom = 8,
    }

    public enum Report
    {
        Click = 0,
    }

    /// <summary>The default caption of the button.</summary>
    public const int DefaultOkText = 251091;

    private static readonly Action DoNothing = static () => { };

    public required RectNode Panel { get; init; }
    public required UIEventTriggerHelper Btn_Click { get; init; }
    public required UIEventTriggerHelper Btn_BackPanel { get; init; }
    public Image? Img_Icon { get; init; }
    public required UILabel Label_OK { get; init; }
    public required UILabelText Label_Desc { get; init; }
    public UILabel? Label_Subject { get; init; }
    private Vector2 baseSize;

    protected override void OnInitForm()
    {
        baseSize = Panel.SizeDelta;
        Btn_Click.AddClickEvent(_ => Click());
        Btn_BackPanel.AddClickEvent(_ => Click());
        if (Img_Icon is { } icon) BindUpdateValue(Option.Img_Icon, (Sprite? picture) => icon.Sprite = picture);
        DialogPanelSizer.BindNumber<Option>(this, Label_OK, Option.Label_OK);
        BindUpdateValue(Option.Label_OK_LocalText, (bool local) => Label_OK.UseLocalText = local);
        if (Label_Subject is { } subject) DialogPanelSizer.BindNumber(this, subject, Option.Label_Subject, Option.Label_Subject_Custom);
        DialogPanelSizer.BindDescription(this, Label_Desc, Panel, baseSize, Option.Label_Desc, Option.Label_Desc_LocalText, Option.Label_Desc_Custom);
        OnEnableEvent = _ => SetSibling(true);
        OnResetEvent = _ => ResetDialog();
    }

    private void Click()
    {
        Report(Report.Click);
        SetActive(false);
    }

    private void ResetDialog()
    {
        // The flag goes first: set after the number, a caption fetched from the local texts would stay.
        Label_OK.UseLocalText = false;
        Label_OK.Label_Number = 0;
        Label_OK.Label_Number = DefaultOkText;
        Label_Desc.UseLocalText = false;
        // A formatting function one caller set must not reach the next caller's text.
        Label_Desc.Set_CustomText = null;
        BindReport(Report.Click, DoNothing);
        SetActive(false);
    }
}
