using CrystalNebula.Core.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Popups.Dialogs;

namespace CrystalNebula.Popups.Common;

/// <summary>The one-button message of a request that failed, in front of the other pages; its button plays the click sound, then runs <c>then</c>.</summary>
public static class FailureNotice
{
    public static void Show(int textNumber, Action? then = null)
    {
        if (MenuNavigator.Get<OneButtonDialog>(WindowKind.PopNotifySingle) is not { } dialog) return;
        dialog.SetReset();
        dialog.SetActive(true);
        dialog.UpdateValue(OneButtonDialog.Option.Label_Desc, textNumber);
        dialog.BindReport(OneButtonDialog.Report.Click, () =>
        {
            SatelliteSounds.Play(SoundNames.ButtonBasic);
            then?.Invoke();
        });
        dialog.SetSibling(true);
    }
}
