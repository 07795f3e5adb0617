using System.Numerics;
using Space_Data;

namespace CrystalNebula.Core.Util;

/// <summary>Icon names of cost and goods kinds (looked up in the picture catalogue), and three mirror scales.</summary>
public static class GoodsNameHelper
{
    /// <summary>Mirrors a node horizontally.</summary>
    public static readonly Vector3 FlipX = new(-1f, 1f, 1f);

    /// <summary>Mirrors a node vertically.</summary>
    public static readonly Vector3 FlipY = new(1f, -1f, 1f);

    public static readonly Vector3 FlipXY = new(-1f, -1f, 1f);

    /// <summary>The icon of a cost kind; empty for <see cref="E_CostType.None"/> and unknown kinds.</summary>
    public static string GetCostIconName(E_CostType kind) => kind switch
    {
        E_CostType.Gold => "Cost_Gold",
        E_CostType.Cube => "Cost_Cube",
        E_CostType.Crystal => "Cost_Crystal",
        E_CostType.Gas => "Cost_Gas",
        E_CostType.Point => "Cost_Point",
        _ => string.Empty,
    };

    /// <summary>The icon of a goods kind; ammunition and advert ammunition share one; empty for the others.</summary>
    public static string GetGoodsIconName(E_GoodsType kind) => kind switch
    {
        E_GoodsType.Cube => "Icon_Cube",
        E_GoodsType.Crystal => "Icon_Crystal",
        E_GoodsType.Gas => "Icon_Gas",
        E_GoodsType.Point => "Icon_Point",
        E_GoodsType.Ammo or E_GoodsType.ADAmmo => "Icon_Ammo",
        _ => string.Empty,
    };
}
