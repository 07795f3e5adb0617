/*
 * Holds one weapon row as plain fields; UseAmmo is a byte, limited to 0 through 255.
 */
namespace Space_Data;

/// <summary>Wire row of <see cref="Data_Weapon"/>.</summary>
public class Packet_Weapon
{
    public F_WeaponType WeaponType;
    public float DamageRate;
    public byte UseAmmo;
    public float WaitSec;
    public float DelaySec;
    public float ShootingRange;
}
