namespace Space_Data;

/// <summary>Kind of leaderboard. Travels and is stored as its number.</summary>
public enum E_BoardType : byte
{
    None = 0,
    TotalTouch = 1,
    ManagerLv = 2,
    ResetCount = 3,
    ObjDestroy = 4,
}
