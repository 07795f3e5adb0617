using CrystalNebula.State.Kernel;
using CrystalNebula.State.Saves;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Applying the two player records and the account block, and who saved them; the ship levels are still applied here.
public partial class GameDataManager
{
    internal SaveIdentityState SaveIdentity => parts.SaveIdentity;

    internal UserApplyState UserApply => parts.UserApply;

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
}
