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

    /// <summary>
    /// The message on a dialog the caller keeps: reset, shown, the text, <paramref name="onClick"/> on its button, in
    /// front. A <paramref name="text"/> of the caller's own stands in the local text <paramref name="textNumber"/>'s
    /// place until the click, which takes it off the shared box before <paramref name="onClick"/> runs.
    /// </summary>
    public static void Show(OneButtonDialog? dialog, int textNumber, Action onClick, Func<string>? text = null)
    {
        if (dialog is null) return;
        dialog.SetReset();
        dialog.SetActive(true);
        if (text is not null)
        {
            // The formatter goes first, so the frame is fitted to the whole message when the number sets the text.
            dialog.UpdateValue(OneButtonDialog.Option.Label_Desc_LocalText, true);
            dialog.UpdateValue<OneButtonDialog.Option, Func<int, string, string>?>(OneButtonDialog.Option.Label_Desc_Custom, (_, _) => text());
        }
        dialog.UpdateValue(OneButtonDialog.Option.Label_Desc, textNumber);
        dialog.BindReport(OneButtonDialog.Report.Click, text is null ? onClick : () =>
        {
            dialog.UpdateValue<OneButtonDialog.Option, Func<int, string, string>?>(OneButtonDialog.Option.Label_Desc_Custom, null);
            onClick();
        });
        dialog.SetSibling(true);
    }
}
