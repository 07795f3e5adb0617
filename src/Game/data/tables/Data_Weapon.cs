using DataKit;

namespace Space_Data;

/// <summary>One weapon kind of the battle ship.</summary>
public class Data_Weapon
{
    public F_WeaponType WeaponType;
    public MaskFloat DamageRate;
    public MaskShort UseAmmo;
    public MaskFloat WaitSec;
    public MaskFloat DelaySec;
    public MaskFloat ShootingRange;

    public void Set_Packet(Packet_Weapon? packet)
    {
        if (packet is null) return;
        WeaponType = packet.WeaponType;
        DamageRate = packet.DamageRate;
        UseAmmo = packet.UseAmmo;
        WaitSec = packet.WaitSec;
        DelaySec = packet.DelaySec;
        ShootingRange = packet.ShootingRange;
    }

    /// <summary>Copies all six values of <paramref name="Target"/>; starts a weapon's bonus copy from its table row.</summary>
    public void Set_Copy(Data_Weapon? Target)
    {
        if (Target is null) return;
        WeaponType = Target.WeaponType;
        DamageRate = Target.DamageRate;
        UseAmmo = Target.UseAmmo;
        WaitSec = Target.WaitSec;
        DelaySec = Target.DelaySec;
        ShootingRange = Target.ShootingRange;
    }
}
