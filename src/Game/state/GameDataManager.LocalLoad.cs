using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The start-up load: user data 01 from the local file, else from the cloud save, else a fresh player, then
// user data 02 through Req_UserData. A record of another account or a blocked player stops the load and locks
// the saves; so does a cloud copy that cannot be stored.
public partial class GameDataManager
{
    /// <summary>The start-up load; the completion comes from <see cref="Req_UserData"/> or from a refusal. Always true.</summary>
    public bool Load_InitUserData(Action<NetResultCode, int>? completion)
    {
        IsSaveLocked = false;
        completion = TrackLoad(completion);
        string main = LocalFile(SaveTexts.UserData01File), backup = LocalFile(SaveTexts.UserData01Backup);
        if (Load_LocalFile(main, backup, out GameData? local))
        {
            if (!IsUsableRecord(local!, completion)) return true;
            Apply_UserData01(local, true, completion);
            return true;
        }
        PlatformServices.LoadToCloud(SaveTexts.CloudUserData01, (bytes, _) =>
        {
            if (bytes is not { Length: > 0 })
            {
                Keep_UnreadableFiles(SaveTexts.UserData01File, SaveTexts.UserData01Backup);
                Apply_UserData01(null, true, completion);
                return;
            }
            if (Save_VerifiedImage<GameData>(SaveTexts.UserData01File, SaveTexts.UserData01Backup, bytes) == 1)
            {
                IsRegistered = true;
                Load_UserDataOld(completion);
                return;
            }
            // The cloud copy is unusable here: the files stay as they are and nothing is saved this run.
            LockSaves();
            HttpWorker.InvokeCallback(NetResultCode.F_ERROR, -1, completion);
        });
        return true;
    }

    /// <summary>Local user data 01 or a fresh player, then user data 02. Always true.</summary>
    public bool Load_UserDataOld(Action<NetResultCode, int>? completion)
    {
        IsSaveLocked = false;
        completion = TrackLoad(completion);
        bool read = Load_LocalFile(LocalFile(SaveTexts.UserData01File), LocalFile(SaveTexts.UserData01Backup), out GameData? local);
        if (read && !IsUsableRecord(local!, completion)) return true;
        if (!read) Keep_UnreadableFiles(SaveTexts.UserData01File, SaveTexts.UserData01Backup);
        Apply_UserData01(local, read, completion);
        return true;
    }

    // A record that reads but does not apply (a goods text that is no number) fails the load: nothing is
    // saved over it, and the completion reports the failure.
    private void Apply_UserData01(GameData? record, bool rewrite, Action<NetResultCode, int>? completion)
    {
        try
        {
            Set_GameData(record, null);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidDataException or KeyNotFoundException)
        {
            DebugLine(e.Message);
            LockSaves();
            HttpWorker.InvokeCallback(NetResultCode.F_ERROR, -1, completion);
            return;
        }
        Continue_AfterUserData01(rewrite, completion);
    }

    // The marker step (a file read with another codec entry is written once more with entry 0), then user data 02.
    private void Continue_AfterUserData01(bool rewrite, Action<NetResultCode, int>? completion)
    {
        if (rewrite && !IsMarkerStored(SaveTexts.Rewrite01Key) && Save_UserData01_ToLocal()) StoreMarkerOnce(SaveTexts.Rewrite01Key);
        Set_AchieveFromPlatform();
        Req_UserData(completion ?? IgnoreCompletion);
    }

    private bool IsUsableRecord(GameData_Parent record, Action<NetResultCode, int>? completion)
    {
        if (Checking_SaveOwner(record, E_UserData.Userdata02) == 1) return true;
        LockSaves();
        HttpWorker.InvokeCallback(NetResultCode.S_OK, -2, completion);
        return false;
    }

    /// <summary>Local user data 01 and then 02; true to the callback only when both were applied.</summary>
    public void Load_UserData(Action<bool>? callback) =>
        Load_UserData01(result => callback?.Invoke(result == 1 && Load_UserData02(null) == 1));

    /// <summary>Local user data 01: the callback gets 1 when applied, -2 when refused, -1 when no file could be read.</summary>
    public void Load_UserData01(Action<int>? callback)
    {
        if (!Load_LocalFile(LocalFile(SaveTexts.UserData01File), LocalFile(SaveTexts.UserData01Backup), out GameData? local))
        {
            callback?.Invoke(-1);
            return;
        }
        if (Checking_SaveOwner(local!, E_UserData.Userdata02) != 1)
        {
            LockSaves();
            callback?.Invoke(-2);
            return;
        }
        Set_GameData(local, null);
        if (!IsMarkerStored(SaveTexts.Rewrite01Key) && Save_UserData01_ToLocal()) StoreMarkerOnce(SaveTexts.Rewrite01Key);
        Set_AchieveFromPlatform();
        callback?.Invoke(1);
    }

    /// <summary>Local user data 02: 1 applied, 0 nothing applied, -2 refused (the saves are then locked, as after a failed apply).</summary>
    public int Load_UserData02(Action<int>? callback)
    {
        if (Load_LocalFile(LocalFile(SaveTexts.UserData02File), LocalFile(SaveTexts.UserData02Backup), out User_GameData? local))
        {
            if (Checking_SaveOwner(local!, E_UserData.Userdata02) != 1)
            {
                LockSaves();
                callback?.Invoke(-2);
                return -2;
            }
            if (Set_UserGameData(local))
            {
                if (!IsMarkerStored(SaveTexts.Rewrite02Key) && Save_UserDatas02_ToLocal(null) == 1) StoreMarkerOnce(SaveTexts.Rewrite02Key);
                return 1;
            }
            // Read but not applied whole: it must not be replaced by what is now in memory.
            LockSaves();
        }
        callback?.Invoke(0);
        return 0;
    }

    /// <summary>
    /// Reads the seven older-format files (plain JSON enciphered with entry 1) and applies what it finds; a file
    /// that is missing or does not decipher is skipped. Always true; the caller then saves both current files.
    /// </summary>
    public bool Load_OldData()
    {
        ByteTransform? old = FileCodecs is { Count: > 1 } codecs ? codecs[1].Decipher : null;
        if (ReadOld<Packet_User_Goods>(SaveTexts.OldGoodsFile, old) is { } goods) Wallet.Apply(goods);
        if (ReadOld<List<Packet_User_Galaxy?>>(SaveTexts.OldGalaxyFile, old) is { } galaxies) ForEachPresent(galaxies, Set_UserGalaxy);
        if (ReadOld<List<Packet_User_GameInfo?>>(SaveTexts.OldPlanetFile, old) is { } planets) ForEachPresent(planets, Set_UserGameInfo);
        if (ReadOld<List<Packet_User_Achieve?>>(SaveTexts.OldAchieveFile, old) is { } achieves) ForEachPresent(achieves, Set_UserAchieve);
        if (ReadOld<Packet_User_Character>(SaveTexts.OldCharacterFile, old) is { } character) _UserInfo.User_Character?.Set_Packet(character);
        if (ReadOld<Packet_User_Store>(SaveTexts.OldStoreFile, old) is { } store)
        {
            _UserInfo.UserStore?.Set_Packet(store);
            GlobalCalc?.Battle.Init_BattleValues();
        }
        if (ReadOld<User_Options>(SaveTexts.OldOptionsFile, old) is { } options) Options.Apply_Read(options);
        Set_AchieveFromPlatform();
        return true;
    }

    private T? ReadOld<T>(string name, ByteTransform? transform) where T : class =>
        SaveFileIO.ReadJsonFile<T>(LocalFile(name), transform);

    private static void IgnoreCompletion(NetResultCode code, int number) { }
}
