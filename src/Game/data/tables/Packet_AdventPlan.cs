/*
 * Carries one row as plain fields; IDX and Key_Galaxy are bytes, ending at 255.
 */
namespace Space_Data;

/// <summary>Wire row of <see cref="Data_AdventPlan"/>.</summary>
public class Packet_AdventPlan
{
    public byte IDX;
    public byte Key_Galaxy;
    public int Key_SpaceObject;
    public float AdventPercent;
    public float StartSec;
    public float EndSec;
}
