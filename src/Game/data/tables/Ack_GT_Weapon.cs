namespace Space_Data;

/// <summary>Download of the Weapon table.</summary>
public class Ack_GT_Weapon : Packet_TableParent
{
    public List<Packet_Weapon?>? WeaponInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Weapon?>(WeaponInfo);
}
