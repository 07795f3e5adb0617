using CrystalNebula.Core.UI;
using Space_Data;

namespace CrystalNebula.Popups;

/// <summary>The campaign list window (window <c>PopCampaignList</c>); the window itself comes with the campaign windows.</summary>
public sealed partial class CampaignListPopup : UIPage
{
    /// <summary>How the list is opened.</summary>
    public enum ListMode
    {
        /// <summary>The tab menu with the two fixed quest lists.</summary>
        Main = 0,

        /// <summary>The quests of one character's event campaigns, without the tab menu.</summary>
        Personal = 1,
    }

    /// <summary>
    /// Shows the window and keeps <paramref name="onClose"/>, run each time it is hidden. False when the personal
    /// list finds no quest (the window is hidden again), true otherwise.
    /// </summary>
    public bool Set_OpenCampaignList(ListMode mode, E_EventType eventType, int key, Action? onClose) => false;
}
