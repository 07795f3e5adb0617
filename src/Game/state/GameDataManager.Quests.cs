/*
 * Puts the daily quests on the manager by forwarding to the DailyQuestState held in parts, so no
 * quest state is kept here. Requests report through a callback taking a NetResultCode and a
 * number, while the Apply_ and Set_ calls take received bytes or a saved record directly. Rules
 * for days and resets belong in DailyQuestState.
 */
using CrystalNebula.Net;
using CrystalNebula.State.Quests;
using Space_Data;

namespace CrystalNebula.State;

// The daily quest facet, held by the daily quests.
public partial class GameDataManager
{
    internal DailyQuestState DailyQuests => parts.DailyQuests;

    internal IReadOnlyDictionary<int, Data_DailyQuest> SortDailyQuestData => DailyQuests.SortDailyQuestData;
    /// <summary>
    /// Keyed by the day flag and not by the quest number, unlike the two dictionaries around it.
    /// </summary>
    internal IReadOnlyDictionary<F_Week, Data_DailyQuest> SortDailyClearQuest => DailyQuests.SortDailyClearQuest;
    internal IReadOnlyDictionary<int, User_DailyQuest> SortUserDailyQuest => DailyQuests.SortUserDailyQuest;

    public Action? QuestClearReady
    {
        // Assigning with = drops the handlers set before; use += to add one beside them.
        get => DailyQuests.QuestClearReady;
        set => DailyQuests.QuestClearReady = value;
    }

    /// <summary>
    /// Can be null, so test it before reading a clear result.
    /// </summary>
    public Ack_DailyQuestClear? _DailyQuestClear => DailyQuests._DailyQuestClear;
    public DateTime Quest_NextResetTime => DailyQuests.Quest_NextResetTime;
    /// <summary>
    /// Static, so a day flag can be worked out for a given time without a manager; Get_DailyToday
    /// needs the instance.
    /// </summary>
    public static F_Week Get_DayFlag(DateTime t) => DailyQuestState.Get_DayFlag(t);
    public Data_DailyQuest? Get_DailyQuest(int idx) => DailyQuests.Get_DailyQuest(idx);
    public Data_DailyQuest? Get_DailyClearQuest(F_Week day) => DailyQuests.Get_DailyClearQuest(day);
    public List<Data_DailyQuest> Get_DailyQuestList() => DailyQuests.Get_DailyQuestList();
    public List<Data_DailyQuest> Get_DailyQuestList(F_Week days) => DailyQuests.Get_DailyQuestList(days);
    public List<Data_DailyQuest> Get_DailyQuestList_Today() => DailyQuests.Get_DailyQuestList_Today();
    public User_DailyQuest? Get_UserDailyQuest(int idx) => DailyQuests.Get_UserDailyQuest(idx);
    public F_Week Get_DailyToday() => DailyQuests.Get_DailyToday();
    /// <summary>
    /// Accepts null, so a caller with no stored reset time can pass it on as it is.
    /// </summary>
    public bool Checking_QuestReset(DateTime? stored) => DailyQuests.Checking_QuestReset(stored);
    public void Req_DailyQuestProgress(int quest, int amount, Action<NetResultCode, int>? callback) =>
        DailyQuests.Req_DailyQuestProgress(quest, amount, callback);
    public void Req_DailyQuestClear(int quest, Action<NetResultCode, int>? callback) => DailyQuests.Req_DailyQuestClear(quest, callback);
    public void DailyLogin_Certification() => DailyQuests.DailyLogin_Certification();
    /// <summary>
    /// Returns nothing in spite of its Get_ name, so it is called for its effect on the quest
    /// state.
    /// </summary>
    public void Get_UserDailyQuestCheck() => DailyQuests.Get_UserDailyQuestCheck();
    public void Req_DailyQuestList(Action<NetResultCode, int>? callback) => DailyQuests.Req_DailyQuestList(callback);
    public int Apply_DailyQuestList(byte[] bytes) => DailyQuests.Apply_DailyQuestList(bytes);
    public void Set_UserDailyQuest(Packet_User_DailyQuest record) => DailyQuests.Set_UserDailyQuest(record);
}
