using CrystalNebula.Engine.Art;
using CrystalNebula.Core.Util;
using Space_Data;

namespace CrystalNebula.Core.Resources;

// Goods and cost icons the code names, advert rewards and skills. A skill sits on a plate of its tree's colour
// (battle red, its four cannons each their own, production green, reinforcement blue) with a symbol of what it does.
public static partial class GameSprites
{
    private const float BattleHue = 0.0f, ProductionHue = 0.33f, ReinforcementHue = 0.6f, AdvertHue = 0.13f;

    private static readonly (int Skill, float Plate, IconSymbol Symbol)[] Skills =
    [
        (1001, BattleHue, IconSymbol.Ammunition), (1002, BattleHue, IconSymbol.Plus), (1003, BattleHue, IconSymbol.Gear),
        (1004, BattleHue, IconSymbol.Clock), (1005, BattleHue, IconSymbol.Arrow), (1006, BattleHue, IconSymbol.Star),
        (1007, BattleHue, IconSymbol.Cross),
        (1010, 0.07f, IconSymbol.Star), (1011, 0.07f, IconSymbol.Plus), (1012, 0.07f, IconSymbol.Coin),
        (1020, 0.52f, IconSymbol.Bolt), (1021, 0.52f, IconSymbol.Clock), (1022, 0.52f, IconSymbol.Arrow),
        (1030, 0.78f, IconSymbol.Skill), (1031, 0.78f, IconSymbol.Bolt), (1032, 0.78f, IconSymbol.Cross),
        (1040, 0.92f, IconSymbol.Ammunition), (1041, 0.92f, IconSymbol.Gift),
        (2001, ProductionHue, IconSymbol.Crystal), (2002, ProductionHue, IconSymbol.Arrow), (2003, ProductionHue, IconSymbol.Gas),
        (2004, ProductionHue, IconSymbol.Bolt), (2005, ProductionHue, IconSymbol.Clock), (2006, ProductionHue, IconSymbol.Coin),
        (2007, ProductionHue, IconSymbol.Medal),
        (3001, ReinforcementHue, IconSymbol.Ammunition), (3002, ReinforcementHue, IconSymbol.Gift),
        (3003, ReinforcementHue, IconSymbol.Crystal), (3004, ReinforcementHue, IconSymbol.Bolt),
    ];

    private static readonly (string Name, IconSymbol Symbol)[] Adverts =
    [
        ("AD_Ammo", IconSymbol.Ammunition), ("AD_Boost", IconSymbol.Bolt), ("AD_Crystal", IconSymbol.Crystal),
        ("AD_Cube", IconSymbol.Cube), ("AD_Gas", IconSymbol.Gas), ("AD_Gauge", IconSymbol.Shield), ("AD_Reload", IconSymbol.Arrow),
        ("AD_Offer", IconSymbol.Gift), ("AD_NoSignal", IconSymbol.Cross),
    ];

    // The weapon kinds in their flags' order, each on a plate of its colour on the weapon bar.
    private static readonly (F_WeaponType Weapon, float Hue, float Saturation, IconSymbol Symbol)[] Weapons =
    [
        (F_WeaponType.Normal, 0.6f, 0.08f, IconSymbol.Point), (F_WeaponType.Cluster, 0.1f, 0.9f, IconSymbol.Star),
        (F_WeaponType.Charge, 0.32f, 0.55f, IconSymbol.Bolt), (F_WeaponType.Disruption, 0.83f, 0.8f, IconSymbol.Shield),
        (F_WeaponType.Rapid, 0.5f, 0.85f, IconSymbol.Arrow),
    ];

    /// <summary>The icon of a weapon kind on the weapon bar ("Weapon_" and the kind's name).</summary>
    public static string WeaponIcon(F_WeaponType weapon) => weapon switch
    {
        F_WeaponType.Cluster => "Weapon_Cluster",
        F_WeaponType.Charge => "Weapon_Charge",
        F_WeaponType.Disruption => "Weapon_Disruption",
        F_WeaponType.Rapid => "Weapon_Rapid",
        _ => "Weapon_Normal",
    };

    private static readonly (E_GoodsType Goods, IconSymbol Symbol)[] Goods =
    [
        (E_GoodsType.Cube, IconSymbol.Cube), (E_GoodsType.Crystal, IconSymbol.Crystal), (E_GoodsType.Gas, IconSymbol.Gas),
        (E_GoodsType.Point, IconSymbol.Point), (E_GoodsType.Ammo, IconSymbol.Ammunition),
    ];

    private static readonly (E_CostType Cost, IconSymbol Symbol)[] Costs =
    [
        (E_CostType.Gold, IconSymbol.Coin), (E_CostType.Cube, IconSymbol.Cube), (E_CostType.Crystal, IconSymbol.Crystal),
        (E_CostType.Gas, IconSymbol.Gas), (E_CostType.Point, IconSymbol.Point),
    ];

    private static void RegisterIcons(SpriteCatalogue catalogue)
    {
        // The plain goods and cost marks sit beside numbers, so they get no plate; cost marks are drawn small.
        for (int i = 0; i < Goods.Length; i++)
            Add(catalogue, Icon, GoodsNameHelper.GetGoodsIconName(Goods[i].Goods), new IconRecipe(Goods[i].Symbol, null, 96));
        for (int i = 0; i < Costs.Length; i++)
            Add(catalogue, Icon, GoodsNameHelper.GetCostIconName(Costs[i].Cost), new IconRecipe(Costs[i].Symbol, null, 48));
        for (int i = 0; i < Adverts.Length; i++)
            Add(catalogue, Icon, Adverts[i].Name, OnPlate(AdvertHue, Adverts[i].Symbol, mark: IconSymbol.Ticket, plateSaturation: 0.75f));
        Add(catalogue, Icon, "Weapon_Bar", OnPlate(BattleHue, IconSymbol.Ammunition, mark: IconSymbol.Gear, plateSaturation: 0.75f));
        for (int i = 0; i < Weapons.Length; i++)
        {
            var (weapon, hue, saturation, symbol) = Weapons[i];
            Add(catalogue, Icon, WeaponIcon(weapon), OnPlate(hue, symbol, Rgba.White, plateSaturation: saturation));
        }
        for (int i = 0; i < Skills.Length; i++)
        {
            var (skill, plate, symbol) = Skills[i];
            Add(catalogue, Icon, "Skill_" + Number(skill), OnPlate(plate, symbol));
        }
    }
}
