namespace CrystalNebula.Popups.Option;

/// <summary>Text numbers, built-in addresses and picture names of the options window.</summary>
internal static class OptionTexts
{
    public const int Title = 312101;
    public const int Music = 312102;
    public const int SoundEffects = 312103;
    public const int ScreenSaver = 312104;
    public const int Vibration = 312105;
    public const int Language = 312106;
    public const int Help = 312107;
    public const int Coupon = 312108;
    public const int Story = 312109;
    public const int Leaderboard = 312110;
    public const int Achievements = 312111;
    public const int Review = 312112;
    public const int News = 312113;
    public const int Community = 312114;
    public const int FanCafe = 312115;
    public const int On = 312116;
    public const int Off = 312117;
    public const int Mute = 312118;

    public const string VersionPrefix = "Ver. ";

    // The four outside pages. They are the game's own addresses, never taken from the downloaded tables, and the link
    // opener still refuses any whose host is not on its allow list.
    public const string ReviewAddress = "https://store.example.com/apps/crystalnebula";
    public const string TwitterAddress = "https://social.example.com/crystalnebula";
    public const string FacebookAddress = "https://community.example.com/crystalnebula";
    public const string CafeAddress = "https://cafe.example.com/crystalnebula";

    /// <summary>Where the link and flag pictures are; the review picture is the link row's own picture name after <see cref="ReviewPicturePrefix"/>.</summary>
    public const string PicturePackage = Core.Resources.GameSprites.Ui;

    public const string ReviewPicturePrefix = "";
    public const string TwitterPicture = "Link_Twitter";
    public const string FacebookPicture = "Link_Facebook";
    public const string CafePicture = "Link_Cafe";
}
