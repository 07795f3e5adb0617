using CrystalNebula.Core.Base;
using Space_Data;

namespace CrystalNebula.Battle.Campaign;

/// <summary>
/// The campaign progress, a static facade over one <see cref="CampaignProgressWorker"/> that the main game object
/// creates (<c>CreateWorker(host)</c>); the worker connects itself to the game state manager's campaign hooks. These
/// are the operations the battle field, the screens and the windows call; every one throws while no worker exists.
/// </summary>
public sealed class CampaignProgressManager : WorkerRegistry<CampaignProgressWorker>
{
    private CampaignProgressManager() { }

    /// <summary>The live worker; throws while none exists.</summary>
    internal static CampaignProgressWorker Current => Worker;

    /// <summary>The quest is among the quests in progress (false when none is).</summary>
    public static bool Is_ProgressQuest(int quest) => Worker.Is_ProgressQuest(quest);

    /// <summary>The quest's count, or -1 when it is not in progress.</summary>
    public static int Get_QuestProgress(int quest) => Worker.Get_QuestProgress(quest);

    /// <summary>The quest before it is cleared, or it has none.</summary>
    public static bool Is_BeforeQuestCleared(int quest) => Worker.Is_BeforeQuestCleared(quest);

    /// <summary>The rows of the quests in progress, ascending; the worker's own list, refilled by the next call.</summary>
    public static List<Data_CampaignQuest> Get_ProgressQuestList() => Worker.Get_ProgressQuestList();

    /// <summary>The quests numbered up to 999 in table order, filled once.</summary>
    public static List<Data_CampaignQuest> Get_MainQuestList() => Worker.Get_MainQuestList();

    /// <summary>The quests of the chain that starts at quest 1000, filled once.</summary>
    public static List<Data_CampaignQuest> Get_Chain1000QuestList() => Worker.Get_Chain1000QuestList();

    /// <summary>The campaign's talk scrolls in order, none without a campaign or a first scroll; the worker's own list.</summary>
    public static List<Data_CampaignScroll>? Get_ScrollList(int campaign) => Worker.Get_ScrollList(campaign);

    /// <summary>The scroll exists and carries no next scroll, subject or talk: a talk of nothing.</summary>
    public static bool Is_EmptyScroll(Data_CampaignScroll? scroll) => CampaignProgressWorker.Is_EmptyScroll(scroll);

    /// <summary>The campaign's first scroll is empty (<see cref="Is_EmptyScroll"/>): the campaign has no story talk.</summary>
    public static bool Is_EmptyCampaign(int campaign) => Worker.Is_EmptyCampaign(campaign);

    /// <summary>Fills <paramref name="list"/> with the quests of the target's character campaigns; true when it is not empty.</summary>
    public static bool Get_EventQuestList(E_EventType eventType, int target, List<Data_CampaignQuest>? list) =>
        Worker.Get_EventQuestList(eventType, target, list);

    /// <summary>
    /// The campaign of the target that the player can reach at <paramref name="value"/>; with
    /// <paramref name="openTalk"/> its talk opens and owns <paramref name="callback"/>. With none found the callback
    /// runs (when given) and the result is none.
    /// </summary>
    public static Data_Campaign? Get_EventCampaign(E_EventType eventType, int target, E_RequireType requireType, int value,
        Action? callback, bool openTalk) =>
        Worker.Get_EventCampaign(eventType, target, requireType, value, callback, openTalk);

    /// <summary>An uncleared campaign of the target is ready to be opened.</summary>
    public static bool Checking_EventCampaign(E_EventType eventType, int target, E_RequireType requireType) =>
        Worker.Checking_EventCampaign(eventType, target, requireType);

    /// <summary>The rewards of the quest and of the followers reachable at <paramref name="level"/>, in the quest's own goods.</summary>
    public static int Get_ChainRewardSum(int quest, int level) => Worker.Get_ChainRewardSum(quest, level);

    /// <summary>Puts an uncleared quest in progress; false for a cleared one.</summary>
    public static bool Set_StartQuest(int quest) => Worker.Set_StartQuest(quest);

    /// <summary>Sets (or with <paramref name="add"/> adds to) a quest's count and clears the quest when the count reaches its target.</summary>
    public static void Set_AddQuestProgress(int quest, int value, bool add, int campaign) =>
        Worker.Set_AddQuestProgress(quest, value, add, campaign);

    /// <summary>
    /// Clears the quest through the game state manager and shows what follows: the story talk of
    /// <paramref name="campaign"/> (the quest's own when 0) with <paramref name="openTalk"/>, else the reward.
    /// Callers check first that the quest is in progress. A clear of a quest whose clear is still under way is dropped.
    /// </summary>
    public static void Set_ClearQuest(int quest, int campaign, Action? callback, bool openTalk) =>
        Worker.Set_ClearQuest(quest, campaign, callback, openTalk);

    /// <summary>Opens the talk of the chain's next quest; runs <paramref name="callback"/> at once when the chain is done or in progress.</summary>
    public static void Open_ChainTalk(int chain, Action? callback) => Worker.Open_ChainTalk(chain, callback);

    /// <summary>Opens the talk of the first uncleared quest of the list whose scenario holds.</summary>
    public static void Open_FirstQuestTalk(List<Data_CampaignQuest>? quests) => Worker.Open_FirstQuestTalk(quests);

    /// <summary>The game state manager has marked the quest cleared.</summary>
    public static void Set_QuestCleared(int quest) => Worker.Set_QuestCleared(quest);

    /// <summary>Empties the progress together with the player's cleared quests.</summary>
    public static void Set_ProgressDataClear() => Worker.Set_ProgressDataClear();

    /// <summary>Rebuilds the progress from the tables and the cleared quests, after the player's data is applied.</summary>
    public static void Set_Refresh() => Worker.Set_Refresh();
}
