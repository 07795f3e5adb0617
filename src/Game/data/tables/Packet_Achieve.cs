namespace Space_Data;

/// <summary>Wire row of <see cref="Data_Achieve"/>.</summary>
public class Packet_Achieve
{
    public int IDX;
    public string? Tag_Achieve;
    public E_AchieveType AchieveType;
    public int Key_Target;
    public byte CubeCount;
}
