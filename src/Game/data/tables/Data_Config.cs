/*
 * Holds the game-wide settings in private fields behind properties, and fills them from the
 * configuration packet in Set_Packet_Config. Most values are copied as they come; the gas mileage
 * is parsed into an XInt and the advertisement interval is turned from seconds into a TimeSpan.
 * Until a packet has been applied, the settings keep their default values, so readers need the
 * configuration loaded first.
 */
using DataKit;

namespace Space_Data;

/// <summary>
/// The one row of game-wide settings: the table version, button timing, battle base values,
/// advertisement limits, the gas mileage and the command-ship timing.
/// </summary>
public class Data_Config
{
    /// <summary>
    /// These fields are reached only through the properties below, which add no checks of their
    /// own.
    /// </summary>
    private MaskLong _GameVersion;
    private MaskFloat _BtnDelaySec;
    private MaskFloat _BtnIntervalSec;
    private MaskFloat _CargoSpeed;
    private MaskFloat _TranslucentSec;
    private MaskFloat _BlackOutSec;
    private XInt _GasMileage;
    private TimeSpan _ADInterval;
    private MaskInt _ADMaxCount;
    private MaskInt _ADClearCube;
    private MaskShort _BaseAmmo;
    private MaskShort _BaseForce;
    private MaskFloat _BaseReloadSec;
    private MaskFloat _TRChargeSec;
    private MaskFloat _CSAdventSec;
    private MaskInt _CSAdventNowCube;
    private MaskInt _CSGachaCount;
    private MaskFloat _DamageRate;

    /// <summary>Version of the game tables.</summary>
    public MaskLong GameVersion { get => _GameVersion; set => _GameVersion = value; }
    public MaskFloat BtnDelaySec { get => _BtnDelaySec; set => _BtnDelaySec = value; }
    public MaskFloat BtnIntervalSec { get => _BtnIntervalSec; set => _BtnIntervalSec = value; }
    public MaskFloat CargoSpeed { get => _CargoSpeed; set => _CargoSpeed = value; }
    public MaskFloat TranslucentSec { get => _TranslucentSec; set => _TranslucentSec = value; }
    public MaskFloat BlackOutSec { get => _BlackOutSec; set => _BlackOutSec = value; }

    /// <summary>Crystals per unit of collectable gas. May be 0: a gas conversion must guard its division.</summary>
    public XInt GasMileage { get => _GasMileage; set => _GasMileage = value; }

    /// <summary>Least time between two advertisement views.</summary>
    public TimeSpan ADInterval { get => _ADInterval; set => _ADInterval = value; }
    public MaskInt ADMaxCount { get => _ADMaxCount; set => _ADMaxCount = value; }
#pragma warning disable CA1044 // Carried from the wire; nothing reads it.
    public MaskInt ADClearCube { set => _ADClearCube = value; }
#pragma warning restore CA1044
    public MaskShort BaseAmmo { get => _BaseAmmo; set => _BaseAmmo = value; }
    public MaskShort BaseForce { get => _BaseForce; set => _BaseForce = value; }
    public MaskFloat BaseReloadSec { get => _BaseReloadSec; set => _BaseReloadSec = value; }
    public MaskFloat TRChargeSec { get => _TRChargeSec; set => _TRChargeSec = value; }
    public MaskFloat CSAdventSec { get => _CSAdventSec; set => _CSAdventSec = value; }
    public MaskInt CSAdventNowCube { get => _CSAdventNowCube; set => _CSAdventNowCube = value; }
#pragma warning disable CA1044 // Carried from the wire; nothing reads it.
    public MaskInt CSGachaCount { set => _CSGachaCount = value; }
#pragma warning restore CA1044
    public MaskFloat DamageRate { get => _DamageRate; set => _DamageRate = value; }

    public void Set_Packet_Config(Packet_Config? packet)
    {
        // A null packet changes nothing, so settings from an earlier download stay in force.
        if (packet is null) return;
        // The values go through the properties rather than the fields, so a check added to a
        // setter would also apply to downloaded settings.
        GameVersion = packet.GameVersion;
        BtnDelaySec = packet.BtnDelaySec;
        BtnIntervalSec = packet.BtnIntervalSec;
        CargoSpeed = packet.CargoSpeed;
        TranslucentSec = packet.TranslucentSec;
        BlackOutSec = packet.BlackOutSec;
        // The mileage becomes an XInt, the type the property exposes. A parsed 0 is stored as it
        // is, which is why the guard belongs to the code that divides.
        GasMileage = XInt.Parse(packet.GasMileage);
        // The three arguments are hours, minutes and seconds, and seconds over 59 roll over: 90
        // gives one minute thirty.
        ADInterval = new TimeSpan(0, 0, packet.ADIntervalSec);
        ADMaxCount = packet.ADMaxCount;
        ADClearCube = packet.ADClearCube;
        BaseAmmo = packet.BaseAmmo;
        BaseForce = packet.BaseForce;
        BaseReloadSec = packet.BaseReloadSec;
        TRChargeSec = packet.TRChargeSec;
        CSAdventSec = packet.CSAdventSec;
        CSAdventNowCube = packet.CSAdventNowCube;
        CSGachaCount = packet.CSGachaCount;
        DamageRate = packet.DamageRate;
    }
}
