using CrystalNebula.Core.Util;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;

namespace CrystalNebula.Popups;

/// <summary>The no-goods message (window <c>PopNoGoodsResult</c>) naming the goods that were short, shown anew.</summary>
public static class NoGoodsToast
{
    public static void Show(E_CostType cost)
    {
        if (MenuNavigator.Get<ToastMessagePopup>(WindowKind.PopNoGoodsResult) is not { } toast) return;
        if (toast.Label_Message is { } message)
        {
            string goods = GameDataManager.TextData.Get_CostText(cost);
            message.Set_CustomText = (_, text) => GameUtil.FormatText(text, goods);
            message.Set_Update();
        }
        toast.SetReActive();
    }
}
