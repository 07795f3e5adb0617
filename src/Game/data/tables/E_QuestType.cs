namespace Space_Data;

/// <summary>Kind of daily quest. There is no member 0. Travels and is stored as its number.</summary>
public enum E_QuestType : byte
{
    SpaceObject_Target = 1,
    SpaceObject_Type = 2,
    DailyLogin = 3,
    Exploration = 50,
    GroupClear = 250,
}
