using CrystalNebula.Net;
using CrystalNebula.Text;
using Space_Data;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State.Goods;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Quests;

/// <summary>
/// Daily quests: the table rows by game day, the player's progress, the reward on clearing (once per quest and
/// day), the group-clear quest, the daily login, the day-change check and the next reset time.
/// </summary>
public sealed class DailyQuestState
{
    private readonly StateContext context;
    private readonly GoodsState goods;
    private readonly Func<bool> saveLocal02;
    private readonly SortedDictionary<int, Data_DailyQuest> quests = new();
    private readonly SortedDictionary<F_Week, Data_DailyQuest> groupClearQuests = new();
    private readonly SortedDictionary<int, User_DailyQuest> records = new();
    private Ack_DailyQuestClear? lastClear;

    /// <param name="goods">The point and cube payments.</param>
    /// <param name="saveLocal02">The second local save.</param>
    public DailyQuestState(StateContext context, GoodsState goods, Func<bool> saveLocal02)
    {
        this.context = context;
        this.goods = goods;
        this.saveLocal02 = saveLocal02;
    }

    internal SortedDictionary<int, Data_DailyQuest> SortDailyQuestData => quests;
    internal SortedDictionary<F_Week, Data_DailyQuest> SortDailyClearQuest => groupClearQuests;
    internal SortedDictionary<int, User_DailyQuest> SortUserDailyQuest => records;

    /// <summary>
    /// Told when a quest reaches its goal, from the main-thread queue. One listener: the main page takes it on
    /// every showing and lets go of it only while it still holds it.
    /// </summary>
    public Action? QuestClearReady { get; set; }

    /// <summary>The last daily quest clear; none before the first.</summary>
    public Ack_DailyQuestClear? _DailyQuestClear => lastClear;

    public DateTime Quest_NextResetTime { get; private set; }

    /// <summary>The weekday flag of the game day that holds the time (the game day starts at 02:00).</summary>
    public static F_Week Get_DayFlag(DateTime t) =>
        (F_Week)BuiltInStringTable.Get_DayFlag((int)(t - GameClock.DayStartOffset).DayOfWeek);

    /// <summary>The last row of a quest wins; the first group-clear quest of a weekday set stays.</summary>
    internal void Set_GT_DailyQuest(Packet_DailyQuest row)
    {
        var data = new Data_DailyQuest();
        data.Set_Packet(row);
        quests[row.IDX] = data;
        if (row.QuestType == E_QuestType.GroupClear) groupClearQuests.TryAdd(row.TakeWeek, data);
    }

    public Data_DailyQuest? Get_DailyQuest(int idx) => quests.TryGetValue(idx, out Data_DailyQuest? row) ? row : null;

    public Data_DailyQuest? Get_DailyClearQuest(F_Week day) => groupClearQuests.TryGetValue(day, out Data_DailyQuest? row) ? row : null;

    public List<Data_DailyQuest> Get_DailyQuestList() => [.. quests.Values];

    public List<Data_DailyQuest> Get_DailyQuestList(F_Week days)
    {
        var list = new List<Data_DailyQuest>();
        foreach (Data_DailyQuest row in quests.Values)
            if (row is not null && (row.TakeWeek & days) != 0) list.Add(row);
        return list;
    }

    public List<Data_DailyQuest> Get_DailyQuestList_Today() => Get_DailyQuestList(Get_DailyToday());

    public User_DailyQuest? Get_UserDailyQuest(int idx) => records.TryGetValue(idx, out User_DailyQuest? quest) ? quest : null;

    public F_Week Get_DailyToday() => Get_DayFlag(context.Clock.NowTime);

    /// <summary>True when the daily quests must be reset now; keeps the next reset time.</summary>
    public bool Checking_QuestReset(DateTime? stored)
    {
        if (stored is { } s && s != DateTime.MinValue && context.Clock.NowTime < s)
        {
            Quest_NextResetTime = s;
            return false;
        }
        Quest_NextResetTime = context.Clock.Get_NextQuestResetTime(stored);
        return true;
    }

    public void Req_DailyQuestProgress(int quest, int amount, Action<NetResultCode, int>? callback)
    {
        int result = Set_DailyQuestProgress(quest, amount);
        callback?.Invoke(NetResultCode.S_OK, result);
    }

    internal int Set_DailyQuestProgress(int quest, int amount)
    {
        if (Get_DailyQuest(quest) is not { } row) return 0;
        User_DailyQuest record = UserDailyQuestOrNew(quest);
        if (record.QuestValue >= row.QuestValue) return 1;
        record.QuestValue = GoodsState.SaturatedAdd(record.QuestValue, amount);
        record.RecordTime = context.Clock.NowTime;
        record.IsReceipt = false;
        if (record.QuestValue >= row.QuestValue) context.PostToMainThread(() => QuestClearReady?.Invoke());
        saveLocal02();
        return 1;
    }

