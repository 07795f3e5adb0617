namespace CrystalNebula.State;

// Emptying the player state before a saved game is read into it.
public partial class GameDataManager
{
    /// <summary>
    /// Clears the player's managers, planets, galaxies, store, goods, satellites, skills, ship girls, ship parts and
    /// campaign records; the calculators are the caller's to clear first, as the battle field is.
    /// </summary>
    public void Set_PlayerStateClear()
    {
        Set_ManagerClear();
        Set_PlanetClear();
        Set_GalaxyClear();
        Set_StoreClear();
        Set_GoodsClear();
        Set_SatelliteClear();
        Set_SkillClear();
        Set_ShipGirlClear();
        Set_ShipPartClear();
        Set_UserCampaign_DataClear();
    }
}
