using CrystalNebula.Core.Util;
using CrystalNebula.State;
using Space_Data;

namespace CrystalNebula.Popups.Common;

/// <summary>Text numbers of the store windows and the formatter that names a cost's goods, made once per cost type.</summary>
internal static class StoreTexts
{
    public const int Title = 309801;
    public const int Tagline = 309802;
    public const int CollectedGas = 309803;
    public const int Buy = 309804;
    public const int Free = 309805;
    public const int Collect = 309806;

    /// <summary>Tab captions: the text of menu n is <c>TabBase + n</c>.</summary>
    public const int TabBase = 309810;

    public const int GoodsTableTitle = 110210;

    private static readonly Func<int, string, string>?[] CostNames = new Func<int, string, string>?[(int)E_CostType.Point + 1];

    /// <summary>Fills <c>{0}</c> with the name of the cost's goods in the current language.</summary>
    public static Func<int, string, string> CostNameFormat(E_CostType cost)
    {
        int i = (int)cost;
        if ((uint)i >= (uint)CostNames.Length) return (_, text) => GameUtil.FormatText(text, GameDataManager.TextData.Get_CostText(cost));
        return CostNames[i] ??= (_, text) => GameUtil.FormatText(text, GameDataManager.TextData.Get_CostText(cost));
    }
}
