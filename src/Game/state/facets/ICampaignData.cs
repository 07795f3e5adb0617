namespace CrystalNebula.State;

/// <summary>Campaign quests and their progress.</summary>
public interface ICampaignData
{
}
