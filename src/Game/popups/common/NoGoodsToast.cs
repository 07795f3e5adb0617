using CrystalNebula.Core.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;

namespace CrystalNebula.Popups.Common;

/// <summary>
/// The not-enough-goods toast (<c>PopNoGoodsResult</c>) shown anew with a message. The message number is set each
/// time, so a message an earlier refusal left on the toast never names the wrong thing. Without the toast page the
/// refusal is still heard.
/// </summary>
public static class NoGoodsToast
{
    public const int ShortageMessage = 210206;

    /// <summary>"Not enough {0}" with the goods of <paramref name="cost"/>.</summary>
    public static void Show(E_CostType cost) => Show(ShortageMessage, StoreTexts.CostNameFormat(cost));

    /// <summary>A message of its own, without a formatter.</summary>
    public static void Show(int message) => Show(message, null);

    /// <summary>The message <paramref name="number"/>, formatted by <paramref name="format"/> when given.</summary>
    public static void Show(int number, Func<int, string, string>? format)
    {
        var toast = MenuNavigator.Get<ToastMessagePopup>(WindowKind.PopNoGoodsResult);
        if (toast?.Label_Message is not { } label)
        {
            PopupSound.Play(SoundNames.NotMoney);
            return;
        }
        label.Set_CustomText = format;
        label.Label_Number = number;
        label.Set_Update();
        toast.SetReActive();
    }
}
