using CrystalNebula.Net;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Cipher;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Slots;

/// <summary>
/// Saving the game to one of the three server slots, in the older file format the slot load writes back: each
/// record as its own entry, JSON enciphered with file codec entry 1, under the game's own entry names.
/// </summary>
public sealed class SlotSaveState
{
    private readonly StateContext context;
    private readonly SaveSlotState slots;
    private readonly Func<List<FileCodec>?> codecs;
    private readonly Func<GameData?> gameData;
    private readonly Func<Data_Config?> config;
    private readonly Func<DateTime> now;

    /// <param name="codecs">The file codecs; entry 1 enciphers the older-format entries.</param>
    /// <param name="gameData">User data 01 of the player as it is now; none without a player record.</param>
    /// <param name="now">The game time a slot answer without a save time is stamped with.</param>
    public SlotSaveState(StateContext context, SaveSlotState slots, Func<List<FileCodec>?> codecs, Func<GameData?> gameData,
        Func<Data_Config?> config, Func<DateTime> now)
    {
        this.context = context;
        this.slots = slots;
        this.codecs = codecs;
        this.gameData = gameData;
        this.config = config;
        this.now = now;
    }

    /// <summary>
    /// Stores the player's older-format records in slot 1 to 3 on the game server and, on (S_OK, 1), takes the
    /// slot's new time into the slot times. (S_OK, -1) at once for another slot, without a server
    /// sign-in or without the codec; the runner's codes or the answer's result otherwise. Nothing local changes.
    /// </summary>
    public void Req_SaveGameData_Old(byte slot, Action<NetResultCode, int>? completion)
    {
        if (slot is < 1 or > 3 || !context.UserInfo.IsLogined || Get_SlotEntries() is not { } entries)
        {
            context.Complete(NetResultCode.S_OK, -1, completion, nameof(Req_SaveGameData_Old));
            return;
        }
        var request = new Req_GameSave { SlotNumber = slot, LoadData = entries };
        request.Set_UserWork(context.UserInfo.Get_UserWork(), false);
        context.Http.Post(context.ServerUrl(ExchangePaths.GameSave), request, Parse_GameSaveOld, completion);
    }

    /// <summary>The save answer: on result 1 the slot's time is taken from the answer; -1 when it does not unpack.</summary>
    public int Parse_GameSaveOld(byte[] bytes)
    {
        if (!PacketCodec.Unpack(out Ack_GameSave? answer, bytes) || answer is null) return -1;
        if (answer.Result != ExchangeResults.Ok) return answer.Result;
        slots.Set_Time(answer.SlotNumber, answer.SaveTime ?? now());
        return answer.Result;
    }

    /// <summary>
    /// The slot entries of the player as it is now, each under its older-format name (the names
    /// the older-format load reads back); none without a player record or the older codec.
    /// </summary>
    public SortedList<string, byte[]>? Get_SlotEntries()
    {
        if (codecs() is not { Count: > 1 } list || gameData() is not { } data) return null;
        var old = list[1];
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
            && Add(SaveTexts.OldOptionsFile, context.UserInfo.LocalOptions)
            && Add(SaveTexts.OldVersionFile, (long)(config()?.GameVersion ?? 0L));
        return ok && entries.Count > 0 ? entries : null;
    }
}
