namespace CrystalNebula.Text;

/// <summary>
/// The game's built-in sound names: the audio package, the two channels (named like their mixer groups), the
/// music and effect clips, and the names the mixer exposes its parameters under. A sound is asked for by channel,
/// package and clip; every clip here is served by <see cref="Core.Resources.GameSounds"/> through the package, and
/// a test plays each one. Music goes on <see cref="ChannelBGM"/>, everything else on <see cref="ChannelSE"/>.
/// </summary>
public static class SoundNames
{
    /// <summary>The one sound package; every clip below is in it.</summary>
    public const string AudioPack = "GameAudioPack";

    /// <summary>Music: one source, never taken over; also the mixer group of the music level.</summary>
    public const string ChannelBGM = "BGM";

    /// <summary>Effects: seven sources, the oldest one-shot taken over; also the mixer group of the effect level.</summary>
    public const string ChannelSE = "SE";

    // Music, looped on the music channel.
    public const string TitleMusic01 = "bgm_title01";
    public const string TitleMusic02 = "bgm_title02";
    public const string TitleMusic03 = "bgm_title03";

    /// <summary>The main music, played on entering the game while no boss is on the field.</summary>
    public const string MainMusic = "bgm_track01";

    /// <summary>Boss battle-ship music; the tables' <c>BGM_BattleShip</c> names the same clip.</summary>
    public const string BattleShipMusic = "bgm_battleship";

    public const string BattleShipMusic2 = "bgm_battleship2";

    /// <summary>Command-ship music, played when a command ship is present and its row names no music.</summary>
    public const string MotherShipMusic = "bgm_mothership";

    // Interface effects.

    /// <summary>An ordinary button press.</summary>
    public const string ButtonBasic = "se_button_basic";

    /// <summary>A press that goes on to a next step (confirm, continue, open a tab).</summary>
    public const string ButtonContinue = "se_button_continue";

    /// <summary>A refused press: the action cannot be done now.</summary>
    public const string ButtonFail = "se_button_fail";

    /// <summary>Goods received (crystals collected, a reward taken).</summary>
    public const string GetResources = "se_get_resources";

    /// <summary>A purchase refused for want of goods.</summary>
    public const string NotMoney = "se_notmoney";

    /// <summary>A popup or page opening.</summary>
    public const string Popup = "se_popup";

    /// <summary>The typing sound of a character's talk, looped while a line is typed.</summary>
    public const string TalkManager = "se_talk_manager";

    public const string TouchManager = "se_touch_manager";
    public const string TouchPlanet = "se_touch_planet";
    public const string ManagerUnlock = "se_manager_unlock";
    public const string PlanetUnlock = "se_planet_unlock";
    public const string QuestClear = "se_quest_clear";
    public const string SpaceUnlock = "se_space_unlock";
    public const string BuyBoost = "se_buy_boost";
    public const string Alert = "se_alert";
    public const string Reset = "se_reset";
    public const string SatelliteSummon01 = "se_satellite_summon01";
    public const string SatelliteSummon02 = "se_satellite_summon02";
    public const string SatelliteRank = "se_satellite_rank";
    public const string BattleShipRepair = "se_battleship_repair";

    // Battle effects.
    public const string Reload = "se_reload";

    /// <summary>A Normal weapon shot.</summary>
    public const string Attack01 = "se_attack01";

    /// <summary>A plain hit.</summary>
    public const string Damage200 = "se_damage_200";

    /// <summary>A weapon that is not ready or lacks ammunition.</summary>
    public const string AttackFail = "se_attack_fail";

    /// <summary>A critical hit.</summary>
    public const string DamageCri = "se_damage_cri";

    /// <summary>The charge weapon charging, looped until it fires.</summary>
    public const string Charge = "se_charge";

    public const string AttackCharge = "se_attack_charge";
    public const string AttackDisruption = "se_attack_disruption";
    public const string AttackDisruption2 = "se_attack_disruption2";
    public const string AttackRapid = "se_attack_rapid";
    public const string AttackCluster = "se_attack_cluster";

    /// <summary>A space object destroyed on the battle field.</summary>
    public const string ObjectDestroy = "se_object_destroy";

    /// <summary>A boss battle ship on the field, looped with its volume following the distance.</summary>
    public const string BattleShipMove = "se_battleship_move";

    /// <summary>A command ship on the field, looped like <see cref="BattleShipMove"/>.</summary>
    public const string MotherShipMove = "se_mathership_move";

    /// <summary>Every clip name above, music first.</summary>
    public static IReadOnlyList<string> Clips { get; } = Array.AsReadOnly(
    [
        TitleMusic01, TitleMusic02, TitleMusic03, MainMusic, BattleShipMusic, BattleShipMusic2, MotherShipMusic,
        ButtonBasic, ButtonContinue, ButtonFail, GetResources, NotMoney, Popup, TalkManager, TouchManager, TouchPlanet,
        ManagerUnlock, PlanetUnlock, QuestClear, SpaceUnlock, BuyBoost, Alert, Reset, SatelliteSummon01, SatelliteSummon02,
        SatelliteRank, BattleShipRepair, Reload, Attack01, Damage200, AttackFail, DamageCri, Charge, AttackCharge,
        AttackDisruption, AttackDisruption2, AttackRapid, AttackCluster, ObjectDestroy, BattleShipMove, MotherShipMove,
    ]);

    // Mixer parameter names. The mixer exposes "<group>_volume" and "<group>_pitch" on each channel's group, and
    // fades and mutes on two groups above it, so a fade or a mute never overwrites the player's level.

    /// <summary>Group name, then <see cref="MixerParameter"/> name; lower-cased by the sound manager.</summary>
    public const string ParameterFormat = "{0}_{1}";

    public const string FadeOutSuffix = "_fade";
    public const string FadeInSuffix = "_fade";
    public const string FadeVolumeSuffix = "_fade";
    public const string MuteSuffix = "_mute";
}
