using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using Space_Data;

namespace CrystalNebula.State;

// Gathering the two player records and the account block from the player state: the mirror of the apply.
// Only the three identity fields are written back (filled in when empty, sign-in refreshed).
public partial class GameDataManager
{
    /// <summary>The account block; cubes and points always carry the player's current amounts.</summary>
    public Packet_User_AccountData Get_AccountData() => Summons.Get_GachaCounts(new()
    {
        RecCheck = IsRegistered,
        IsNewNotice = IsNewNotice,
        LastSaveTime = Clock.NowTime,
        BS_Lv = (short)(Bosses.BS_Info?.Lv ?? (short)1),
        CS_Lv = (short)(Bosses.CS_Info?.Lv ?? (short)1),
        Cube = _UserInfo.UserGoods?.Cube ?? 0,
        Point = _UserInfo.UserGoods?.Point ?? 0,
    });

    /// <summary>User data 01, or none when there is no player record.</summary>
    public GameData? Get_GameData()
    {
        var data = new GameData();
        Fill_SaveIdentity(data);
        User_Info? info = UserInfo;
        if (info is null) return null;
        data.GoodsInfo = Wallet.Gather();
        Galaxies.Gather(data);
        if (Planets.Rows.Count + Managers.GlobalRows.Count > 0)
        {
            var planets = new List<Packet_User_GameInfo?>(Planets.Rows.Count + Managers.GlobalRows.Count);
            Planets.Gather(planets);
            Managers.Gather_Globals(planets);
            data.List_PlanetInfo = planets;
        }
        Achievements.Gather(data);
        data.CharacterInfo = info.User_Character?.Get_Packet();
        data.SpaceWorkInfo = GlobalCalc?.Get_Packet();
        data.AdInfo = Ads.Gather_Packet();
        data.StoreInfo = info.UserStore?.Get_Packet();
        return data;
    }

    /// <summary>User data 02. Used coupons are never part of it.</summary>
    public User_GameData Get_UserGameData()
    {
        var data = new User_GameData();
        Fill_SaveIdentity(data);
        data.IsBlock = false;
        data.IsDataNull = false;
        data.AccountInfo = Get_AccountData();
        data.Next_BSResetTime = BS_NextResetTime;
        data.FocusOut_Time = FocusOutTime;
        data.Next_QuestResetTime = Quest_NextResetTime;
        Store.Gather_Marks(data);
        DailyQuests.Gather(data);
        data.SpaceObjectList = SpaceRecords.Gather();
        data.SatelliteList = Satellites.Gather();
        Skills.Gather(data);
        data.ShipGirlList = ShipGirls.Gather();
        data.ShipPartsList = ShipParts.Gather();
        data.PostBoxList = PostBox.Gather_Packets();
        Campaign.Gather(data);
        return data;
    }

    private void Fill_SaveIdentity(GameData_Parent data)
    {
        if (string.IsNullOrEmpty(LastSaveDevice)) LastSaveDevice = _UserInfo.Account?.Key_Device;
        data.Key_LastSaveDevice = LastSaveDevice;
        if (string.IsNullOrEmpty(LastSaveAccount)) LastSaveAccount = PlatformServices.Account;
        data.Key_LastSaveAccount = LastSaveAccount;
        IsOriginUserLogined = PlatformServices.IsLogined;
        data.IsLogined = IsOriginUserLogined;
    }

    // Lists of an empty map stay absent; the codecs then leave them out.
    internal static List<TPacket?>? PacketsOf<TKey, TItem, TPacket>(SortedDictionary<TKey, TItem> map, Func<TItem, TPacket> packet)
        where TKey : notnull where TPacket : class
    {
        if (map.Count == 0) return null;
        var list = new List<TPacket?>(map.Count);
        foreach (TItem item in map.Values) list.Add(packet(item));
        return list;
    }
}
