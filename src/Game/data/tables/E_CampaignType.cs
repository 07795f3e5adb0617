namespace Space_Data;

/// <summary>Named campaign and guide steps, each standing for a player action or event. Travels and is stored as its number.</summary>
public enum E_CampaignType : byte
{
    None = 0,
    PlanetEarth_Unlock = 1,
    PlanetEarth_Click = 2,
    PlanetEarth_LvUp50 = 3,
    LowerPlanetUIBtn_Click = 4,
    AchiveCompBtn_Click = 5,
    LowerGirlUIBtn_Click = 6,
    ManagerEarth_Employ = 7,
    EyeBtn_Click = 8,
    SD_Character_Click = 9,
    ExplorerBtn_Click = 25,
    BulletUIBtn_Click = 40,
    Scouter_Destroy = 41,
    Wrecked_Repair = 42,
    ThirdGalaxy_Unlock = 50,
    UpperSkillCannonTab_Click = 60,
    UpperSkillProductionTab_Click = 61,
    UpperStoreSatelliteTab_Click = 71,
    Satellite_Summon = 72,
    LowerGirlBtn_Click73 = 73,
    UpperGirlSatelliteTab_Click = 74,
    BattleShip_Destroy = 90,
    QuasarGalaxy_Unlock = 100,
    CommandShip_Destroy = 110,
    FirstResetTab_Opened = 120,
    FirstOptionBtn_Clicked = 130,
}
