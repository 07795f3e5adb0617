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

    [Widget(PopupShell.FramePath)] private RectNode? Panel = null;
    [Widget("Frame/Buttons/Btn_Click")] private UIEventTriggerHelper? Btn_Click = null;
    [Widget(PopupShell.DimPath)] private UIEventTriggerHelper? Btn_BackPanel = null;
    [Widget("Frame/Body/Img_Icon", Optional = true)] private Image? Img_Icon = null;
    [Widget("Frame/Buttons/Btn_Click/Label")] private UILabel? Label_OK = null;
    [Widget("Frame/Body/Label_Desc")] private UILabelText? Label_Desc = null;
    [Widget(PopupShell.TitlePath, Optional = true)] private UILabel? Label_Subject = null;
    private Vector2 baseSize;

    protected override void OnInitForm()
    {
        if (Panel is not null) baseSize = Panel.SizeDelta;
        Btn_Click?.AddClickEvent(_ => Click());
        Btn_BackPanel?.AddClickEvent(_ => Click());
        if (Img_Icon is { } icon) BindUpdateValue(Option.Img_Icon, (Sprite? picture) => icon.Sprite = picture);
        if (Label_OK is { } ok)
        {
            DialogPanelSizer.BindNumber<Option>(this, ok, Option.Label_OK);
            BindUpdateValue(Option.Label_OK_LocalText, (bool local) => ok.UseLocalText = local);
        }
        if (Label_Subject is { } subject) DialogPanelSizer.BindNumber(this, subject, Option.Label_Subject, Option.Label_Subject_Custom);
        if (Label_Desc is { } desc)
            DialogPanelSizer.BindDescription(this, desc, Panel, baseSize, Option.Label_Desc, Option.Label_Desc_LocalText, Option.Label_Desc_Custom);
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
        if (Label_OK is { } ok)
        {
            // The flag goes first: set after the number, a caption fetched from the local texts would stay.
            ok.UseLocalText = false;
            ok.Label_Number = 0;
            ok.Label_Number = DefaultOkText;
        }
        if (Label_Desc is { } desc) desc.UseLocalText = false;
        BindReport(Report.Click, DoNothing);
        SetActive(false);
    }
}
