namespace Space_Data;

/// <summary>Download of the Achieve table.</summary>
public class Ack_GT_Achieve : Packet_TableParent
{
    public List<Packet_Achieve?>? AchieveInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Achieve?>(AchieveInfo);
}
