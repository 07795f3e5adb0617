using System.Text;
using CrystalNebula.Net;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State;
using CrystalNebula.State.Kernel;
using Space_Data;
using HttpClient = CrystalNebula.Net.HttpClient;

namespace CrystalNebula.Game.Tests.State.Save;

/// <summary>
/// A server save slot as an older version of the game filled it (this one only loads slots): each record of the
/// player as its own entry, its JSON enciphered whole with file codec 1, under the older-format names that the
/// slot load writes back and the older-format read applies.
/// </summary>
public static class OlderFormatSlot
{
    /// <summary>The entries of the player as the manager holds it now.</summary>
    public static SortedList<string, byte[]> EntriesOf(GameDataManager manager)
    {
        var codec = manager.FileCodecs![1];
        GameData data = manager.Get_GameData()!;
        var entries = new SortedList<string, byte[]>(StringComparer.Ordinal);
        void Add(string name, object? record)
        {
            if (record is not null) entries[name] = codec.Encipher(JsonCodec.ToJsonBytes(record))!;
        }
        Add(SaveTexts.OldGoodsFile, data.GoodsInfo);
        Add(SaveTexts.OldGalaxyFile, data.List_GalaxyInfo);
        Add(SaveTexts.OldPlanetFile, data.List_PlanetInfo);
        Add(SaveTexts.OldAchieveFile, data.List_AchieveInfo);
        Add(SaveTexts.OldCharacterFile, data.CharacterInfo);
        Add(SaveTexts.OldStoreFile, data.StoreInfo);
        Add(SaveTexts.OldOptionsFile, manager.UserInfo.LocalOptions);
        Add(SaveTexts.OldVersionFile, (long)(manager.ConfigData?.GameVersion ?? 0L));
        return entries;
    }

    /// <summary>What a slot filled now would carry of the player, as plain JSON in entry order.</summary>
    public static string Json(GameDataManager manager)
    {
        var codec = manager.FileCodecs![1];
        var parts = new List<string>();
        foreach (var (name, bytes) in EntriesOf(manager)) parts.Add(name + "=" + Encoding.UTF8.GetString(codec.Decipher(bytes)!));
        return string.Join("\n", parts);
    }

    /// <summary>Stores the entries in a slot through the server's save exchange, with the player's server sign-in.</summary>
    public static void Store(GameDataManager manager, byte slot, SortedList<string, byte[]> entries, Action<NetResultCode, int> done)
    {
        var request = new Req_GameSave { SlotNumber = slot, LoadData = entries }.Set_UserWork(manager.UserInfo.Get_UserWork(), false);
        HttpClient.Post(manager.Services!.ServerAddress + ExchangePaths.GameSave, request,
            bytes => PacketCodec.Unpack(out Ack_GameSave? answer, bytes) && answer is not null ? answer.Result : -1, done);
    }
}
