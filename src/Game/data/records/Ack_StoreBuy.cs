/*
 * Adds the store key, a code, Point and Cube to the common answer header.
 */
namespace Space_Data;

/// <summary>A store purchase.</summary>
public class Ack_StoreBuy : Packet_Header_Old
{
    public byte Code;
    public int Key_Store;
    public int Point;
    public int Cube;
}
