namespace CrystalNebula.Screens.Main;

/// <summary>The table texts of the main screen's layouts and windows: captions, banners and window lines.</summary>
public static class MainScreenTexts
{
    public const int Notices = 225001;
    public const int Post = 225002;
    public const int Quests = 225003;
    public const int Gift = 225004;
    public const int ActiveBoosts = 225005;
    public const int AlertBattleShip = 225006;
    public const int AlertMotherShip = 225007;
    public const int AlertMeteor = 225008;
    public const int CallBattleShip = 225009;
    public const int Saving = 225010;
    public const int Loading = 225011;
    public const int Save = 225012;
    public const int Load = 225013;
    public const int ResetPoints = 225014;
    public const int Jammed = 225015;
    public const int BattleShip = 225016;
    public const int CommandShip = 225017;
    public const int Galaxies = 225018;
    public const int Weapons = 225019;

    public const int Managers = 225101;
    public const int Planets = 225102;
    public const int Store = 225103;
    public const int Skills = 225104;
    public const int Options = 225105;
    public const int Units = 225106;
    public const int Saves = 225107;
    /// <summary>The cube-store shortcut's caption: the store's first menu, the items bought with cubes.</summary>
    public const int CubeStore = 309811;
    public const int Gas = 110202;

    public const int SavedGames = 225201;
    public const int SlotQuestion = 225202;

    public const int NoticeBody = 225301;
    public const int OpenNoticePage = 225302;
    public const int PlanetMilestone = 225401;
    public const int LevelReached = 225402;
    /// <summary>"{0} can now be hired": buying a planet opens its manager to hiring; it hires no one.</summary>
    public const int ManagerToHire = 225501;
    public const int NewPlanet = 225502;
    public const int CloudRegister = 225601;
    public const int PleaseWait = 225701;

    /// <summary>Every number above, for the check that each exists in both languages.</summary>
    public static IReadOnlyList<int> All { get; } =
    [
        Notices, Post, Quests, Gift, ActiveBoosts, AlertBattleShip, AlertMotherShip, AlertMeteor, CallBattleShip, Saving, Loading,
        Save, Load, ResetPoints, Jammed, BattleShip, CommandShip, Galaxies, Weapons, Managers, Planets, Store, Skills, Options, Units, Saves,
        CubeStore, Gas, SavedGames, SlotQuestion, NoticeBody, OpenNoticePage,
        PlanetMilestone, LevelReached, ManagerToHire, NewPlanet, CloudRegister, PleaseWait,
    ];
}
