namespace CrystalNebula.Screens.Characters;

/// <summary>The main tabs of the character window, held as its <c>Main_LastNumber</c>.</summary>
public enum CharacterTabKind
{
    None = 0,
    Tab_Manager = 1,
    Tab_Satellite = 2,
    Tab_BattleShipGirl = 3,

    /// <summary>The global managers; the sub-tab is then 99 as well.</summary>
    Tab_Cube = 99,
}
