namespace Space_Data;

/// <summary>Wire row of a galaxy; UnlockCost is a decimal text.</summary>
public class Packet_Galaxy
{
    public int IDX;
    public int Key_TextName;
    public int Key_TextDesc;
    public string? UnlockCost;
}
