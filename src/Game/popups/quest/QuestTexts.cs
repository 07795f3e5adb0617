namespace CrystalNebula.Popups.Quest;

/// <summary>Text numbers of the quest window and its cells.</summary>
internal static class QuestTexts
{
    public const int Title = 311001;
    public const int TabDaily = 311002;
    public const int TabMissions = 311003;
    public const int TabCampaign = 311004;
    public const int ResetNotice = 311005;
    public const int Cleared = 311007;
    public const int BattleShipSubject = 311011;
    public const int BattleShipDesc = 311012;
    public const int CommandShipSubject = 311013;
    public const int CommandShipDesc = 311014;
    public const int Collect = 311015;

    /// <summary>"Claim", the daily quest's clear button.</summary>
    public const int Claim = 262003;

    /// <summary>Before an amount of goods in a cell.</summary>
    public const string AmountPrefix = "x";
}
