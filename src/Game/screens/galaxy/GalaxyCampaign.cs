using CrystalNebula.Battle;
using Space_Data;
using CrystalNebula.Battle.Campaign;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>
/// The campaign steps the galaxy map reaches: the first planet bought, tapped and levelled, planet levels, and the
/// story of a newly opened galaxy. Each does nothing while the campaign progress does not run.
/// </summary>
internal static class GalaxyCampaign
{
    public const int BuyFirstPlanetQuest = 1;
    public const int TapFirstPlanetQuest = 2;
    public const int LevelFirstPlanetQuest = 3;

    public static bool IsInProgress(int quest) => CampaignProgressManager.IsCreated && CampaignProgressManager.Is_ProgressQuest(quest);

    /// <summary>Completes the quest, with its own story talk, when it is in progress.</summary>
    public static void ClearIfInProgress(int quest)
    {
        if (IsInProgress(quest)) CampaignProgressManager.Set_ClearQuest(quest, 0, null, true);
    }

    /// <summary>A planet reached a level: the first planet's level quest counts it, any other level may start a story.</summary>
    public static void ReportPlanetLevel(int planet, int level)
    {
        if (!CampaignProgressManager.IsCreated) return;
        if (planet == 1 && CampaignProgressManager.Is_ProgressQuest(LevelFirstPlanetQuest))
        {
            CampaignProgressManager.Set_AddQuestProgress(LevelFirstPlanetQuest, level, false, 0);
            return;
        }
        CampaignProgressManager.Get_EventCampaign(E_EventType.Planet, planet, E_RequireType.Level, level, null, true);
    }

    /// <summary>The story of a newly opened galaxy: galaxy 2, 3 and 6 have one.</summary>
    public static void PlayGalaxyStory(int galaxy)
    {
        int chain = galaxy switch
        {
            2 => 40,
            3 => 50,
            6 => 100,
            _ => 0,
        };
        if (chain != 0 && CampaignProgressManager.IsCreated) CampaignProgressManager.Open_ChainTalk(chain, null);
    }
}
