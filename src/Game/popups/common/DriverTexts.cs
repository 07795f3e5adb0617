using CrystalNebula.State.Kernel;

namespace CrystalNebula.Popups.Common;

/// <summary>
/// The start-up's built-in texts: stored-setting keys, the disposable names the exit forgets, and the numbers of
/// the local texts (shown before any table is loaded, so they come from the built-in local text list) of the step
/// line, the consent panel and the start-up windows.
/// </summary>
public static class DriverTexts
{
    /// <summary>The game's name, as the window and the title show it in every language.</summary>
    public const string GameName = "Crystal Nebula";

    /// <summary>1 once the player accepted the terms and the privacy policy.</summary>
    public const string ConsentKey = "Start.Consent";

    /// <summary>Present once a full state check with the server succeeded; while absent, sign-in asks for the older full check.</summary>
    public const string LoginMarkerKey = "Start.LoginMarker";

    /// <summary>Set once the first save of this device's player was made (its cloud copy included).</summary>
    public const string FirstSaveKey = State.Kernel.SaveTexts.CloudSavedKey;

    /// <summary>Set once user data 02 was first written on this device: while empty, the title builds a new player.</summary>
    public const string FirstStartKey = State.Kernel.SaveTexts.FirstWrite02Key;

    /// <summary>The random id of this install, kept in the stored settings.</summary>
    public const string InstallIdKey = "Start.InstallId";

    /// <summary>
    /// What the exit after a failed start forgets: the stored table version and the cached table answer. Both are
    /// rebuilt by the next start; no player file is ever named here.
    /// </summary>
    public const string FailOffKey = State.Kernel.StateTexts.TableVersionKey;
    public const string FailOffFile = State.Kernel.StateTexts.TableCacheFile;

    /// <summary>Put between the old and the new text of the debug line.</summary>
    public const string DebugSeparator = "\n";

    public const string DebugAccountPrefix = "account: ";
    public const string DebugLoginFormat = "login failed: {0}";

    // Local texts of the step line.
    public const int StepPreparing = 47;
    public const int StepConnecting = 48;
    public const int StepUnreachable = 49;
    public const int StepLoadingTables = 50;
    public const int StepVersionFailed = 51;
    public const int StepTablesFailed = 52;
    public const int StepNewPlayer = 53;
    public const int StepFirstSave = 54;
    public const int StepDataFailed = 55;
    public const int StepDataRefused = 56;
    public const int StepSigningIn = 57;
    public const int StepAccountBlocked = 58;
    public const int StepSignInFailed = 59;
    public const int StepNoAnswer = 60;
    public const int StepTablesFailedFormat = 61;

    /// <summary>The looping hint under the intro's emblem.</summary>
    public const int IntroHint = 62;

    // Local texts of the consent panel.
    public const int ConsentTitle = 41;
    public const int ConsentDesc = 42;
    public const int ConsentTerms = 43;
    public const int ConsentPrivacy = 44;
    public const int ConsentView = 45;
    public const int ConsentStart = 46;

    // Local texts of the start-up windows.
    public const int RetryDesc = 63;
    public const int RetryUnreachableDesc = 176;
    public const int RetryButton = 85;

    /// <summary>The button of the title's message when the player data could not be loaded; the same text as <see cref="RetryButton"/>.</summary>
    public const int DataFailedButton = 85;
    public const int ExitButton = 86;
    public const int RefusedDesc = 64;
    public const int NewClientDesc = 65;
    public const int NewClientButton = 66;
    public const int LoadingText = 67;

    // Local texts of the window a second start shows when a running game holds the saved game.
    public const int AlreadyRunningDesc = 125;
    public const int AlreadyRunningClose = 126;

    // Local texts of what keeps the game from keeping the player's progress: the server's records set aside, the
    // data folder that cannot be written, its disk full.
    public const int StorageSetAside = 170;
    public const int StorageSetAsideLost = 171;
    public const int StorageSetAsideNothingLost = 172;
    public const int StorageCountUnknown = 173;
    public const int StorageNotWritable = 174;
    public const int StorageDiskFull = 175;

    // Local texts of the message on a saved game that could not be read, and of its offers.
    public const int StepLookingForCopy = 139;
    public const int UnreadableAll = 140;
    public const int UnreadablePart = 141;
    public const int UnreadableKept = 142;
    public const int UnreadableNewGame = 143;
    public const int UnreadableFirstFile = 144;
    public const int UnreadableSecondFile = 145;
    public const int UnreadableServerCopy = 146;
    public const int UnreadableSlotCopy = 147;
    public const int LoadCopyButton = 148;
    public const int CopyLoadFailed = 149;

    // Table texts of the title and the quit window.
    public const int TitleTouch = 201001;
    public const int TitleCaution = 201002;
    public const int TitleLoading = 201003;
    public const int QuitDesc = 201004;
    public const int QuitYes = 201005;
    public const int QuitNo = 201006;

    // Texts the driver's dialogs and messages show.
    public const int ServerUnreachable = 90;
    public const int ServerMaintenance = 91;
    public const int FirstLoginOk = 40;
    public const int FirstLoginCancel = 35;
    public const int NetworkFailed = 170119;
    public const int NetworkMaintenance = 210230;
    public const int OfflineEarnings = 210208;
    public const int ResetFailed = 251059;
}
