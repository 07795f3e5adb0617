using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Exit;

/// <summary>
/// Shown by the title page when the tables could not be loaded (window <c>FailGameLoad</c>): try again, or leave
/// without saving. A retry lowers the loading rate by the table load's raise, which the retried load gives again.
/// </summary>
public sealed class RetryExitPopup : UIPage
{
    /// <summary>The table load's raise of the loading rate, taken off before each retry.</summary>
    public const float RetryLowering = 0.1f;

    public required UIEventTriggerHelper Btn_Exit { get; init; }
    public required UIEventTriggerHelper Btn_ReTry { get; init; }

    /// <summary>Text numbers of the message and the retry caption, set in the template.</summary>
    public int DescNumber, BtnNumber;

    /// <summary>The message; each showing takes the title page's words for what failed, the template's number without a title page.</summary>
    public UILabelText? Label_Desc { get; init; }

    protected override void OnInitForm()
    {
        Btn_Exit.AddClickEvent(ExitPopup.Exit);
        Btn_ReTry.AddClickEvent(_ => Retry());
        OnEnableEvent = _ => ShowWhatFailed();
    }

    private void ShowWhatFailed()
    {
        if (Label_Desc is not { } desc) return;
        desc.Label_Number = MenuNavigator.IsLoaded(WindowKind.Title03) && MenuNavigator.Get<ITitlePage>(WindowKind.Title03) is { } title
            ? title.RetryDescNumber
            : DescNumber;
    }

    private void Retry()
    {
        SetActive(false);
        if (MenuNavigator.Get<ITitlePage>(WindowKind.Title03) is not { } title) return;
        title.Lower_LoadingRate(RetryLowering);
        title.Load_GameTable();
    }
}
