using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State.Kernel;
using CrystalNebula.State.Saves;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Gathering and applying the two player records and the account block, and who saved them; the ship levels and
// a few per-record steps are still applied here.
public partial class GameDataManager
{
    // The gather.
    internal UserGatherState UserGather => parts.UserGather;
    public Packet_User_AccountData Get_AccountData() => UserGather.Get_AccountData();
    public GameData? Get_GameData() => UserGather.Get_GameData();
    public User_GameData Get_UserGameData() => UserGather.Get_UserGameData();

    // Who saved the records, and the apply.
    internal SaveIdentityState SaveIdentity => parts.SaveIdentity;
    internal UserApplyState UserApply => parts.UserApply;
    internal Action? CachedActionA => UserApply.CachedActionA;
    internal Action? CachedActionB => UserApply.CachedActionB;
    internal Action? CachedActionC => UserApply.CachedActionC;

    /// <summary>The saved entries the last load could not take, kept for the next save.</summary>
    internal UnappliedEntries UnappliedEntries => parts.UnappliedEntries;

    /// <inheritdoc cref="SaveIdentityState.LastSaveDevice"/>
    public string? LastSaveDevice
    {
        get => SaveIdentity.LastSaveDevice;
        internal set => SaveIdentity.LastSaveDevice = value;
    }

    /// <inheritdoc cref="SaveIdentityState.LastSaveAccount"/>
    public string? LastSaveAccount
    {
        get => SaveIdentity.LastSaveAccount;
        internal set => SaveIdentity.LastSaveAccount = value;
    }

    public bool IsOriginUserLogined => SaveIdentity.IsOriginUserLogined;

    public MaskBool IsRegistered
    {
        get => SaveIdentity.IsRegistered;
        set => SaveIdentity.IsRegistered = value;
    }

    public void Set_GameData(GameData? data, Action? done) => UserApply.Set_GameData(data, done);
    public bool Set_UserGameData(User_GameData? data) => UserApply.Set_UserGameData(data);
    public void Set_AccountData(Packet_User_AccountData? block) => UserApply.Set_AccountData(block);
    public int Checking_SaveOwner(GameData_Parent data, E_UserData kind) => SaveIdentity.Checking_SaveOwner(data);

    /// <summary>Both ship levels from the block while the saved cycle lies ahead; otherwise level 1 and a new cycle.</summary>
    public void Set_ShipLevels(Packet_User_AccountData? block, DateTime? next) => Bosses.Set_ShipLevels(block, next);

    // Per-record steps of the apply that other parts hold.

    /// <summary>A boss object is kept by its number; the two ships are kept in their own records with the account's levels.</summary>
    public void Set_UserSpaceObject(Packet_User_SpaceObject record) => Bosses.Set_UserSpaceObject(record);

    /// <summary>A post past its end is dropped; one without an end is always kept.</summary>
    public void Set_UserPostBox(Packet_User_PostBox record) => PostBox.Set_UserPostBox(record);

    public void Set_UserCoupon(Packet_User_Coupon record) => Coupons.Set_UserCoupon(record);
}
