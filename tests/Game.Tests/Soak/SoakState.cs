using System.Text;
using System.Text.Json.Nodes;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.Soak;

/// <summary>
/// The player's state as the two player files hold it (user data 01 and 02 as the game's JSON), gathered from
/// the state manager or read back from the files through the game's own save reader, for comparing two moments.
/// </summary>
public sealed record SoakState(string First, string Second)
{
    public static SoakState Of(GameDataManager manager) =>
        new(Text(JsonCodec.ToJsonBytes(manager.Get_GameData())), Text(JsonCodec.ToJsonBytes(manager.Get_UserGameData())));

    /// <summary>The state in the two main files (not their backups); none when either fails its checks.</summary>
    public static SoakState? ReadMain(GameDataManager manager, string folder) =>
        Read(manager, Path.Join(folder, SaveTexts.UserData01File), Path.Join(folder, SaveTexts.UserData02File));

    /// <summary>The state in the two backups; none when either fails its checks.</summary>
    public static SoakState? ReadBackups(GameDataManager manager, string folder) =>
        Read(manager, Path.Join(folder, SaveTexts.UserData01Backup), Path.Join(folder, SaveTexts.UserData02Backup));

    private static SoakState? Read(GameDataManager manager, string first, string second)
    {
        // The files are written on the save writer's thread: what was handed over lands first.
        manager.FinishSaves();
        ByteTransform decipher = manager.FileCodecs![0].Decipher;
        if (!SaveFileIO.TryReadFile(first, out GameData? one, decipher) || one is null) return null;
        if (!SaveFileIO.TryReadFile(second, out User_GameData? two, decipher) || two is null) return null;
        return new SoakState(Text(JsonCodec.ToJsonBytes(one)), Text(JsonCodec.ToJsonBytes(two)));
    }

    /// <summary>
    /// The paths a load rightly renews because their cycle ended before <paramref name="now"/>: the daily quests
    /// past their reset time, and the ship levels past the end of their season.
    /// </summary>
    public List<string> DueResets(DateTime now)
    {
        var due = new List<string>();
        var second = JsonNode.Parse(Second);
        if (Moment(second?["Next_QuestResetTime"]) <= now) due.AddRange(["02.Next_QuestResetTime", "02.DailyQuestList"]);
        if (Moment(second?["Next_BSResetTime"]) <= now) due.AddRange(["02.Next_BSResetTime", "02.AccountInfo.BS_Lv", "02.AccountInfo.CS_Lv"]);
        return due;
    }

    /// <summary>
    /// The positions a load rightly moves: a command ship saved below the first screen's top comes back at it
    /// (<paramref name="loaded"/> is the state after the load).
    /// </summary>
    public List<string> BossPlacements(SoakState loaded)
    {
        var moved = new List<string>();
        if (JsonNode.Parse(Second)?["SpaceObjectList"] is not JsonArray saved || JsonNode.Parse(loaded.Second)?["SpaceObjectList"] is not JsonArray now)
            return moved;
        for (int i = 0; i < saved.Count && i < now.Count; i++)
        {
            float before = saved[i]?["PosY"]?.GetValue<float>() ?? 0f, after = now[i]?["PosY"]?.GetValue<float>() ?? 0f;
            if (before < CommandShipFloor && after == CommandShipFloor) moved.Add("02.SpaceObjectList[" + i + "].PosY");
        }
        return moved;
    }

    private const float CommandShipFloor = 1280f;

    private static DateTime Moment(JsonNode? value) =>
        value?.GetValue<string>() is { } text ? DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture) : DateTime.MinValue;

    /// <summary>
    /// The paths whose values differ ("01.GoodsInfo.Crystal: 5 / 7"), at most <paramref name="max"/>, leaving out
    /// the paths in <paramref name="ignoring"/>.
    /// </summary>
    public List<string> Differences(SoakState other, IReadOnlyCollection<string>? ignoring = null, int max = 12)
    {
        var found = new List<string>();
        var skip = ignoring ?? [];
        Compare("01", JsonNode.Parse(First), JsonNode.Parse(other.First), found, skip, max);
        Compare("02", JsonNode.Parse(Second), JsonNode.Parse(other.Second), found, skip, max);
        return found;
    }

    private static void Compare(string path, JsonNode? a, JsonNode? b, List<string> into, IReadOnlyCollection<string> skip, int max)
    {
        if (into.Count >= max || skip.Contains(path)) return;
        if (a is JsonObject oa && b is JsonObject ob)
        {
            foreach (var (key, value) in oa) Compare(path + "." + key, value, ob[key], into, skip, max);
            foreach (var (key, value) in ob)
                if (!oa.ContainsKey(key)) Compare(path + "." + key, null, value, into, skip, max);
            return;
        }
        if (a is JsonArray aa && b is JsonArray ab)
        {
            if (aa.Count != ab.Count) into.Add(path + ": " + aa.Count + " items / " + ab.Count + " items");
            for (int i = 0; i < aa.Count && i < ab.Count; i++) Compare(path + "[" + i + "]", aa[i], ab[i], into, skip, max);
            for (int i = ab.Count; i < aa.Count && into.Count < max; i++) into.Add(path + "[" + i + "]: " + Short(Unstamped(path, aa[i])) + " / none");
            for (int i = aa.Count; i < ab.Count && into.Count < max; i++) into.Add(path + "[" + i + "]: none / " + Short(Unstamped(path, ab[i])));
            return;
        }
        string left = Unstamped(path, a), right = Unstamped(path, b);
        if (left != right) into.Add(path + ": " + Short(left) + " / " + Short(right));
    }

    /// <summary>
    /// The value's text; a boss's packed parts (a packet frame) without the moment of packing in its header, which
    /// each gathering of the state stamps anew.
    /// </summary>
    private static string Unstamped(string path, JsonNode? value)
    {
        if (value is null) return "none";
        if (!path.EndsWith(".PartsData", StringComparison.Ordinal) || value.GetValueKind() != System.Text.Json.JsonValueKind.String)
            return value.ToJsonString();
        byte[] frame = Convert.FromBase64String(value.GetValue<string>());
        // Lite header: switcher, command, tick (8 bytes); full header (switcher bit 0x80): switcher, command, length, tick.
        int tick = frame.Length > 0 && (frame[0] & 0x80) != 0 ? 6 : 2;
        if (frame.Length >= tick + 8) Array.Clear(frame, tick, 8);
        return Convert.ToBase64String(frame);
    }

    private static string Short(string text) => text.Length <= 800 ? text : text[..797] + "...";

    private static string Text(byte[] json) => Encoding.UTF8.GetString(json);
}
