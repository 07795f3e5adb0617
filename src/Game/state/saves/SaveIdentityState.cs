using CrystalNebula.Platform;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Saves;

/// <summary>
/// Who saved the data now in memory (device, platform account, signed in or not), whether the player is
/// registered, and the check that refuses stored data of a blocked player or of another account.
/// </summary>
public sealed class SaveIdentityState
{
    private readonly StateContext context;
    private readonly Func<IPlatformService> platform;

    /// <param name="platform">The platform game service client of the moment.</param>
    public SaveIdentityState(StateContext context, Func<IPlatformService> platform)
    {
        this.context = context;
        this.platform = platform;
    }

    /// <summary>Device key of the device that saved the data now in memory.</summary>
    public string? LastSaveDevice { get; internal set; }

    /// <summary>Platform account that saved the data now in memory (empty when none).</summary>
    public string? LastSaveAccount { get; internal set; }

    public bool IsOriginUserLogined { get; internal set; }

    public MaskBool IsRegistered { get; set; }

    /// <summary>Writes the three identity fields into a record to save; the device and account are filled in when empty, the sign-in refreshed.</summary>
    public void Gather(GameData_Parent data)
    {
        if (string.IsNullOrEmpty(LastSaveDevice)) LastSaveDevice = context.UserInfo.Account?.Key_Device;
        data.Key_LastSaveDevice = LastSaveDevice;
        if (string.IsNullOrEmpty(LastSaveAccount)) LastSaveAccount = platform().Account;
        data.Key_LastSaveAccount = LastSaveAccount;
        IsOriginUserLogined = platform().IsLogined;
        data.IsLogined = IsOriginUserLogined;
    }

    /// <summary>Takes the identity of a record being applied.</summary>
    public void Apply(GameData_Parent data)
    {
        LastSaveAccount = data.Key_LastSaveAccount;
        LastSaveDevice = data.Key_LastSaveDevice;
        IsOriginUserLogined = data.IsLogined;
    }

    /// <summary>A fresh player is saved by this device and the platform account of the moment.</summary>
    public void ApplyFresh()
    {
        LastSaveAccount = platform().Account;
        LastSaveDevice = context.UserInfo.Account?.Key_Device;
        IsOriginUserLogined = platform().IsLogined;
    }

    /// <summary>1 when the stored record may be used; -2 (with a debug line) for a blocked player or another account.</summary>
    public int Checking_SaveOwner(GameData_Parent data)
    {
        if (data.IsBlock)
        {
            context.DebugLine(SaveTexts.BlockedMessage);
            return -2;
        }
        if (string.IsNullOrEmpty(data.Key_LastSaveAccount)) return 1;
        bool signedIn = platform().IsLogined;
        if (data.IsLogined == signedIn && !string.Equals(data.Key_LastSaveAccount, platform().Account, StringComparison.Ordinal))
        {
            context.DebugLine(SaveTexts.OtherAccountMessage);
            return -2;
        }
        if (data.IsLogined && !signedIn)
        {
            context.DebugLine(SaveTexts.SignedOutMessage);
            return -2;
        }
        return 1;
    }
}
