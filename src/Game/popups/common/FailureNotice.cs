using CrystalNebula.Core.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Popups.Dialogs;

namespace CrystalNebula.Popups.Common;

/// <summary>The one-button message of a request that failed, in front of the other pages; its button plays the click sound, then runs <c>then</c>.</summary>
public static class FailureNotice
{
    public static void Show(int textNumber, Action? then = null) =>
        Show(MenuNavigator.Get<OneButtonDialog>(WindowKind.PopNotifySingle), textNumber, () =>
        {
            SatelliteSounds.Play(SoundNames.ButtonBasic);
            then?.Invoke();
        });

    /// <summary>The message on a dialog the caller keeps: reset, shown, the text, <paramref name="onClick"/> on its button, in front.</summary>
    public static void Show(OneButtonDialog? dialog, int textNumber, Action onClick)
    {
        if (dialog is null) return;
        dialog.SetReset();
        dialog.SetActive(true);
        dialog.UpdateValue(OneButtonDialog.Option.Label_Desc, textNumber);
        dialog.BindReport(OneButtonDialog.Report.Click, onClick);
        dialog.SetSibling(true);
    }
}
