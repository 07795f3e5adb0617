using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Battle.Campaign;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Campaign;

/// <summary>
/// What the campaign windows need before the page preview and the tour can fill them: the campaign progress,
/// made on the game's main object and built from the player shown when the start-up has not made it.
/// </summary>
internal static class CampaignPreview
{
    public static void EnsureProgress(UIPage page)
    {
        if (CampaignProgressManager.IsCreated) return;
        CampaignProgressManager.CreateWorker(page.World.FindPart<GameDriver>());
        if (CampaignProgressManager.IsCreated) CampaignProgressManager.Set_Refresh();
    }
}
