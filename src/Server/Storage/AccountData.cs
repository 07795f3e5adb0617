namespace CrystalNebula.Server.Storage;

/// <summary>The account block the server keeps per player, field for field as the account-data answer carries it.</summary>
public sealed record AccountData
{
    public int Point { get; init; }
    public int Cube { get; init; }
    public byte AdViewCount { get; init; }
    public DateTime? LastViewTime { get; init; }
    public bool IsAdReceipt { get; init; }
    public bool IsNewNotice { get; init; }
    public bool RecCheck { get; init; }
    public DateTime? LastSaveTime { get; init; }
    public short BS_Lv { get; init; }
    public short CS_Lv { get; init; }
    public byte Gacha_Normal_Single { get; init; }
    public byte Gacha_Normal_Multy { get; init; }
    public byte Gacha_Special_Single { get; init; }
    public byte Gacha_Special_Multy { get; init; }
}
