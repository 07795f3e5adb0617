/*
 * Holds the received AdventPlan rows and exposes them as a typed list through View.
 */
namespace Space_Data;

/// <summary>Download of the AdventPlan table.</summary>
public class Ack_GT_AdventPlan : Packet_TableParent
{
    public List<Packet_AdventPlan?>? AdventPlanInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_AdventPlan?>(AdventPlanInfo);
}
