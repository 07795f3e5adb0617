/*
 * Starts the loading of the player's saved data and routes each entry point to the part that does
 * it. The four loads around user data 01 share one part, user data 02 has its own, and
 * Load_OldData goes to the older-format part.
 */
using CrystalNebula.Net;
using CrystalNebula.State.Saves;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The start-up load of user data 01 and the older-format files.
public partial class GameDataManager
{
    internal UserData01LoadState UserData01Load => parts.UserData01Load;

    internal OldFilesLoadState OldFilesLoad => parts.OldFilesLoad;

    public bool Load_InitUserData(Action<NetResultCode, int>? completion) => UserData01Load.Load_InitUserData(completion);

    public bool Load_UserDataOld(Action<NetResultCode, int>? completion) => UserData01Load.Load_UserDataOld(completion);

    public void Load_UserData(Action<bool>? callback) => UserData01Load.Load_UserData(callback);

    public void Load_UserData01(Action<int>? callback) => UserData01Load.Load_UserData01(callback);

    /// <summary>
    /// Unlike Load_UserData01 this returns an int directly, besides taking a callback that receives
    /// one.
    /// </summary>
    public int Load_UserData02(Action<int>? callback) => UserData02Load.Load_UserData02(callback);

    public bool Load_OldData() => OldFilesLoad.Load_OldData();
}
