using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.NewClient;

/// <summary>
/// What the player sees when the start-up stops at a version check that does not pass (window <c>NewClient</c>): its
/// one button goes to the newer client's address, as often as it is pressed; the window never closes.
/// </summary>
public sealed class NewClientPopup : UIPage
{
    public required UIEventTriggerHelper Btn_OK { get; init; }

    protected override void OnInitForm() => Btn_OK.AddTriggerEvent(PointerEventKind.PointerClick, OnOK);

    private void OnOK(PointerEventData data) => GameDriver.Instance?.NewClient();
}
