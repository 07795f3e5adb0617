using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using CrystalNebula.Protocol;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// Saving the game to one of the three server slots, in the older file format the slot load writes back: each
// record as its own entry, JSON enciphered with file codec entry 1, under the game's own entry names.
public partial class GameDataManager
{
    /// <summary>
    /// Stores the player's older-format records in slot 1 to 3 on the game server and, on (S_OK, 1), takes the
    /// slot's new time into <see cref="SaveSlotInfo"/>. (S_OK, -1) at once for another slot, without a server
    /// sign-in or without the codec; the runner's codes or the answer's result otherwise. Nothing local changes.
    /// </summary>
    public void Req_SaveGameData_Old(byte slot, Action<NetResultCode, int>? completion)
    {
        if (slot is < 1 or > 3 || !_UserInfo.IsLogined || Get_SlotEntries() is not { } entries)
        {
            HttpWorker.InvokeCallback(NetResultCode.S_OK, -1, completion);
            return;
        }
        var request = new Req_GameSave { SlotNumber = slot, LoadData = entries };
        request.Set_UserWork(_UserInfo.Get_UserWork(), false);
        Http.Post(ServerUrl(ExchangePaths.GameSave), request, Parse_GameSaveOld, completion);
    }

    /// <summary>The save answer: on result 1 the slot's time is taken from the answer; -1 when it does not unpack.</summary>
    public int Parse_GameSaveOld(byte[] bytes)
    {
        if (!PacketCodec.Unpack(out Ack_GameSave? answer, bytes) || answer is null) return -1;
        if (answer.Result != ExchangeResults.Ok) return answer.Result;
        SaveSlotInfo ??= new User_SaveSlot();
        DateTime? time = answer.SaveTime ?? NowTime;
        switch (answer.SlotNumber)
        {
            case 1: SaveSlotInfo.Slot01_Time = time; break;
            case 2: SaveSlotInfo.Slot02_Time = time; break;
            case 3: SaveSlotInfo.Slot03_Time = time; break;
        }
        return answer.Result;
    }

    /// <summary>
    /// The slot entries of the player as it is now, each under its older-format name (the names
    /// <see cref="Load_OldData"/> reads back); none without a player record or the older codec.
    /// </summary>
    public SortedList<string, byte[]>? Get_SlotEntries()
    {
        if (FileCodecs is not { Count: > 1 } codecs || Get_GameData() is not { } data) return null;
        var old = codecs[1];
        var entries = new SortedList<string, byte[]>(StringComparer.Ordinal);
        bool Add(string name, object? record)
        {
            if (record is null) return true;
            byte[]? bytes = old.Encipher(JsonCodec.ToJsonBytes(record));
            if (bytes is not { Length: > 0 }) return false;
            entries[name] = bytes;
            return true;
        }
        bool ok = Add(SaveTexts.OldGoodsFile, data.GoodsInfo)
            && Add(SaveTexts.OldGalaxyFile, data.List_GalaxyInfo)
            && Add(SaveTexts.OldPlanetFile, data.List_PlanetInfo)
            && Add(SaveTexts.OldAchieveFile, data.List_AchieveInfo)
            && Add(SaveTexts.OldCharacterFile, data.CharacterInfo)
            && Add(SaveTexts.OldStoreFile, data.StoreInfo)
            && Add(SaveTexts.OldOptionsFile, _UserInfo.LocalOptions)
            && Add(SaveTexts.OldVersionFile, (long)(ConfigData?.GameVersion ?? 0L));
        return ok && entries.Count > 0 ? entries : null;
    }
}
