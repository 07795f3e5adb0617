using CrystalNebula.State.Achievements;
using CrystalNebula.State.Ads;
using CrystalNebula.State.Campaign;
using CrystalNebula.State.Coupons;
using CrystalNebula.State.Galaxies;
using CrystalNebula.State.Goods;
using CrystalNebula.State.Managers;
using CrystalNebula.State.Notices;
using CrystalNebula.State.Planets;
using CrystalNebula.State.Posts;
using CrystalNebula.State.Quests;
using CrystalNebula.State.Satellites;
using CrystalNebula.State.ShipGirls;
using CrystalNebula.State.Skills;
using CrystalNebula.State.Store;
using CrystalNebula.State.Summons;

namespace CrystalNebula.State.Saves;

/// <summary>The parts whose records the two player files carry; the gather, the apply and the clear walk them in a fixed order.</summary>
public sealed record PlayerRecordParts(
    GoodsState Wallet,
    GalaxyState Galaxies,
    PlanetState Planets,
    ManagerState Managers,
    AchievementState Achievements,
    AdState Ads,
    StoreState Store,
    DailyQuestState DailyQuests,
    SatelliteState Satellites,
    SkillState Skills,
    ShipGirlState ShipGirls,
    ShipPartState ShipParts,
    PostBoxState PostBox,
    CampaignState Campaign,
    CouponState Coupons,
    SummonState Summons,
    NoticeState Notices);
