using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Saves;

/// <summary>Empties the player state before a saved game is read into it.</summary>
public sealed class PlayerClearState
{
    private readonly PlayerRecordParts parts;
    private readonly Func<bool> planetClear;
    private readonly Func<bool> storeClear;
    private readonly UnappliedEntries unapplied;

    /// <param name="planetClear">Empties the planets and their production.</param>
    /// <param name="storeClear">Empties the store records and stops their timers.</param>
    /// <param name="unapplied">The saved entries an earlier load could not take; they belong to the state cleared.</param>
    public PlayerClearState(PlayerRecordParts parts, Func<bool> planetClear, Func<bool> storeClear, UnappliedEntries unapplied)
    {
        this.parts = parts;
        this.planetClear = planetClear;
        this.storeClear = storeClear;
        this.unapplied = unapplied;
    }

    /// <summary>
    /// Clears the player's managers, planets, galaxies, store, goods, satellites, skills, ship girls, ship parts and
    /// campaign records, and the saved entries kept from the last load; the calculators are the caller's to clear
    /// first, as the battle field is.
    /// </summary>
    public void Set_PlayerStateClear()
    {
        unapplied.Clear();
        parts.Managers.Set_ManagerClear();
        planetClear();
        parts.Galaxies.Set_GalaxyClear();
        storeClear();
        parts.Wallet.Set_GoodsClear();
        parts.Satellites.Set_SatelliteClear();
        parts.Skills.Set_SkillClear();
        // The manager's ship-girl clear empties the ship parts and its ship-part clear the ship girls.
        parts.ShipParts.Clear();
        parts.ShipGirls.Clear();
        parts.Campaign.Set_UserCampaign_DataClear();
    }
}
