using CrystalNebula.Battle;
using Space_Data;
using CrystalNebula.Battle.Campaign;

namespace CrystalNebula.Screens.Characters;

/// <summary>
/// The campaign steps the character screens take (the tutorial quests they clear, a character's personal stories).
/// Each one is skipped while the campaign progress does not run yet (before the game is entered, in previews).
/// </summary>
public static class CharacterCampaign
{
    /// <summary>Tutorial: employ a manager.</summary>
    public const int QuestEmploy = 7;

    /// <summary>Tutorial: put a character into the lobby.</summary>
    public const int QuestLobby = 8;

    /// <summary>Tutorial: switch the lobby character to its small figure.</summary>
    public const int QuestSmallFigure = 9;

    /// <summary>Tutorial: open the satellite tab.</summary>
    public const int QuestSatelliteTab = 74;

    // One list for every screen: the steps run one at a time on the main thread.
    private static readonly List<Data_CampaignQuest> QuestScratchList = [];

    public static bool IsRunning => CampaignProgressManager.IsCreated;

    public static bool IsInProgress(int quest) => IsRunning && CampaignProgressManager.Is_ProgressQuest(quest);

    /// <summary>Clears the quest when it is in progress; true when it was.</summary>
    public static bool ClearIfInProgress(int quest, bool openTalk = true)
    {
        if (!IsInProgress(quest)) return false;
        CampaignProgressManager.Set_ClearQuest(quest, 0, null, openTalk);
        return true;
    }

    /// <summary>A story of the character that its desirability unlocks is ready.</summary>
    public static bool HasReadyStory(E_EventType eventType, int key) =>
        IsRunning && CampaignProgressManager.Checking_EventCampaign(eventType, key, E_RequireType.Desirability);

    /// <summary>Opens the story that reaching <paramref name="level"/> unlocks, if there is one.</summary>
    public static void OpenLevelStory(E_EventType eventType, int key, int level)
    {
        if (IsRunning) CampaignProgressManager.Get_EventCampaign(eventType, key, E_RequireType.Level, level, null, true);
    }

    /// <summary>Opens the first ready story of the character's own quests.</summary>
    public static void OpenFirstReadyQuest(E_EventType eventType, int key)
    {
        if (!IsRunning) return;
        QuestScratchList.Clear();
        if (CampaignProgressManager.Get_EventQuestList(eventType, key, QuestScratchList)) CampaignProgressManager.Open_FirstQuestTalk(QuestScratchList);
    }
}
