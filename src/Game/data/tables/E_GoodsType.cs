namespace Space_Data;

/// <summary>The kind of goods a reward gives. Travels and is stored as its number.</summary>
public enum E_GoodsType : byte
{
    None = 0,
    CollectBoost = 1,
    NowCollect = 2,
    Cube = 3,
    TotalPlanetBoost = 5,
    Crystal = 10,
    Gas = 11,
    Gas_Collect = 12,
    Point = 13,
    Ammo = 21,
    ADAmmo = 22,
    ReloadBoost = 23,
    FillBSGauge = 24,
}
