using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Text;
using Space_Data;
using HttpClient = CrystalNebula.Net.HttpClient;
using CrystalNebula.Protocol;

namespace CrystalNebula.State;

// Daily quests: the lists by game day, progress, the reward on clearing (once per quest and day), the
// group-clear quest, the daily login and the day-change check.
public partial class GameDataManager
{
    public Action? QuestClearReady { get; set; }

    public Ack_DailyQuestClear? _DailyQuestClear { get; internal set; }

    public Data_DailyQuest? Get_DailyQuest(int idx) => SortDailyQuestData.TryGetValue(idx, out Data_DailyQuest? row) ? row : null;

    public Data_DailyQuest? Get_DailyClearQuest(F_Week day) => SortDailyClearQuest.TryGetValue(day, out Data_DailyQuest? row) ? row : null;

    public List<Data_DailyQuest> Get_DailyQuestList() => [.. SortDailyQuestData.Values];

    public List<Data_DailyQuest> Get_DailyQuestList(F_Week days)
    {
        var list = new List<Data_DailyQuest>();
        foreach (Data_DailyQuest row in SortDailyQuestData.Values)
            if (row is not null && (row.TakeWeek & days) != 0) list.Add(row);
        return list;
    }

    public List<Data_DailyQuest> Get_DailyQuestList_Today() => Get_DailyQuestList(Get_DailyToday());

    public User_DailyQuest? Get_UserDailyQuest(int idx) => SortUserDailyQuest.TryGetValue(idx, out User_DailyQuest? quest) ? quest : null;

    public F_Week Get_DailyToday() => Get_DayFlag(Clock.NowTime);

    /// <summary>The weekday flag of the game day that holds the time (the game day starts at 02:00).</summary>
    public static F_Week Get_DayFlag(DateTime t) =>
        (F_Week)BuiltInStringTable.Get_DayFlag((int)(t - GameClock.DayStartOffset).DayOfWeek);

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
        record.QuestValue = SaturatedAdd(record.QuestValue, amount);
        record.RecordTime = Clock.NowTime;
        record.IsReceipt = false;
        if (record.QuestValue >= row.QuestValue) PostToMainThread(() => QuestClearReady?.Invoke());
        Save_Local02();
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
        var clear = _DailyQuestClear ??= new Ack_DailyQuestClear();
        clear.CostType = row.CostType;
        clear.CostValue_Get = row.CostValue;
        record.IsReceipt = true;
        record.RecordTime = Clock.NowTime;
        if (Get_DailyClearQuest(Get_DailyToday()) is { } group && group.IDX != quest)
        {
            User_DailyQuest groupRecord = UserDailyQuestOrNew(group.IDX);
            groupRecord.QuestValue = SaturatedAdd(groupRecord.QuestValue, 1);
            groupRecord.RecordTime = Clock.NowTime;
            groupRecord.IsReceipt = false;
        }
        if (row.CostType == E_CostType.Point) AddPoint(row.CostValue);
        else if (row.CostType == E_CostType.Cube) AddCube(row.CostValue);
        Save_GameData();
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
        record.RecordTime ??= Clock.NowTime;
    }

    /// <summary>Drops the quest records of an earlier game day (compared by date, not weekday) and counts today's login.</summary>
    public void Get_UserDailyQuestCheck()
    {
        foreach (User_DailyQuest record in SortUserDailyQuest.Values)
        {
            if (record is null || !record.IsReceipt || record.RecordTime is not { } time) continue;
            if (GameClock.Get_StartTime(time) != GameClock.Get_StartTime(Clock.NowTime))
            {
                SortUserDailyQuest.Clear();
                DailyLogin_Certification();
            }
            return;
        }
    }

    public void Req_DailyQuestList(Action<NetResultCode, int>? callback) =>
        Http.Post(ServerUrl(ExchangePaths.DailyQuestList), null, Apply_DailyQuestList, callback);

    public int Apply_DailyQuestList(byte[] bytes)
    {
        if (!PacketCodec.Unpack(out Ack_DailyQuest? answer, bytes) || answer is null) return -1;
        if (answer.DailyQuestInfo is { } rows)
            for (int i = 0; i < rows.Count; i++)
                if (rows[i] is { } row) Set_GT_DailyQuest(row);
        return answer.Result;
    }

    private User_DailyQuest UserDailyQuestOrNew(int quest)
    {
        if (SortUserDailyQuest.TryGetValue(quest, out User_DailyQuest? record) && record is not null) return record;
        record = new User_DailyQuest { Key_DailyQuest = quest };
        SortUserDailyQuest[quest] = record;
        return record;
    }
}
