using Space_Data;

namespace CrystalNebula.Screens.Contracts;

/// <summary>The campaign list window (<c>PopCampaignList</c>) as the character detail form lists one character's stories.</summary>
public interface ICampaignListPopup
{
    /// <summary>
    /// Shows the character's story quests and keeps <paramref name="onClose"/>, run each time the window is hidden.
    /// False when there is none (the window is hidden again).
    /// </summary>
    bool Open_PersonalList(E_EventType eventType, int key, Action? onClose);

    /// <summary>Shows the tab menu with the two fixed quest lists, with no event filter and no close action.</summary>
    bool Open_MainList();
}
