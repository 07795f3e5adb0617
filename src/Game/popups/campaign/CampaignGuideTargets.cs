using System.Collections.Frozen;
using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Popups.Store;
using CrystalNebula.Popups.Weapons;
using Space_Data;

namespace CrystalNebula.Popups.Campaign;

/// <summary>
/// Where each guide of the campaign talk points: the control that the quest of its scroll asks the player to use.
/// The names are the object names of those controls on their pages. Guides of the battle (shooting, wrecks, the
/// two bosses) mark the upper field, where the units fly.
/// </summary>
public static class CampaignGuideTargets
{
    private static readonly Vector2 UpperField = new(0f, 260f);

    private static readonly GuideStep PlanetMenu = new(WindowKind.Interface_Front, "UIBtn_Planet");
    private static readonly GuideStep CharacterMenu = new(WindowKind.Interface_Front, "UIBtn_Manager");
    private static readonly GuideStep SkillMenu = new(WindowKind.Interface_Front, "UIBtn_Skill");
    private static readonly GuideStep StoreMenu = new(WindowKind.Interface_Front, "UIBtn_Store");

    private static readonly FrozenDictionary<string, CampaignGuideTarget> Targets = new Dictionary<string, CampaignGuideTarget>(StringComparer.Ordinal)
    {
        ["Guide_Planet"] = new(WindowKind.Galaxy, "Btn_Planet"),
        ["Guide_Tap"] = new(WindowKind.Galaxy, "Btn_Planet"),
        // The level-up button lives in the planet's console, which closes by itself: until it is open, the planet.
        ["Guide_LevelUp"] = new(WindowKind.Galaxy, "Btn_Upgrade", Fallback: "Btn_Planet", Hold: true),
        ["Guide_PlanetMenu"] = new(WindowKind.Interface_Front, "UIBtn_Planet"),
        ["Guide_Advance"] = new(WindowKind.PopPlanetInfo, "Btn_Quest", Openers: [PlanetMenu]),
        ["Guide_CharacterMenu"] = new(WindowKind.Interface_Front, "UIBtn_Manager"),
        ["Guide_Hire"] = new(WindowKind.PopManager, "Btn_Contract", Openers: [CharacterMenu]),
        ["Guide_Eye"] = new(WindowKind.PopManager, "Btn_Eye", Openers: [CharacterMenu]),
        ["Guide_SD"] = new(WindowKind.Characters, "IMG_SDManager"),
        ["Guide_Weapon"] = new(WindowKind.Interface_Back, WeaponSelectBar.PathToggle),
        ["Guide_Shoot"] = new(WindowKind.None, "", UpperField, Unit: E_SpaceObjectType.Scout),
        ["Guide_Wreck"] = new(WindowKind.None, "", UpperField, Unit: E_SpaceObjectType.Wreck),
        // Its quest asks for the cannon tab, which the skill menu does not always open on.
        ["Guide_SkillCannon"] = new(WindowKind.PopSkillMenu, "Tab_Battle", Openers: [SkillMenu]),
        ["Guide_SkillProduction"] = new(WindowKind.PopSkillMenu, "Tab_Production", Openers: [SkillMenu]),
        // Its quest asks for the summon tab of the store.
        ["Guide_StoreSatellite"] = new(WindowKind.PopStore, "Tab_" + StorePage.SummonMenu, Openers: [StoreMenu]),
        // The summon row of the summon tab, which the step before has opened; the tab while the store shows another.
        ["Guide_Summon"] = new(WindowKind.PopStore, "Btn_Contract", Fallback: "Tab_" + StorePage.SummonMenu, Openers: [StoreMenu]),
        ["Guide_Girl"] = new(WindowKind.Interface_Front, "UIBtn_Manager"),
        ["Guide_SatelliteTab"] = new(WindowKind.PopManager, "Tab_" + (int)Screens.Characters.CharacterTabKind.Tab_Satellite, Openers: [CharacterMenu]),
        ["Guide_Gift"] = new(WindowKind.Interface_Back, "Btn_GiftBox"),
        ["Guide_BattleShip"] = new(WindowKind.None, "", UpperField, Unit: E_SpaceObjectType.BattleShip),
        ["Guide_CommandShip"] = new(WindowKind.None, "", UpperField, Unit: E_SpaceObjectType.CommandShip),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Every guide name the table knows, for the effect templates.</summary>
    public static IEnumerable<string> Names => Targets.Keys;

    /// <summary>The guide's target; a guide the table does not know marks the upper field.</summary>
    public static CampaignGuideTarget Of(string? guide) =>
        guide is not null && Targets.TryGetValue(guide, out var target) ? target : new CampaignGuideTarget(WindowKind.None, "", UpperField);
}
