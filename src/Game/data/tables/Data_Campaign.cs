/*
 * Keeps one campaign step, copied value by value from its packet.
 */
using DataKit;

namespace Space_Data;

/// <summary>A campaign step and the condition it waits for.</summary>
public class Data_Campaign
{
    public MaskInt IDX;
    public MaskInt Key_Campaign;
    public E_EventType EventType;
    /// <summary>
    /// The target key is stored unresolved, next to the event and requirement types; no lookup or
    /// check is made here.
    /// </summary>
    public MaskInt Key_Target;
    public E_RequireType RequireType;
    public MaskInt RequireValue;

    public void Set_Packet(Packet_Campaign? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Key_Campaign = packet.Key_Campaign;
        EventType = packet.EventType;
        Key_Target = packet.Key_Target;
        RequireType = packet.RequireType;
        RequireValue = packet.RequireValue;
    }
}
