namespace Space_Data;

/// <summary>Wire row of a planet; the costs and CollectCrystal are decimal texts.</summary>
public class Packet_Planet
{
    public int IDX;
    public int Key_Galaxy;
    public int Key_TextName;
    public string? Tag_ResPlanet;
    public string? UnlockCost;
    public string? UpgradeCost;
    public float UpgradeCostPercent;
    public float CollectTimeInterval;
    public float UpgradeDownInterval;
    public string? CollectCrystal;
    public int BoostCube;
    public float BoostValue;
    public float BoostSec;
    public int MaxUpgradCount;
}
