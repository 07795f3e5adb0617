namespace CrystalNebula.Screens.Contracts;

/// <summary>The campaign talk window (<c>PopCampaign</c>) as the campaign progress opens a scene on it.</summary>
public interface ICampaignTalkPopup
{
    /// <summary>Plays the campaign's scene; <paramref name="callback"/> is run when its quest settles, <paramref name="chain"/> is passed on to the clear.</summary>
    void Open_CampaignPage(int campaign, Action? callback, bool chain);

    /// <summary>
    /// For the tour: opens the campaign and reads on at once to the first line that shows a guide (the last line
    /// when none does), typed out, its guide placed.
    /// </summary>
    void Open_GuidedLineShown(int campaign);
}
