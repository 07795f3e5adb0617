/*
 * Holds the received SpaceObject rows and exposes them through the base class's generic container
 * call.
 */
namespace Space_Data;

/// <summary>Download of the SpaceObject table.</summary>
public class Ack_GT_SpaceObject : Packet_TableParent
{
    public List<Packet_SpaceObject?>? SpaceObjectInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_SpaceObject?>(SpaceObjectInfo);
}
