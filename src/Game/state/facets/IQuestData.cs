/*
 * Pairs daily quest rows with the player's own records; server-style requests take a nullable
 * callback that receives a result code and a number, and the getters answer at once.
 */
using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State.Facets;

/// <summary>Daily quests and the daily login.</summary>
public interface IQuestData
{
    Action? QuestClearReady { get; set; }

    void Req_DailyQuestList(Action<NetResultCode, int>? callback);

    void Req_DailyQuestProgress(int quest, int amount, Action<NetResultCode, int>? callback);

    void Req_CatchSpaceObject(int number, Action<NetResultCode, int>? completion);

    /// <summary>
    /// The argument's static type picks the overload: an enum value cast to int would be taken as
    /// an object number instead.
    /// </summary>
    void Req_CatchSpaceObject(E_SpaceObjectType type, Action<NetResultCode, int>? completion);

    void Req_DailyQuestClear(int quest, Action<NetResultCode, int>? callback);

    /// <summary>The last daily quest clear; none before the first.</summary>
    Ack_DailyQuestClear? _DailyQuestClear { get; }

    Data_DailyQuest? Get_DailyQuest(int idx);

    Data_DailyQuest? Get_DailyClearQuest(F_Week day);

    List<Data_DailyQuest> Get_DailyQuestList();

    List<Data_DailyQuest> Get_DailyQuestList(F_Week days);

    List<Data_DailyQuest> Get_DailyQuestList_Today();

    F_Week Get_DailyToday();

    void DailyLogin_Certification();

    User_DailyQuest? Get_UserDailyQuest(int idx);

    /// <summary>
    /// Returns nothing despite its name, so a caller must read any outcome through other members.
    /// </summary>
    void Get_UserDailyQuestCheck();
}
