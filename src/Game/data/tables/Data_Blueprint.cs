/*
 * Keeps one ship class's recipe as five fixed pairs of part key and count, copied from its packet.
 */
using DataKit;

namespace Space_Data;

/// <summary>Which collected parts, and how many of each, complete a ship class.</summary>
public class Data_Blueprint
{
    public E_ShipClass ShipClass;
    /// <summary>
    /// A key and a count belong together by their number: Key_Parts02 goes with PartsCount02. A
    /// sixth part would need a new pair here and two more lines in Set_Packet.
    /// </summary>
    public MaskInt Key_Parts01;
    public MaskInt PartsCount01;
    public MaskInt Key_Parts02;
    public MaskInt PartsCount02;
    public MaskInt Key_Parts03;
    public MaskInt PartsCount03;
    public MaskInt Key_Parts04;
    public MaskInt PartsCount04;
    public MaskInt Key_Parts05;
    public MaskInt PartsCount05;

    public void Set_Packet(Packet_Blueprint? packet)
    {
        if (packet is null) return;
        ShipClass = packet.ShipClass;
        Key_Parts01 = packet.Key_Parts01;
        PartsCount01 = packet.PartsCount01;
        Key_Parts02 = packet.Key_Parts02;
        PartsCount02 = packet.PartsCount02;
        Key_Parts03 = packet.Key_Parts03;
        PartsCount03 = packet.PartsCount03;
        Key_Parts04 = packet.Key_Parts04;
        PartsCount04 = packet.PartsCount04;
        Key_Parts05 = packet.Key_Parts05;
        PartsCount05 = packet.PartsCount05;
    }
}
