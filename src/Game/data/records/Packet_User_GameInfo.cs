/*
 * Holds planet and manager progress in one record, so GameData saves both through List_PlanetInfo.
 */
namespace Space_Data;

/// <summary>The player's state of one planet and its manager.</summary>
public class Packet_User_GameInfo
{
    public int Key_Planet;
    public int PlanetLv;
    public int PlanetTopLevel;
    public int AdvantageLevel;
    public float PT_ETSec;
    public bool IsStore_PlanetBoost;
    public float BoostETSec;
    public int Key_Manager;
    public int Key_SelectCostume;
    public int ManagerLv;
    public int ManagerTopLevel;
    /// <summary>
    /// Starts true, so a new record counts as first until a value is assigned.
    /// </summary>
    public bool IsFirst = true;
    public float TotalDisplayTime;
    /// <summary>
    /// Starts as an empty map but is nullable, so readers must still allow for null.
    /// </summary>
    public SortedList<byte, bool>? DicCostume = new();
}