    /// <summary>Pays a quest that reached its goal; (F_ERROR, −1) below the goal or when its reward was already taken.</summary>
    public void Req_DailyQuestClear(int quest, Action<NetResultCode, int>? callback)
    {
        bool ready = Get_DailyQuest(quest) is { } row && Get_UserDailyQuest(quest) is { IsReceipt: false } record
            && record.QuestValue >= row.QuestValue;
        if (!ready)
        {
            callback?.Invoke(NetResultCode.F_ERROR, -1);
            return;
        }
        int result = Set_DailyQuestClear(quest);
        callback?.Invoke(NetResultCode.S_OK, result);
    }

    internal int Set_DailyQuestClear(int quest)
    {
        if (Get_DailyQuest(quest) is not { } row) return 0;
        User_DailyQuest record = UserDailyQuestOrNew(quest);
        if (record.IsReceipt) return -1;
        var clear = lastClear ??= new Ack_DailyQuestClear();
        clear.CostType = row.CostType;
        clear.CostValue_Get = row.CostValue;
        record.IsReceipt = true;
        record.RecordTime = context.Clock.NowTime;
        if (Get_DailyClearQuest(Get_DailyToday()) is { } group && group.IDX != quest)
        {
            User_DailyQuest groupRecord = UserDailyQuestOrNew(group.IDX);
            groupRecord.QuestValue = GoodsState.SaturatedAdd(groupRecord.QuestValue, 1);
            groupRecord.RecordTime = context.Clock.NowTime;
            groupRecord.IsReceipt = false;
        }
        if (row.CostType == E_CostType.Point) goods.AddPoint(row.CostValue);
        else if (row.CostType == E_CostType.Cube) goods.AddCube(row.CostValue);
        context.SaveGameData();
        return 1;
    }

    /// <summary>Counts today's login quest once; nothing is saved here.</summary>
    public void DailyLogin_Certification()
    {
        List<Data_DailyQuest> today = Get_DailyQuestList_Today();
        Data_DailyQuest? login = null;
        for (int i = 0; i < today.Count && login is null; i++)
            if (today[i].QuestType == E_QuestType.DailyLogin) login = today[i];
        if (login is null) return;
        User_DailyQuest record = UserDailyQuestOrNew(login.IDX);
        if (record.IsReceipt) return;
        if (record.QuestValue <= 0) record.QuestValue = record.QuestValue + 1;
        record.RecordTime ??= context.Clock.NowTime;
    }

    /// <summary>Drops the quest records of an earlier game day (compared by date, not weekday) and counts today's login.</summary>
    public void Get_UserDailyQuestCheck()
    {
        foreach (User_DailyQuest record in records.Values)
        {
            if (record is null || !record.IsReceipt || record.RecordTime is not { } time) continue;
            if (GameClock.Get_StartTime(time) != GameClock.Get_StartTime(context.Clock.NowTime))
            {
                records.Clear();
                DailyLogin_Certification();
            }
            return;
        }
    }

    public void Req_DailyQuestList(Action<NetResultCode, int>? callback) =>
        context.Http.Post(context.ServerUrl(ExchangePaths.DailyQuestList), null, Apply_DailyQuestList, callback);

    public int Apply_DailyQuestList(byte[] bytes)
    {
        if (!PacketCodec.Unpack(out Ack_DailyQuest? answer, bytes) || answer is null) return -1;
        if (answer.DailyQuestInfo is { } rows)
            for (int i = 0; i < rows.Count; i++)
                if (rows[i] is { } row) Set_GT_DailyQuest(row);
        return answer.Result;
    }

    public void Set_UserDailyQuest(Packet_User_DailyQuest record)
    {
        if (record.Key_DailyQuest == 0) return;
        var quest = new User_DailyQuest();
        quest.Set_Packet(record);
        records[record.Key_DailyQuest] = quest;
    }

    /// <summary>Files a progress record as it is, replacing the quest's earlier one.</summary>
    internal void Put_UserDailyQuest(User_DailyQuest record) => records[record.Key_DailyQuest] = record;

    /// <summary>The stored progress; a stored list is dropped when its reset time has passed (the check keeps the next one).</summary>
    internal void Apply(User_GameData data, UnappliedEntries unapplied)
    {
        if (data.DailyQuestList is { Count: > 0 } list && Checking_QuestReset(data.Next_QuestResetTime)) list.Clear();
        unapplied.Apply(nameof(User_GameData.DailyQuestList), data.DailyQuestList, Set_UserDailyQuest);
    }

    internal void Gather(User_GameData data) => data.DailyQuestList = StateRows.PacketsOf(records, static q => q.Get_Packet());

    private User_DailyQuest UserDailyQuestOrNew(int quest)
    {
        if (records.TryGetValue(quest, out User_DailyQuest? record) && record is not null) return record;
        record = new User_DailyQuest { Key_DailyQuest = quest };
        records[quest] = record;
        return record;
    }
}
