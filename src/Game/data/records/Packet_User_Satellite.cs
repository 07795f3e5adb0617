/*
 * Keeps an owned satellite's key, grade and LvExp, without the DrawCount of a summon result.
 */
namespace Space_Data;

/// <summary>An owned satellite.</summary>
public class Packet_User_Satellite
{
    public int Key_Satellite;
    public byte GradeLv;
    public int LvExp;
}
