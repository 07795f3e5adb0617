namespace CrystalNebula.Screens.Contracts;

/// <summary>The weapon bar of the main screen (the front's <c>SpaceKit</c>) as the front, the store and the battle field reset it.</summary>
public interface IWeaponSelectBar
{
    /// <summary>Sets the front's weapon gauge back to white and deselects every weapon button.</summary>
    void Reset_WeaponsActiveControl();
}
