/*
 * Holds the received PartsObject rows and exposes them through the base class's generic container
 * call.
 */
namespace Space_Data;

/// <summary>Download of the PartsObject table.</summary>
public class Ack_GT_PartsObject : Packet_TableParent
{
    public List<Packet_PartsObject?>? PartsObjectInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_PartsObject?>(PartsObjectInfo);
}
