using CrystalNebula.State.Achievements;
using CrystalNebula.State.Ads;
using CrystalNebula.State.Blueprints;
using CrystalNebula.State.Campaign;
using CrystalNebula.State.Coupons;
using CrystalNebula.State.Galaxies;
using CrystalNebula.State.Managers;
using CrystalNebula.State.Planets;
using CrystalNebula.State.Quests;
using CrystalNebula.State.Satellites;
using CrystalNebula.State.ShipGirls;
using CrystalNebula.State.Skills;
using CrystalNebula.State.Store;
using CrystalNebula.State.Summons;
using CrystalNebula.State.Talk;
using CrystalNebula.State.Texts;

namespace CrystalNebula.State.Tables;

/// <summary>The parts the table load files rows into, each through its own row steps.</summary>
public sealed record TableParts(
    ConfigTableState Config,
    GalaxyState Galaxies,
    PlanetState Planets,
    ManagerState Managers,
    SatelliteTableState SatelliteTables,
    SummonState Summons,
    SkillTableState SkillTables,
    BlueprintState Blueprints,
    ShipGirlTableState ShipGirlTables,
    AchievementTableState AchievementTables,
    StoreCatalog StoreCatalog,
    AdState Ads,
    CouponState Coupons,
    DailyQuestState DailyQuests,
    CampaignState Campaign,
    TalkState Talk,
    TextState Texts);
