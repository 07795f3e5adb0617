using CrystalNebula.State.Facets;
using CrystalNebula.State.Kernel;
using Space_Data;

namespace CrystalNebula.State.Saves;

/// <summary>
/// Applies the two player records and the account block to the player state, each part's records in a fixed
/// order: the order is part of the load (a later step reads what an earlier one set). An entry of a saved list of
/// user data 02 that the state cannot take is kept in <see cref="UnappliedEntries"/> for the next save.
/// </summary>
public sealed class UserApplyState
{
    private readonly StateContext context;
    private readonly SaveIdentityState identity;
    private readonly PlayerRecordParts parts;
    private readonly PlayerRecordSteps steps;
    private readonly ISpaceObjectData ships;
    private readonly ICalcData calc;
    private readonly UnappliedEntries unapplied;

    // Created once: the apply posts them after every load.
    internal Action? CachedActionA { get; private set; }
    internal Action? CachedActionB { get; private set; }
    internal Action? CachedActionC { get; private set; }

    /// <param name="ships">The boss-capture listener the apply posts.</param>
    /// <param name="calc">The calculators; the space-work record is theirs.</param>
    /// <param name="unapplied">Where the saved entries the state cannot take are kept.</param>
    public UserApplyState(StateContext context, SaveIdentityState identity, PlayerRecordParts parts, PlayerRecordSteps steps,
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

    /// <summary>
    /// Applies user data 01; none gives a fresh player. A record with bit 0 of <c>Cmd</c> set changes only who
    /// saved it. Errors reach the caller (a goods text that is no number fails the load).
    /// </summary>
    public void Set_GameData(GameData? data, Action? done)
    {
        if (data is null)
        {
            calc.GlobalCalc?.Battle.Init_BattleValues();
            identity.ApplyFresh();
            done?.Invoke();
            return;
        }
        identity.Apply(data);
        if ((data.Cmd & 1) == 0)
        {
            if (data.GoodsInfo is { } goods) parts.Wallet.Apply(goods);
            StateRows.ForEachPresent(data.List_GalaxyInfo, parts.Galaxies.Set_UserGalaxy);
            StateRows.ForEachPresent(data.List_PlanetInfo, Set_UserGameInfo);
            parts.Achievements.Apply(data);
            if (data.CharacterInfo is { } character) context.UserInfo.User_Character?.Set_Packet(character);
            if (data.SpaceWorkInfo is { } work) calc.GlobalCalc?.Battle.Set_Packet(work);
            if (data.AdInfo is { } ad) parts.Ads.Apply_Packet(ad);
            if (data.StoreInfo is { } store)
            {
                context.UserInfo.UserStore?.Set_Packet(store);
                calc.GlobalCalc?.Battle.Init_BattleValues();
            }
        }
        done?.Invoke();
    }

    /// <summary>One entry of the planet list: a global manager when it names no planet, else the planet and its manager.</summary>
    public void Set_UserGameInfo(Packet_User_GameInfo record)
    {
        if (record.Key_Planet < 1)
        {
            parts.Managers.Set_UserGlobalManager(record);
            return;
        }
        parts.Planets.Set_UserPlanet(record);
        parts.Managers.Set_UserManager(record);
    }

    /// <summary>
    /// Applies user data 02; none gives fresh defaults. With a record it never throws: an error that escapes
    /// the per-item guards is reported and answers false, keeping what was applied before it.
    /// </summary>
    public bool Set_UserGameData(User_GameData? data)
    {
        unapplied.Clear();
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
            context.DebugLine(e.ToString());
            context.Failures.Report("user data 02 could not be applied whole", e);
            return false;
        }
    }

    private void Set_FreshUserGameData()
    {
        context.Clock.SetSyncTime();
        identity.ApplyFresh();
        // A fresh account block carries no goods: the cubes and points of user data 01 stay.
        if (Set_AccountFlags(NewAccountBlock()) && steps.SlotTimes() is { } slots) slots.Slot01_Time = null;
        parts.Summons.Set_GachaCounts(null);
        steps.SetFocusOutTime(steps.Now());
        parts.Ads.Apply_Fresh();
        parts.DailyQuests.Checking_QuestReset(DateTime.MinValue);
        steps.SetShipLevels(null, DateTime.MinValue);
        PostIfSet(ships.OnCatchedBoss);
        parts.ShipParts.ApplyFresh();
        PostIfSet(CachedActionA ??= RunCampaignRefresh);
        PostIfSet(CachedActionC ??= RunCalcUpdateAll);
    }

    private void Apply_UserGameData(User_GameData data)
    {
        identity.Apply(data);
        if (data.AccountInfo is { } account)
        {
            Set_AccountData(account);
            parts.Summons.Set_GachaCounts(account);
            if (data.FocusOut_Time is { } focusOut) steps.SetFocusOutTime(focusOut);
        }
        parts.Managers.Set_CostumeClear();
        parts.Store.Apply_Marks(data.StoreInfoList, unapplied);
        parts.DailyQuests.Apply(data, unapplied);
        unapplied.Apply(nameof(User_GameData.SpaceObjectList), data.SpaceObjectList, steps.ApplySpaceObject);
        PostIfSet(ships.OnCatchedBoss);
        steps.ApplyShipLevels(data);
        parts.Satellites.Apply(data.SatelliteList, unapplied);
        parts.Skills.Apply(data, unapplied);
        parts.ShipParts.Apply(data, unapplied);
        parts.ShipGirls.Apply(data.ShipGirlList, unapplied);
        unapplied.Apply(nameof(User_GameData.PostBoxList), data.PostBoxList, parts.PostBox.Set_UserPostBox);
        parts.Campaign.Apply(data, unapplied);
        PostIfSet(CachedActionB ??= RunCampaignRefresh);
        // A bad coupon record is only reported; the others stay used.
        StateRows.Set_TableRows(data.CouponList, parts.Coupons.Set_UserCoupon, null, context.Failures);
        PostIfSet(CachedActionC ??= RunCalcUpdateAll);
    }

    /// <summary>
    /// Takes the account block: registration and notice flags, then always the cubes and points (premium goods
    /// are never dropped because the player was not yet registered).
    /// </summary>
    public void Set_AccountData(Packet_User_AccountData? block)
    {
        if (block is null) return;
        if (Set_AccountFlags(block) && steps.SlotTimes() is { } slots) slots.Slot01_Time = null;
        context.UserInfo.UserGoods?.Set_Packet(block);
    }

    // True when the block belongs to a registered player or one saved signed out.
    private bool Set_AccountFlags(Packet_User_AccountData block)
    {
        identity.IsRegistered = block.RecCheck;
        parts.Notices.IsNewNotice = block.IsNewNotice;
        return identity.IsRegistered || !identity.IsOriginUserLogined;
    }

    private static Packet_User_AccountData NewAccountBlock() => new()
    {
        LastViewTime = DateTime.MinValue,
        LastSaveTime = DateTime.MinValue,
    };

    private void RunCampaignRefresh() => parts.Campaign.CampaignRefresh?.Invoke();

    private void RunCalcUpdateAll() => calc.GlobalCalc?.Calc_UpdateAll();

    private void PostIfSet(Action? action)
    {
        if (action is not null) context.PostToMainThread(action);
    }
}
