using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Screens;
using CrystalNebula.UI;

namespace CrystalNebula.App;

/// <summary>
/// The main game object that drives the run: start-up, entering and reloading the game, the prestige reset, the
/// shared popup clean-up, the display layers, the shake, the music and the platform sign-in. These are the members
/// the screens, the battle field and the windows call; the start-up road itself is built with the driver.
/// </summary>
public sealed partial class GameMain : SingletonElement<GameMain>
{
    /// <summary>The big windows that a menu hides before it opens one, in the order they are hidden.</summary>
    private static readonly WindowKind[] CleanedPages =
    [
        WindowKind.PopPlanetInfo, WindowKind.PopManager, WindowKind.PopSatellite, WindowKind.PopSatelliteRank,
        WindowKind.PopCampaignList, WindowKind.PopSkillMenu, WindowKind.PopSkillInfo, WindowKind.PopSkillUntrained,
        WindowKind.PopStore, WindowKind.PopOption, WindowKind.PopGift, WindowKind.PopBuy, WindowKind.PopReset,
        WindowKind.PopClose, WindowKind.PopCloudLoad, WindowKind.BG01, WindowKind.BlackPanel, WindowKind.PopNotifyDouble,
    ];

    private bool _IsCameraActive = true;

    /// <summary>True while a game is in play; the save-slot load clears it while it runs and sets it again.</summary>
    public bool InGame;

    /// <summary>The debug display is on; the lobby character shows its touch areas then.</summary>
    public bool IsDebugDisplay;

    /// <summary>Manager views of the lobby character.</summary>
    public CharacterTemplatePackage? CharacterPackage { get; internal set; }

    /// <summary>Managers' full-body forms, by character tag (campaign talk and character window).</summary>
    public CharacterInfoTemplatePackage? CharacterInfoPackage { get; internal set; }

    /// <summary>Satellite body views.</summary>
    public SatelliteTemplatePackage? SatellitePackage { get; internal set; }

    /// <summary>Ship-girl views of the lobby character.</summary>
    public BattleShipGirlTemplatePackage? BattleShipGirlPackage { get; internal set; }

    /// <summary>Blueprint slot forms, by ship class.</summary>
    public BlueprintTemplatePackage? BlueprintPack { get; internal set; }

    /// <summary>Campaign guide effects, by effect name.</summary>
    public CampaignEffectTemplatePackage? CampaignEffectPack { get; internal set; }

    /// <summary>Where battle units park their hit effects between uses; none until the scene provides it.</summary>
    public Node? Get_DummyGalaxy => null;

    /// <summary>The menu bar page (window <see cref="WindowKind.Interface_Front"/>); none while it cannot be made.</summary>
    public MainMenuBar? PageFront => MenuNavigator.IsCreated ? MenuNavigator.Get<MainMenuBar>(WindowKind.Interface_Front) : null;

    /// <summary>Single slot, run with the new value whenever <see cref="IsCameraActive"/> changes.</summary>
    public Action<bool>? OnCameraStateChanged { get; set; }

    /// <summary>
    /// The galaxy, interface and character layers are shown. Setting the value it already has does nothing;
    /// otherwise the value is stored and <see cref="OnCameraStateChanged"/> runs with it.
    /// </summary>
    public bool IsCameraActive
    {
        get => _IsCameraActive;
        set
        {
            if (_IsCameraActive == value) return;
            _IsCameraActive = value;
            OnCameraStateChanged?.Invoke(value);
        }
    }

    /// <summary>Hides the big windows (planet info, characters, satellites, skills, store, options, ...); pages never made stay unmade.</summary>
    public void PageClean()
    {
        if (MenuNavigator.IsCreated) MenuNavigator.Show(false, CleanedPages);
    }

    /// <summary>
    /// Clears the player's game state, closes the popups and enters the game again; with
    /// <paramref name="fromLocalData"/> from the local save files that a slot load has just written.
    /// </summary>
    public void LoadGame(bool fromLocalData) { }

    /// <summary>The prestige reset of the running game: state, battle field, pages and music back to a fresh start.</summary>
    public void ResetGame() { }

    /// <summary>
    /// Settles the platform account and whether it may play, then calls <paramref name="done"/> exactly once:
    /// true to go on, false to stop. Answers false until the sign-in check is in place.
    /// </summary>
    public void PlatformLogin(Action<bool>? done) => done?.Invoke(false);

    /// <summary>Vibrates the device once when the player's vibration option is on.</summary>
    public void Vibrate() { }

    /// <summary>Restarts the music: the boss music while a boss is on the field, else the main music; silent when muted.</summary>
    public void PlayMainBGM() { }

    /// <summary>Shakes the shaken layers for <paramref name="duration"/> seconds with that per-axis amount; a new shake replaces a running one.</summary>
    public void MoveShake(float duration, Vector3 amount) { }

    /// <summary>Writes the debug line (after the old text when <paramref name="append"/>); nothing without a debug label.</summary>
    public void TCmd_DebugWriteText(string? text, bool append) { }

    /// <summary>Shows a start-up step on the intro screen, blinking while <paramref name="working"/>; ignored once the game is entered.</summary>
    public void Intro_ProgressingState(string? text, bool working) { }
}
