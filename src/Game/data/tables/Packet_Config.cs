/*
 * Carries the settings as bare fields without logic. GasMileage is a string and must be parsed
 * before any arithmetic; it is null on a new instance. BaseAmmo and BaseForce are shorts, ending
 * at 32767.
 */
namespace Space_Data;

/// <summary>Wire row of the one configuration row; GasMileage is a decimal text.</summary>
public class Packet_Config
{
    public long GameVersion;
    public float BtnDelaySec;
    public float BtnIntervalSec;
    public float CargoSpeed;
    public float TranslucentSec;
    public float BlackOutSec;
    public string? GasMileage;
    public int ADIntervalSec;
    public int ADMaxCount;
    public int ADClearCube;
    public short BaseAmmo;
    public short BaseForce;
    public float BaseReloadSec;
    public float TRChargeSec;
    public float CSAdventSec;
    public int CSAdventNowCube;
    public int CSGachaCount;
    public float DamageRate;
}
