/*
 * Reports the slot and time of a save along with Point and Cube; the inherited Result tells
 * success.
 */
namespace Space_Data;

/// <summary>Answer to a save.</summary>
public class Ack_GameSave : Packet_Header_Old
{
    public byte SlotNumber;
    public DateTime? SaveTime;
    public bool IsRegSave;
    public int Point;
    public int Cube;
}
