using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.Engine.UI.Events;

namespace CrystalNebula.Popups.CloudSave;

/// <summary>
/// The cloud save registration question (window <c>PopCloudSave_Reg</c>): one description chosen by the caller and
/// OK and Cancel, each running the caller's action and then closing the window. Nothing in the game opens it yet.
/// </summary>
public sealed class CloudSaveRegisterPopup : UIPage
{
    public required UIEventTriggerHelper Btn_OK { get; init; }
    public required UIEventTriggerHelper Btn_Cancel { get; init; }
    public required UILabelText Labe_Desc { get; init; }

    private Action? OkAction;
    private Action? CancelAction;

    /// <summary>Shows the window with <paramref name="textNumber"/>; OK runs <paramref name="onOk"/>, Cancel only closes.</summary>
    public void Set_PopOpen(int textNumber, Action? onOk) => Set_PopOpen(textNumber, onOk, null);

    /// <summary>Shows the window with <paramref name="textNumber"/> (below 1: no text); each button runs its action, then closes.</summary>
    public void Set_PopOpen(int textNumber, Action? onOk, Action? onCancel)
    {
        Labe_Desc.Label_Number = textNumber;
        OkAction = onOk;
        CancelAction = onCancel;
        SetActive(true);
    }

    protected override void OnInitForm()
    {
        Btn_OK.AddTriggerEvent(PointerEventKind.PointerClick, OnOk);
        Btn_Cancel.AddTriggerEvent(PointerEventKind.PointerClick, OnCancel);
    }

    private void OnOk(PointerEventData data)
    {
        OkAction?.Invoke();
        SetActive(false);
    }

    private void OnCancel(PointerEventData data)
    {
        CancelAction?.Invoke();
        SetActive(false);
    }
}
