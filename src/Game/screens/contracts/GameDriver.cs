using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Settings;
using CrystalNebula.State;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.Screens.Contracts;

/// <summary>
/// The game driver as the pages and the battle field see it: the run's flags, the template packages it hosts and
/// the steps they ask of it. The driver in the app layer is the one subclass, so its singleton is this one's;
/// without a driver (previews, most tests) <see cref="SingletonElement{T}.Instance"/> is none and nothing runs.
/// </summary>
public abstract class GameDriver : SingletonElement<GameDriver>
{
    /// <summary>The debug display is on; the lobby character shows its touch areas then.</summary>
    public bool IsDebugDisplay;

    /// <summary>True while a game is in play; the title's tap and the loads from the server set it, the title and those loads clear it.</summary>
    public bool InGame;

    /// <summary>The game state manager of the scene; set up in the driver's order.</summary>
    public GameDataManager? Manager;

    // The template packages, each put in place by the view installer that makes it.
    public CharacterTemplatePackage? _CharacterPackage;
    public CharacterInfoTemplatePackage? _CharacterInfoPackage;
    public SatelliteTemplatePackage? _SatellitePackage;
    public BattleShipGirlTemplatePackage? _BattleShipGirlPackage;
    public BlueprintTemplatePackage? _BlueprintPack;
    public CampaignEffectTemplatePackage? _CampaignEffectPack;

    /// <summary>The stored settings the state manager keeps its markers in; none in previews.</summary>
    public StoredSettings? Settings => Manager?.Services?.Settings;

    public CharacterTemplatePackage? CharacterPackage => _CharacterPackage;

    public CharacterInfoTemplatePackage? CharacterInfoPackage => _CharacterInfoPackage;

    public SatelliteTemplatePackage? SatellitePackage => _SatellitePackage;

    public BattleShipGirlTemplatePackage? BattleShipGirlPackage => _BattleShipGirlPackage;

    public BlueprintTemplatePackage? BlueprintPack => _BlueprintPack;

    public CampaignEffectTemplatePackage? CampaignEffectPack => _CampaignEffectPack;

    /// <summary>Single slot, run with the new value whenever <see cref="IsCameraActive"/> changes.</summary>
    public Action<bool>? OnCameraStateChanged { get; set; }

    /// <summary>The galaxy, interface and character layers are shown.</summary>
    public abstract bool IsCameraActive { get; set; }

    /// <summary>The start-up progress, 0 to 1, shown by the intro's bar.</summary>
    public abstract float LoadingRate { get; set; }

    /// <summary>Where battle units park their hit effects between uses; none when the scene has none.</summary>
    public abstract Node? Get_DummyGalaxy { get; }

    /// <summary>The menu bar page; none while it cannot be made.</summary>
    public abstract IMainMenuBar? PageFront { get; }

    /// <summary>Hides the big windows (planet info, characters, satellites, skills, store, options, ...).</summary>
    public abstract void PageClean();

    public abstract void Vibrate();

    public abstract void PlayMainBGM();

    /// <summary>Shakes the shake objects for <paramref name="duration"/> seconds.</summary>
    public abstract void MoveShake(float duration);

    public abstract void MoveShake(float duration, Vector3 amount);

    /// <summary>Writes the debug line, after the old text when <paramref name="append"/>.</summary>
    public abstract void TCmd_DebugWriteText(string? text, bool append);

    /// <summary>The one-button dialog with its description and caption and the action of its click.</summary>
    public abstract void PopNotifySingleMessage(bool descLocal, int desc, bool okLocal, int ok, Action? click);

    /// <summary>The two-button dialog with its texts, both actions and the backdrop switch.</summary>
    public abstract void PopNotifyDoubleMessage(bool descLocal, int desc, bool okLocal, int ok, bool cancelLocal, int cancel,
        Action? onOk, Action? onCancel, bool noBackPanelClick);

    /// <summary>Settles the platform account; <paramref name="done"/> is called once, true to go on.</summary>
    public abstract void PlatformLogin(Action<bool>? done);

    /// <summary>Puts the platform bridge (game service client, advert player, event reporter) on the driver's object once, handing the client to <paramref name="manager"/>.</summary>
    public abstract void InstallPlatform(GameDataManager? manager);

    /// <summary>Loads the game tables; the completion gets the result and the count read.</summary>
    public abstract void GameTableLoad(Action<Net.NetResultCode, int>? completion);

    public abstract void LogoOff();

    /// <summary>Shows a start-up step on the intro screen, blinking while <paramref name="working"/>.</summary>
    public abstract void Intro_ProgressingState(string? text, bool working);

    /// <summary>Starts the game's running parts; after a load, from the loaded data.</summary>
    public abstract void EnterGame(bool afterLoad);

    /// <summary>Clears the game and enters it again; with <paramref name="fromLocalData"/> from the files a slot load wrote.</summary>
    public abstract void LoadGame(bool fromLocalData);

    /// <summary>From the start of <see cref="LoadGame"/> until the loaded game is entered; a reload that failed stays here.</summary>
    public abstract bool IsLoadingGame { get; }

    /// <summary>
    /// Before the game is entered: clears the player's state and loads the current local files into it again (after
    /// a copy of the saved game has replaced them); the completion is the start-up load's.
    /// </summary>
    public abstract void ReloadUserData(Action<Net.NetResultCode, int> completion);

    public abstract void ResetGame();

    public abstract void NewClient();

    /// <summary>Leaves after a failure the player cannot get past.</summary>
    public abstract void FailOff();

    public abstract void TerminateGame();
}
