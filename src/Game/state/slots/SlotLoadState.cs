using CrystalNebula.Net;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Cipher;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Slots;

/// <summary>
/// Loading one of the three save slots of the older file format from the game server, and asking for their times.
/// A slot answer is stored only under the game's own entry names (a key of the answer never becomes a path), and
/// only when every entry it carries deciphers into its record. The entries land together or not at all: a write
/// that fails puts back the files written before it.
/// </summary>
public sealed class SlotLoadState
{
    private readonly StateContext context;
    private readonly SaveSlotState slots;
    private readonly Func<List<FileCodec>?> codecs;
    private readonly Func<string, string> localFile;
    private readonly Func<Action<NetResultCode, int>?, Action<NetResultCode, int>> trackLoad;
    private readonly Action<string, BytesParser, Action<NetResultCode, int>?> postAfterLogin;
    private readonly Func<IReadOnlyList<string>, Func<bool>, bool> writeAllOrNone;

    /// <param name="codecs">The file codecs; entry 1 deciphers the older-format entries.</param>
    /// <param name="localFile">The path of a local file by its name.</param>
    /// <param name="trackLoad">Marks a load as running until the completion it wraps is called.</param>
    /// <param name="postAfterLogin">Posts a request once the platform sign-in succeeded; a refused sign-in completes with (F_ERROR, -1).</param>
    /// <param name="writeAllOrNone">Runs a write over the local files of those names, which are put back as they were when it fails.</param>
    public SlotLoadState(StateContext context, SaveSlotState slots, Func<List<FileCodec>?> codecs, Func<string, string> localFile,
        Func<Action<NetResultCode, int>?, Action<NetResultCode, int>> trackLoad,
        Action<string, BytesParser, Action<NetResultCode, int>?> postAfterLogin,
        Func<IReadOnlyList<string>, Func<bool>, bool> writeAllOrNone)
    {
        this.context = context;
        this.slots = slots;
        this.codecs = codecs;
        this.localFile = localFile;
        this.trackLoad = trackLoad;
        this.postAfterLogin = postAfterLogin;
        this.writeAllOrNone = writeAllOrNone;
    }

    /// <summary>Loads save slot 1 to 3 into the older-format local files; (S_OK, -1) for another slot or without a server sign-in.</summary>
    public void Req_LoadGameData_Old(byte slot, Action<NetResultCode, int>? completion)
    {
        if (slot is < 1 or > 3 || !context.UserInfo.IsLogined)
        {
            context.Complete(NetResultCode.S_OK, -1, completion, nameof(Req_LoadGameData_Old));
            return;
        }
        var request = new Req_GameLoad { SlotNumber = slot }.Set_UserWork(context.UserInfo.Get_UserWork(), false);
        context.Http.Post(context.ServerUrl(ExchangePaths.GameLoadSlot), request, Parse_GameLoadOld, trackLoad(completion));
    }

    /// <summary>
    /// The compact slot answer: every entry is checked first; then each entry name of the game is written, or its
    /// local file deleted when the answer lacks it. -1 when nothing decodes, an entry is unusable, or a file could not
    /// be written, and then every file is as it was.
    /// </summary>
    public int Parse_GameLoadOld(byte[] bytes)
    {
        if (Decode_CompactAnswer(bytes) is not { } answer) return -1;
        if (answer.Result != ExchangeResults.Ok) return answer.Result;
        SortedList<string, byte[]>? data = answer.LoadData;
        string[] names = SaveTexts.SlotEntryNames;
        for (int i = 0; i < names.Length; i++)
            if (data is not null && data.TryGetValue(names[i], out byte[]? entry) && !Is_UsableOldEntry(names[i], entry))
                return -1;
        return writeAllOrNone(names, () => Array.TrueForAll(names, name => Save_LoadDataEntry(data, name))) ? answer.Result : -1;
    }

    /// <summary>Writes the entry under its name as a local file, or deletes that file when the entry is absent.</summary>
    public bool Save_LoadDataEntry(SortedList<string, byte[]>? data, string name)
    {
        string path = localFile(name);
        if (data is null || !data.TryGetValue(name, out byte[]? entry) || entry is null)
        {
            SaveFileIO.DeleteFile(path);
            return true;
        }
        return SaveFileIO.WriteParts(path, [entry]);
    }

    /// <summary>The compact slot answer's record; none when it does not decode.</summary>
    public static Ack_GameLoad? Decode_CompactAnswer(byte[]? body) => CompactAnswer.Decode<Ack_GameLoad>(body);

    private bool Is_UsableOldEntry(string name, byte[]? entry)
    {
        if (entry is not { Length: > 0 } || codecs() is not { Count: > 1 } list) return false;
        byte[]? json;
        try
        {
            json = list[1].Decipher(entry);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return false;
        }
        if (json is not { Length: > 0 }) return false;
        try
        {
            return JsonCodec.FromJsonBytes(OldEntryType(name), json) is not null;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static Type OldEntryType(string name) => name switch
    {
        SaveTexts.OldGoodsFile => typeof(Packet_User_Goods),
        SaveTexts.OldGalaxyFile => typeof(List<Packet_User_Galaxy?>),
        SaveTexts.OldPlanetFile => typeof(List<Packet_User_GameInfo?>),
        SaveTexts.OldAchieveFile => typeof(List<Packet_User_Achieve?>),
        SaveTexts.OldCharacterFile => typeof(Packet_User_Character),
        SaveTexts.OldStoreFile => typeof(Packet_User_Store),
        SaveTexts.OldOptionsFile => typeof(User_Options),
        _ => typeof(System.Text.Json.JsonElement),
    };

    /// <summary>Asks the server for the three slot times; a refused sign-in completes with (F_ERROR, -1).</summary>
    public void Req_GameDataOld(Action<NetResultCode, int>? completion) =>
        postAfterLogin(ExchangePaths.SlotTimes, Parse_GameData, completion);

    /// <summary>Copies the three slot times whatever the answer's result says.</summary>
    public int Parse_GameData(byte[] bytes)
    {
        if (!PacketCodec.Unpack(out Ack_GameData? answer, bytes) || answer is null) return -1;
        slots.Set_Times(answer);
        return answer.Result;
    }
}
