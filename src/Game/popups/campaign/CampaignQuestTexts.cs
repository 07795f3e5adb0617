namespace CrystalNebula.Popups.Campaign;

/// <summary>Captions of the campaign quest cell's button.</summary>
internal static class CampaignQuestTexts
{
    public const int Replay = 261037, Done = 261041, Locked = 261043;

    /// <summary>"Claim", while the quest's reward waits.</summary>
    public const int Claim = 262003;
}
