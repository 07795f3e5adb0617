using CrystalNebula.Core.Base;
using CrystalNebula.State;
using Space_Data;
using CrystalNebula.State.Facets;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Battle.Campaign;

/// <summary>
/// The campaign progress of the running game behind <see cref="CampaignProgressManager"/>: which quests are in
/// progress and how far, how the quest table's rows form chains and which chains are done. Nothing here is stored:
/// the cleared quests and every row belong to the game state manager, and the worker rebuilds itself from them each
/// time the player's data is applied (<see cref="Set_Refresh"/>). Made, it connects itself to the game state
/// manager's campaign hooks; disposed, it lets go of them. Main thread only; nothing is locked.
/// </summary>
public sealed partial class CampaignProgressWorker : ServiceWorkerBase
{
    /// <summary>Chain start → the chain's quests (quest → the same quest), both ascending.</summary>
    internal readonly SortedList<int, SortedList<int, int>> QuestChains = new();

    /// <summary>Quest → the start of its chain.</summary>
    internal readonly SortedList<int, int> QuestChainStart = new();

    /// <summary>Chain start → every quest of the chain is cleared; in the order the starts were first added.</summary>
    internal readonly Dictionary<int, bool> ChainCleared = new();

    internal readonly List<Data_CampaignQuest> MainQuestList = [];
    internal readonly List<Data_CampaignQuest> Chain1000QuestList = [];

    /// <summary>The quests in progress: quest → count, ascending.</summary>
    internal readonly SortedList<int, int> ProgressQuests = new();

    /// <summary>Working result of the event campaign search: chain start → candidate, in the order found.</summary>
    internal readonly Dictionary<int, Data_Campaign> EventCampaignResult = new();

    internal readonly List<Data_CampaignScroll> ScrollList = [];
    internal readonly List<Data_CampaignQuest> ProgressQuestList = [];

    /// <summary>The talk page, fetched on first use and again once destroyed.</summary>
    internal ICampaignTalkPopup? TalkPopup;

    /// <summary>The step of the auto-clear walk last started.</summary>
    internal Action<Data_CampaignQuest?>? AutoClearAction;

    /// <summary>
    /// Rewards of the quests cleared since a reward page last showed them, one sum per goods kind (indexed by
    /// <see cref="E_CostType"/>): a page shows one kind, so kinds are never added together.
    /// </summary>
    internal readonly int[] RewardSum = new int[(int)E_CostType.Point + 1];

    private readonly GameDataManager? hooked;
    private readonly Action<int> onQuestCleared;
    private readonly Action onProgressCleared;
    private readonly Action onRefresh;

    public CampaignProgressWorker()
    {
        onQuestCleared = Set_QuestCleared;
        onProgressCleared = Set_ProgressDataClear;
        onRefresh = Set_Refresh;
        hooked = GameDataManager.Instance;
        if (hooked is null) return;
        hooked.CampaignQuestCleared = onQuestCleared;
        hooked.CampaignProgressCleared = onProgressCleared;
        hooked.CampaignRefresh = onRefresh;
    }

    public override string WorkerName => "CampaignProgress";

    private static ICampaignData Campaign => GameDataManager.CampaignData;

    private static bool IsCleared(int quest) => Campaign.Get_UserCampaignQuest(quest);

    protected override void OnDispose(bool disposing)
    {
        if (!disposing) return;
        if (hooked is not null)
        {
            // Only our own: a later worker may have taken the hooks over.
            if (hooked.CampaignQuestCleared == onQuestCleared) hooked.CampaignQuestCleared = null;
            if (hooked.CampaignProgressCleared == onProgressCleared) hooked.CampaignProgressCleared = null;
            if (hooked.CampaignRefresh == onRefresh) hooked.CampaignRefresh = null;
        }
        QuestChains.Clear();
        QuestChainStart.Clear();
        ChainCleared.Clear();
        MainQuestList.Clear();
        Chain1000QuestList.Clear();
        ProgressQuests.Clear();
        EventCampaignResult.Clear();
        ScrollList.Clear();
        ProgressQuestList.Clear();
    }
}
