namespace CrystalNebula.Battle;

/// <summary>What a battle unit reports to the battle field through its status event.</summary>
public enum UnitStatus
{
    None = 0,
    Damaged = 1,
    Damaged_Parts = 2,
    ArriveIn_Disruption = 3,
    ArriveOut_Disruption = 4,
    Area_In = 5,
    Area_Out = 6,
    Engagement = 7,
    Arrival = 8,
    Departure = 9,
    Destroy = 10,
    Destroy_Parts = 11,
}
