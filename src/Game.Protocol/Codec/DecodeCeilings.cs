using System.Collections.Frozen;
using Space_Data;

namespace CrystalNebula.Protocol.Codec;

/// <summary>
/// The largest decoded body each exchange's record may have, from what it can carry. A frame that declares more
/// is refused before its buffer is made, so a small compressed frame cannot make the reader allocate the
/// general cap (<see cref="NetLimits.MaxBodyLength"/>) for an answer that never holds more than a few kilobytes.
/// </summary>
/// <remarks>
/// Shipped sizes the ceilings are measured against: the all-tables answer is about 0.5 MB of JSON, a late-game
/// save about 9 KB in two files, a post a few hundred bytes, every other answer a header and a few values.
/// </remarks>
public static class DecodeCeilings
{
    /// <summary>Header fields and a few values: the sign-in's texts are the longest.</summary>
    public const int Small = 64 * 1024;

    /// <summary>A list of the player's rows: a post list (the server lists at most 1,000 posts), the daily quests, goods; also a client log.</summary>
    public const int List = 1024 * 1024;

    /// <summary>A save slot's blocks: the server takes no save request over 4 MiB, the answer adds a header.</summary>
    public const int Save = 4 * 1024 * 1024 + Small;

    /// <summary>Every game table at once: about thirty times the shipped tables.</summary>
    public const int AllTables = 16 * 1024 * 1024;

    /// <summary>A record that is no exchange's (a block of a save, a file's record): a save file's size.</summary>
    public const int Record = NetLimits.MaxSaveLength;

    private static readonly FrozenDictionary<Type, int> Ceilings = new Dictionary<Type, int>
    {
        [typeof(Ack_GameTable)] = AllTables,
        [typeof(Ack_GameLoad)] = Save,
        [typeof(Req_GameSave)] = Save,
        [typeof(Ack_User_PostBox)] = List,
        [typeof(Ack_DailyQuest)] = List,
        [typeof(Ack_User_Data)] = List,
        [typeof(Ack_User_StoreData)] = List,
        [typeof(Ack_SatelliteGacha)] = List,
        [typeof(Ack_ShipGirl_Gacha)] = List,
        [typeof(Ack_CatchObject)] = List,
        [typeof(Req_Log)] = List,
        [typeof(Ack_AchieveClear)] = Small,
        [typeof(Ack_AdView)] = Small,
        [typeof(Ack_AdventCS_Now)] = Small,
        [typeof(Ack_AdventObject)] = Small,
        [typeof(Ack_Campaign_Quest_Clear)] = Small,
        [typeof(Ack_CouponUse)] = Small,
        [typeof(Ack_DailyQuestClear)] = Small,
        [typeof(Ack_DailyQuestProgress)] = Small,
        [typeof(Ack_GameData)] = Small,
        [typeof(Ack_GameSave)] = Small,
        [typeof(Ack_Login)] = Small,
        [typeof(Ack_PostBox_RecvInt)] = Small,
        [typeof(Ack_SatellitePromotion)] = Small,
        [typeof(Ack_Skill)] = Small,
        [typeof(Ack_SkillUntrain)] = Small,
        [typeof(Ack_StoreBuy)] = Small,
        [typeof(Ack_UpdateObject)] = Small,
        [typeof(Ack_UserState)] = Small,
        [typeof(Ack_User_AccountData)] = Small,
        [typeof(Ack_User_FocusIn)] = Small,
        [typeof(Ack_Version)] = Small,
        [typeof(Req_Login)] = Small,
        [typeof(Req_UserWork)] = Small,
        [typeof(Req_GameLoad)] = Small,
        [typeof(Req_User_PostBox)] = Small,
        [typeof(Req_PostBox_Receive)] = Small,
    }.ToFrozenDictionary();

    /// <summary>The records that have a ceiling of their own.</summary>
    public static IEnumerable<Type> Listed => Ceilings.Keys;

    /// <summary>The ceiling of <paramref name="recordType"/>; <see cref="Record"/> for a type that is no exchange's.</summary>
    public static int For(Type recordType) => Ceilings.GetValueOrDefault(recordType, Record);

    public static bool IsListed(Type recordType) => Ceilings.ContainsKey(recordType);

    /// <summary>The longest frame whose body decodes within <paramref name="ceiling"/>: the full header and LZ4's worst case.</summary>
    public static long FrameLength(int ceiling) => Packet_Header_Full.Size + (long)ceiling + ceiling / 255 + 16;
}
