namespace Space_Data;

/// <summary>The warning shown when a space object enters the field. Travels and is stored as its number.</summary>
public enum E_AlertType : byte
{
    None = 0,
    Meteor = 1,
    BattleShip = 20,
    CommandShip = 40,
}
