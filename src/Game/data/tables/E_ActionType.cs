namespace Space_Data;

/// <summary>The camera or body action that goes with a talk line. Travels and is stored as its number.</summary>
public enum E_ActionType : byte
{
    None = 0,
    ZoomIn = 1,
    ZoomOut = 2,
    Shake = 3,
}
