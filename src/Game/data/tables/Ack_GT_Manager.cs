namespace Space_Data;

/// <summary>Download of the Manager table.</summary>
public class Ack_GT_Manager : Packet_TableParent
{
    public List<Packet_Manager?>? ManagerInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Manager?>(ManagerInfo);
}
