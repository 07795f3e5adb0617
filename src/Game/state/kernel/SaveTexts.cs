namespace CrystalNebula.State.Kernel;

/// <summary>
/// Built-in texts of the player files: local and cloud names, user blocks and stored markers. Each marker is
/// read and written under one key.
/// </summary>
public static class SaveTexts
{
    public const string UserData01File = "UserData01.sav";
    public const string UserData01Backup = "UserData01.bak";
    public const string UserData01UserText = "userdata01";
    public const string UserData02File = "UserData02.sav";
    public const string UserData02Backup = "UserData02.bak";
    public const string UserData02UserText = "userdata02";

    /// <summary>Appended to an unreadable player file that a fresh start is about to replace; it is kept, not overwritten.</summary>
    public const string UnreadableSuffix = ".unreadable";

    public const string CloudUserData01 = "CloudUserData01";
    public const string CloudUserData02 = "CloudUserData02";

    public const string MarkerValue = "1";
    public const string Rewrite01Key = "Save.Rewrite01";
    public const string FirstWrite02Key = "Save.FirstWrite02";
    public const string Rewrite02Key = "Save.Rewrite02";
    public const string CloudEmptyKey = "Save.CloudEmpty";
    public const string CloudRestoredKey = "Save.CloudRestored";
    public const string CloudRestoredSavedKey = "Save.CloudRestoredSaved";

    /// <summary>Stored after the first complete cloud save; while present, loads come from the cloud.</summary>
    public const string CloudSavedKey = "Save.CloudSaved";

    /// <summary>The older-format files, in the order they are read.</summary>
    public const string OldGoodsFile = "Goods.dat";
    public const string OldGalaxyFile = "Galaxy.dat";
    public const string OldPlanetFile = "Planet.dat";
    public const string OldAchieveFile = "Achieve.dat";
    public const string OldCharacterFile = "Character.dat";
    public const string OldStoreFile = "Store.dat";
    public const string OldOptionsFile = "Options.dat";
    public const string OldVersionFile = "Version.dat";

    /// <summary>The entries of a save slot, each stored under the same local name.</summary>
    public static readonly string[] SlotEntryNames =
    [
        OldGoodsFile, OldGalaxyFile, OldPlanetFile, OldAchieveFile, OldCharacterFile, OldStoreFile, OldOptionsFile,
        OldVersionFile,
    ];

    /// <summary>Entry names of the current player files in a game-data load answer.</summary>
    public const string LoadEntry01 = UserData01File;
    public const string LoadEntry02 = UserData02File;

    public const string BlockedMessage = "Saved data of a blocked player was refused.";
    public const string OtherAccountMessage = "Saved data of another account was refused.";
    public const string SignedOutMessage = "Saved data of a signed-in player was refused while signed out.";
    public const string WriteFailedFormat = "{0} was not written.";
    public const string BuildFailedFormat = "{0} could not be built from the player's state.";
    public const string Save01FailedMessage = "User data 01 was not written.";
    public const string Upload01ReadFailed = "User data 01 could not be read for the upload.";
    public const string Upload02ReadFailed = "User data 02 could not be read for the upload.";
    public const string UploadFailedFormat = "Cloud upload failed: {0}";

    /// <summary>The board of destroyed battle ships whose score the first start copies.</summary>
    public const int DestroyBoardKey = 1001;
}
