using CrystalNebula.State.Facets;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Saves;

/// <summary>
/// Gathers the two player records and the account block from the player state: the mirror of
/// <see cref="UserApplyState"/>. The order of the records is the order of the fields in the save. The saved entries
/// the apply could not take go back into their lists where they were read.
/// </summary>
public sealed class UserGatherState
{
    private readonly StateContext context;
    private readonly SaveIdentityState identity;
    private readonly PlayerRecordParts parts;
    private readonly PlayerRecordSteps steps;
    private readonly ISpaceObjectData ships;
    private readonly ICalcData calc;
    private readonly UnappliedEntries unapplied;

    /// <param name="ships">The two ships' levels and the battle-ship reset time.</param>
    /// <param name="calc">The calculators; the space-work record is theirs.</param>
    /// <param name="unapplied">The saved entries the apply could not take.</param>
    public UserGatherState(StateContext context, SaveIdentityState identity, PlayerRecordParts parts, PlayerRecordSteps steps,
        ISpaceObjectData ships, ICalcData calc, UnappliedEntries unapplied)
    {
        this.context = context;
        this.identity = identity;
        this.parts = parts;
        this.steps = steps;
        this.ships = ships;
        this.calc = calc;
        this.unapplied = unapplied;
    }

    /// <summary>The account block; cubes and points always carry the player's current amounts.</summary>
    public Packet_User_AccountData Get_AccountData() => parts.Summons.Get_GachaCounts(new()
    {
        RecCheck = identity.IsRegistered,
        IsNewNotice = parts.Notices.IsNewNotice,
        LastSaveTime = context.Clock.NowTime,
        BS_Lv = (short)(ships.BS_Info?.Lv ?? (short)1),
        CS_Lv = (short)(ships.CS_Info?.Lv ?? (short)1),
        Cube = context.UserInfo.UserGoods?.Cube ?? 0,
        Point = context.UserInfo.UserGoods?.Point ?? 0,
    });

    /// <summary>User data 01, or none when there is no player record.</summary>
    public GameData? Get_GameData()
    {
        var data = new GameData();
        identity.Gather(data);
        User_Info? info = context.UserInfo;
        if (info is null) return null;
        data.GoodsInfo = parts.Wallet.Gather();
        parts.Galaxies.Gather(data);
        if (parts.Planets.SortPlanetData.Count + parts.Managers.SortGlobalManagerData.Count > 0)
        {
            var planets = new List<Packet_User_GameInfo?>(parts.Planets.SortPlanetData.Count + parts.Managers.SortGlobalManagerData.Count);
            parts.Planets.Gather(planets);
            parts.Managers.Gather_Globals(planets);
            data.List_PlanetInfo = planets;
        }
        parts.Achievements.Gather(data);
        data.CharacterInfo = info.User_Character?.Get_Packet();
        data.SpaceWorkInfo = calc.GlobalCalc?.Get_Packet();
        data.AdInfo = parts.Ads.Gather_Packet();
        data.StoreInfo = info.UserStore?.Get_Packet();
        return data;
    }

    /// <summary>User data 02, the used coupons included.</summary>
    public User_GameData Get_UserGameData()
    {
        var data = new User_GameData();
        identity.Gather(data);
        data.IsBlock = false;
        data.IsDataNull = false;
        data.AccountInfo = Get_AccountData();
        data.Next_BSResetTime = ships.BS_NextResetTime;
        data.FocusOut_Time = steps.FocusOutTime();
        data.Next_QuestResetTime = parts.DailyQuests.Quest_NextResetTime;
        parts.Store.Gather_Marks(data);
        parts.DailyQuests.Gather(data);
        data.SpaceObjectList = steps.GatherSpaceObjects();
        data.SatelliteList = parts.Satellites.Gather();
        parts.Skills.Gather(data);
        data.ShipGirlList = parts.ShipGirls.Gather();
        data.ShipPartsList = parts.ShipParts.Gather();
        data.PostBoxList = parts.PostBox.Gather_Packets();
        parts.Campaign.Gather(data);
        data.CouponList = parts.Coupons.Gather_Packets();
        WriteBackUnapplied(data);
        return data;
    }

    private void WriteBackUnapplied(User_GameData data)
    {
        data.StoreInfoList = unapplied.WriteBack(nameof(User_GameData.StoreInfoList), data.StoreInfoList, static mark => mark);
        data.DailyQuestList = unapplied.WriteBack(nameof(User_GameData.DailyQuestList), data.DailyQuestList, static q => q.Key_DailyQuest);
        data.SpaceObjectList = unapplied.WriteBack(nameof(User_GameData.SpaceObjectList), data.SpaceObjectList, static o => o.IDX);
        data.SatelliteList = unapplied.WriteBack(nameof(User_GameData.SatelliteList), data.SatelliteList, static s => s.Key_Satellite);
        data.SkillList = unapplied.WriteBack(nameof(User_GameData.SkillList), data.SkillList, static s => s.Key_Skill);
        data.ShipGirlList = unapplied.WriteBack(nameof(User_GameData.ShipGirlList), data.ShipGirlList, static g => g.IDX);
        data.ShipPartsList = unapplied.WriteBack(nameof(User_GameData.ShipPartsList), data.ShipPartsList, static p => p.IDX);
        data.PostBoxList = unapplied.WriteBack(nameof(User_GameData.PostBoxList), data.PostBoxList, static p => p.IDX);
        data.CampaignList = unapplied.WriteBack(nameof(User_GameData.CampaignList), data.CampaignList, static quest => quest);
    }
}
