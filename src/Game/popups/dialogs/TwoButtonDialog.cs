using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Dialogs;

/// <summary>
/// The game's question box with OK and Cancel, one page per kind it serves (a confirmation, the first-login failure,
/// the choice after loading a slot). A caller resets it, shows it, sends texts and options through
/// <see cref="Option"/> values and binds its actions to <see cref="Report"/> keys; a click reports and then hides the
/// dialog. The backdrop acts as Cancel unless <see cref="Option.No_BlackPanelClick"/> switches it off.
/// </summary>
public sealed class TwoButtonDialog : UIPage
{
    public enum Option
    {
        Img_Icon = 0,
        Label_OK = 1,
        Label_OK_LocalText = 2,
        Label_Cancel = 3,
        Label_Cancel_LocalText = 4,
        Label_Subject = 5,
        Label_Subject_Custom = 6,
        Label_Subject_LocalText = 7,
        Label_Desc = 8,
        Label_Desc_Custom = 9,
        Label_Desc_LocalText = 10,
        No_BlackPanelClick = 11,
    }

    public enum Report
    {
        Click_OK = 0,
        Click_Cancel = 1,
        Click_BackPanel = 2,
    }

    public const int DefaultOkText = 251091;
    public const int DefaultCancelText = 251092;

    private static readonly Action DoNothing = static () => { };

    public required RectNode Panel { get; init; }
    public required UIEventTriggerHelper Btn_OK { get; init; }
    public required UIEventTriggerHelper Btn_Cancel { get; init; }
    public required UIEventTriggerHelper Btn_BackPanel { get; init; }
    public Image? Img_Icon { get; init; }
    public required UILabel Label_OK { get; init; }
    public required UILabel Label_Cancel { get; init; }
    public UILabel? Label_Subject { get; init; }
    public required UILabelText Label_Desc { get; init; }
    private Vector2 baseSize;
    private bool backPanelOff;

    protected override void OnInitForm()
    {
        baseSize = Panel.SizeDelta;
        Btn_OK.AddClickEvent(_ => Click(Report.Click_OK));
        Btn_Cancel.AddClickEvent(_ => Click(Report.Click_Cancel));
        Btn_BackPanel.AddClickEvent(_ =>
        {
            if (!backPanelOff) Click(Report.Click_Cancel);
        });
        BindUpdateValue(Option.No_BlackPanelClick, (bool off) => backPanelOff = off);
        if (Img_Icon is { } icon) BindUpdateValue(Option.Img_Icon, (Sprite? picture) => icon.Sprite = picture);
        BindCaption(Label_OK, Option.Label_OK, Option.Label_OK_LocalText);
        BindCaption(Label_Cancel, Option.Label_Cancel, Option.Label_Cancel_LocalText);
        if (Label_Subject is { } subject)
        {
            DialogPanelSizer.BindNumber(this, subject, Option.Label_Subject, Option.Label_Subject_Custom);
            BindUpdateValue(Option.Label_Subject_LocalText, (bool on) => subject.UseLocalText = on);
        }
        DialogPanelSizer.BindDescription(this, Label_Desc, Panel, baseSize, Option.Label_Desc, Option.Label_Desc_LocalText, Option.Label_Desc_Custom);
        OnEnableEvent = _ => SetSibling(true);
        OnResetEvent = _ => ResetDialog();
    }

    private void BindCaption(UILabel label, Option number, Option local)
    {
        DialogPanelSizer.BindNumber<Option>(this, label, number);
        BindUpdateValue(local, (bool on) => label.UseLocalText = on);
    }

    private void Click(Report key)
    {
        Report(key);
        SetActive(false);
    }

    private void ResetDialog()
    {
        // Each flag goes before its number: set after it, a caption fetched from the local texts would stay.
        ResetCaption(Label_OK, DefaultOkText);
        ResetCaption(Label_Cancel, DefaultCancelText);
        Label_Desc.UseLocalText = false;
        if (Label_Subject is { } subject) subject.UseLocalText = false;
        backPanelOff = false;
        BindReport(Report.Click_Cancel, DoNothing);
        SetActive(false);
    }

    private static void ResetCaption(UILabel label, int number)
    {
        label.UseLocalText = false;
        label.Label_Number = 0;
        label.Label_Number = number;
    }
}
