/*
 * Holds the received Blueprint rows, which Get_Container passes to View for the caller's type.
 */
namespace Space_Data;

/// <summary>Download of the Blueprint table.</summary>
public class Ack_GT_Blueprint : Packet_TableParent
{
    public List<Packet_Blueprint?>? BlueprintInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Blueprint?>(BlueprintInfo);
}
