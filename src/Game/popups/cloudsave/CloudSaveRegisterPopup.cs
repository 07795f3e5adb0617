using CrystalNebula.Core.UI;
using CrystalNebula.UI;

namespace CrystalNebula.Popups.CloudSave;

/// <summary>
/// The cloud save registration question (window <c>PopCloudSave_Reg</c>): one description chosen by the caller and
/// OK and Cancel, each running the caller's action and then closing the window. Nothing in the game opens it yet.
/// </summary>
public sealed class CloudSaveRegisterPopup : UIPage
{
    [Widget("Frame/Buttons/Btn_OK")] private UIEventTriggerHelper? Btn_OK = null;
    [Widget("Frame/Buttons/Btn_Cancel")] private UIEventTriggerHelper? Btn_Cancel = null;
    [Widget("Frame/Body/Labe_Desc")] private UILabelText? Labe_Desc = null;

    private Action? OkAction;
    private Action? CancelAction;

    /// <summary>Shows the window with <paramref name="textNumber"/>; OK runs <paramref name="onOk"/>, Cancel only closes.</summary>
    public void Set_PopOpen(int textNumber, Action? onOk) => Set_PopOpen(textNumber, onOk, null);

    /// <summary>Shows the window with <paramref name="textNumber"/> (below 1: no text); each button runs its action, then closes.</summary>
    public void Set_PopOpen(int textNumber, Action? onOk, Action? onCancel)
    {
        if (Labe_Desc is not null) Labe_Desc.Label_Number = textNumber;
        OkAction = onOk;
        CancelAction = onCancel;
        SetActive(true);
    }

    protected override void OnInitForm()
    {
        Btn_OK?.AddClickEvent(_ => OnOk());
        Btn_Cancel?.AddClickEvent(_ => OnCancel());
        OnEnableEvent = _ => SetSibling(true);
    }

    private void OnOk()
    {
        OkAction?.Invoke();
        SetActive(false);
    }

    private void OnCancel()
    {
        CancelAction?.Invoke();
        SetActive(false);
    }
}
