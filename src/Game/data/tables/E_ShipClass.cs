namespace Space_Data;

/// <summary>Ship classes of space objects, ship girls and blueprints. Travels and is stored as its number.</summary>
public enum E_ShipClass : byte
{
    None = 0,
    Vega = 1,
    Rigel = 2,
    Deneb = 3,
    Altair = 4,
    Sirius = 5,
}
