namespace Space_Data;

/// <summary>The player's goods; the big amounts are decimal texts.</summary>
public class Packet_User_Goods
{
    public string? Crystal;
    public string? GasMileage;
    public string? GasCollect;
    public string? Gas;
    public int Cube;
    public int Point;
}
