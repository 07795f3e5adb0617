/*
 * Holds the received ManagerRender rows in RenderingInfo, the list that Get_Container passes on.
 */
namespace Space_Data;

/// <summary>Download of the ManagerRender table.</summary>
public class Ack_GT_ManagerRender : Packet_TableParent
{
    public List<Packet_ManagerRender?>? RenderingInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_ManagerRender?>(RenderingInfo);
}
