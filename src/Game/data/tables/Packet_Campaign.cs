/*
 * Pairs an event kind and target with the requirement kind and value to meet.
 */
namespace Space_Data;

/// <summary>Wire row of <see cref="Data_Campaign"/>.</summary>
public class Packet_Campaign
{
    public int IDX;
    public int Key_Campaign;
    public E_EventType EventType;
    public int Key_Target;
    public E_RequireType RequireType;
    public int RequireValue;
}
