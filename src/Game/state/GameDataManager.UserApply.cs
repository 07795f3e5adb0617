using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Applying the two player records and the account block to the player state, in a fixed order, and the
// check that refuses stored data of a blocked player or of another account.
public partial class GameDataManager
{
    /// <summary>Device key of the device that saved the data now in memory.</summary>
    public string? LastSaveDevice { get; internal set; }

    /// <summary>Platform account that saved the data now in memory (empty when none).</summary>
    public string? LastSaveAccount { get; internal set; }

    // Created once: the apply posts them after every load.
    private Action? CachedActionA;
    private Action? CachedActionB;
    private Action? CachedActionC;

    /// <summary>
    /// Applies user data 01; none gives a fresh player. A record with bit 0 of <c>Cmd</c> set changes only who
    /// saved it. Errors reach the caller (a goods text that is no number fails the load before anything of the goods changes).
    /// </summary>
    public void Set_GameData(GameData? data, Action? done)
    {
        if (data is null)
        {
            GlobalCalc?.Battle.Init_BattleValues();
            LastSaveAccount = PlatformServices.Account;
            LastSaveDevice = _UserInfo.Account?.Key_Device;
            IsOriginUserLogined = PlatformServices.IsLogined;
            done?.Invoke();
            return;
        }
        LastSaveAccount = data.Key_LastSaveAccount;
        LastSaveDevice = data.Key_LastSaveDevice;
        IsOriginUserLogined = data.IsLogined;
        if ((data.Cmd & 1) == 0)
        {
            if (data.GoodsInfo is { } goods) Wallet.Apply(goods);
            ForEachPresent(data.List_GalaxyInfo, Set_UserGalaxy);
            ForEachPresent(data.List_PlanetInfo, Set_UserGameInfo);
            Achievements.Apply(data);
            if (data.CharacterInfo is { } character) _UserInfo.User_Character?.Set_Packet(character);
            if (data.SpaceWorkInfo is { } work) GlobalCalc?.Battle.Set_Packet(work);
            if (data.AdInfo is { } ad) Ads.Apply_Packet(ad);
            if (data.StoreInfo is { } store)
            {
                _UserInfo.UserStore?.Set_Packet(store);
                GlobalCalc?.Battle.Init_BattleValues();
            }
        }
        done?.Invoke();
    }

    /// <summary>
    /// Applies user data 02; none gives fresh defaults. With a record it never throws: an error that escapes
    /// the per-item guards is written to the debug text and answers false, keeping what was applied before it.
    /// </summary>
    public bool Set_UserGameData(User_GameData? data)
    {
        if (data is null)
        {
            Set_FreshUserGameData();
            return true;
        }
        try
        {
            Apply_UserGameData(data);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            DebugLine(e.ToString());
            return false;
        }
    }

    private void Set_FreshUserGameData()
    {
        Clock.SetSyncTime();
        LastSaveAccount = PlatformServices.Account;
        LastSaveDevice = _UserInfo.Account?.Key_Device;
        IsOriginUserLogined = PlatformServices.IsLogined;
        // A fresh account block carries no goods: the cubes and points of user data 01 stay.
        Set_AccountFlags(NewAccountBlock());
        Set_GachaCounts(null);
        FocusOutTime = NowTime;
        Ads.Apply_Fresh();
        Checking_QuestReset(DateTime.MinValue);
        Set_ShipLevels(null, DateTime.MinValue);
        PostIfSet(OnCatchedBoss);
        ShipParts.ApplyFresh();
        PostIfSet(CachedActionA ??= RunCampaignRefresh);
        PostIfSet(CachedActionC ??= RunCalcUpdateAll);
    }

    private void Apply_UserGameData(User_GameData data)
    {
        LastSaveAccount = data.Key_LastSaveAccount;
        LastSaveDevice = data.Key_LastSaveDevice;
        IsOriginUserLogined = data.IsLogined;
        if (data.AccountInfo is { } account)
        {
            Set_AccountData(account);
            Set_GachaCounts(account);
            if (data.FocusOut_Time is { } focusOut) FocusOutTime = focusOut;
        }
        Set_CostumeClear();
        Store.Apply_Marks(data.StoreInfoList);
        DailyQuests.Apply(data);
        Set_TableRows(data.SpaceObjectList, Set_UserSpaceObject, null);
        PostIfSet(OnCatchedBoss);
        Bosses.Apply_ShipLevels(data);
        Satellites.Apply(data.SatelliteList);
        Skills.Apply(data);
        ShipParts.Apply(data);
        ShipGirls.Apply(data.ShipGirlList);
        Set_TableRows(data.PostBoxList, Set_UserPostBox, null);
        Campaign.Apply(data);
        PostIfSet(CachedActionB ??= RunCampaignRefresh);
        Set_TableRows(data.CouponList, Set_UserCoupon, null);
        PostIfSet(CachedActionC ??= RunCalcUpdateAll);
    }

    /// <summary>
    /// Takes the account block: registration and notice flags, then always the cubes and points (premium goods
    /// are never dropped because the player was not yet registered).
    /// </summary>
    public void Set_AccountData(Packet_User_AccountData? block)
    {
        if (block is null) return;
        if (Set_AccountFlags(block) && SaveSlotInfo is { } slots) slots.Slot01_Time = null;
        _UserInfo.UserGoods?.Set_Packet(block);
    }

    // True when the block belongs to a registered player or one saved signed out.
    private bool Set_AccountFlags(Packet_User_AccountData block)
    {
        IsRegistered = block.RecCheck;
        IsNewNotice = block.IsNewNotice;
        return IsRegistered || !IsOriginUserLogined;
    }

    /// <summary>Both ship levels from the block while the saved cycle lies ahead; otherwise level 1 and a new cycle.</summary>
    public void Set_ShipLevels(Packet_User_AccountData? block, DateTime? next) => Bosses.Set_ShipLevels(block, next);

    /// <summary>1 when the stored record may be used; -2 (with a debug line) for a blocked player or another account.</summary>
    public int Checking_SaveOwner(GameData_Parent data, E_UserData kind)
    {
        if (data.IsBlock)
        {
            DebugLine(SaveTexts.BlockedMessage);
            return -2;
        }
        if (string.IsNullOrEmpty(data.Key_LastSaveAccount)) return 1;
        bool signedIn = PlatformServices.IsLogined;
        if (data.IsLogined == signedIn && !string.Equals(data.Key_LastSaveAccount, PlatformServices.Account, StringComparison.Ordinal))
        {
            DebugLine(SaveTexts.OtherAccountMessage);
            return -2;
        }
        if (data.IsLogined && !signedIn)
        {
            DebugLine(SaveTexts.SignedOutMessage);
            return -2;
        }
        return 1;
    }

    private static Packet_User_AccountData NewAccountBlock() => new()
    {
        LastViewTime = DateTime.MinValue,
        LastSaveTime = DateTime.MinValue,
    };

    private void RunCampaignRefresh() => CampaignRefresh?.Invoke();

    private void RunCalcUpdateAll() => GlobalCalc?.Calc_UpdateAll();

    private void PostIfSet(Action? action)
    {
        if (action is not null) PostToMainThread(action);
    }

    // The lists of user data 01 are walked without a guard: an error there fails the whole load.
    internal static void ForEachPresent<T>(List<T?>? list, Action<T> step) where T : class
    {
        if (list is null) return;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is { } item) step(item);
    }

    internal static void Set_TableValues(List<int>? list, Action<int> step)
    {
        if (list is null) return;
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                step(list[i]);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // One bad entry is left out, as in every saved list.
            }
        }
    }
}
