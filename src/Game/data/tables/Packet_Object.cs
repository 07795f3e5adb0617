namespace Space_Data;

/// <summary>Base wire row of space objects and their parts: one row per object and appearance level.</summary>
public class Packet_Object
{
    public int IDX;
    public short AdventLevel;
    public int Key_Subject;
    public int Key_Desc;
}
