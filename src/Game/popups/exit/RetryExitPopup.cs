using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.Popups.Title;

namespace CrystalNebula.Popups.Exit;

/// <summary>
/// Shown by the title page when the tables could not be loaded (window <c>FailGameLoad</c>): try again, or leave
/// without saving. A retry takes the loading rate back to where the failed attempt started.
/// </summary>
public sealed class RetryExitPopup : UIPage
{
    public required UIEventTriggerHelper Btn_Exit { get; init; }
    public required UIEventTriggerHelper Btn_ReTry { get; init; }

    /// <summary>Text numbers of the message and the retry caption, set in the template.</summary>
    public int DescNumber, BtnNumber;

    protected override void OnInitForm()
    {
        Btn_Exit.AddClickEvent(ExitPopup.Exit);
        Btn_ReTry.AddClickEvent(_ => Retry());
    }

    private void Retry()
    {
        SetActive(false);
        if (MenuNavigator.Get<TitlePage>(WindowKind.Title03) is not { } title) return;
        title.Rewind_LoadingRate();
        title.Load_GameTable();
    }
}
