/*
 * Lays out a ship class's parts flat as five numbered pairs, where Key_Parts03 belongs with
 * PartsCount03 and so on.
 */
namespace Space_Data;

/// <summary>Wire row of <see cref="Data_Blueprint"/>.</summary>
public class Packet_Blueprint
{
    public E_ShipClass ShipClass;
    public int Key_Parts01;
    public int PartsCount01;
    public int Key_Parts02;
    public int PartsCount02;
    public int Key_Parts03;
    public int PartsCount03;
    public int Key_Parts04;
    public int PartsCount04;
    public int Key_Parts05;
    public int PartsCount05;
}
