using CrystalNebula.State;

namespace CrystalNebula.App;

// The demo's campaign: the tutorial, the advert and the first battle-ship story behind it, Earth advanced once,
// so the main story's first chapter waits to be claimed and the command-ship story is still to come.
public static partial class DemoPlayer
{
    /// <summary>Quests the demo player has cleared.</summary>
    private static ReadOnlySpan<int> ClearedCampaignQuests =>
        [1, 2, 3, 4, 5, 6, 7, 8, 9, 40, 41, 42, 60, 61, 71, 72, 73, 74, 25, 90, 93];

    static partial void ApplyCampaign(GameDataManager manager)
    {
        manager.Set_UserCampaign_DataClear();
        foreach (int quest in ClearedCampaignQuests) manager.Set_UserCampaign(quest);
        if (manager.Get_Planet(1) is { } earth) earth.AdvantageLevel = 1;
    }
}
