using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Dialogs;

namespace CrystalNebula.Popups.Common;

/// <summary>How the galaxy map answers a touch: an effect sound, or the refusal toast naming the missing goods.</summary>
internal static class MapFeedback
{
    /// <summary>The refusal's text with the name of crystals.</summary>
    public static readonly Func<int, string, string> NoCrystalsText =
        static (_, text) => GameUtil.FormatText(text, GameDataManager.TextData.Get_CostText(E_CostType.Crystal));

    /// <summary>The refusal's text with the name of cubes.</summary>
    public static readonly Func<int, string, string> NoCubesText =
        static (_, text) => GameUtil.FormatText(text, GameDataManager.TextData.Get_CostText(E_CostType.Cube));

    public static void Play(string clip) => SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, clip, 0f);

    /// <summary>The no-goods toast with <paramref name="text"/> as its message, shown again from the start; nothing without the toast.</summary>
    public static void ShowNoGoods(Func<int, string, string> text)
    {
        if (MenuNavigator.Get<ToastMessagePopup>(WindowKind.PopNoGoodsResult) is not { } toast) return;
        if (toast.Label_Message is { } message)
        {
            message.Set_CustomText = text;
            message.Set_Update();
        }
        toast.SetReActive();
    }

    /// <summary>
    /// The question box, reset and shown with the text of <paramref name="number"/> formatted by
    /// <paramref name="format"/>, OK and Cancel bound; nothing without the box.
    /// </summary>
    public static void AskConfirm(int number, Func<int, string, string>? format, Action ok, Action cancel)
    {
        if (MenuNavigator.Get<TwoButtonDialog>(WindowKind.PopNotifyDouble) is not { } dialog) return;
        dialog.SetReset();
        dialog.SetActive(true);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Desc, number);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Desc_Custom, format);
        dialog.BindReport(TwoButtonDialog.Report.Click_OK, ok);
        dialog.BindReport(TwoButtonDialog.Report.Click_Cancel, cancel);
    }
}
