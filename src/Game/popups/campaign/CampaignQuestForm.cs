using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>One campaign quest in a list (the campaign list and the quest window's campaign tab), filled with its quest row through <c>Work</c>; the cell comes with the campaign windows.</summary>
public sealed partial class CampaignQuestForm : ListForm
{
}
